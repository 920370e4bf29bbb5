namespace Ostral.Platform;

/// <summary>A box whose edges run along the axes.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    /// <summary>Half the size.</summary>
    public Vector3 extents => size / 2;

    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    public static Bounds fromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box round the points; an empty one at the origin for none.</summary>
    public static Bounds around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (Vector3 point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return fromCorners(min, max);
    }

    public Bounds including(Vector3 point) => fromCorners(Vector3.Min(min, point), Vector3.Max(max, point));

    public Bounds including(Bounds other) => fromCorners(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    public bool contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - center), extents);

    public bool overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.center - center), extents + other.extents);

    public Vector3 nearestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public float distanceSquared(Vector3 point) => Vector3.DistanceSquared(point, nearestPoint(point));

    /// <summary>The box round this one once <paramref name="matrix"/> has moved it.</summary>
    public Bounds transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(center, matrix),
            Vector3.Abs(matrix.X.AsVector3()) * size.X
                + Vector3.Abs(matrix.Y.AsVector3()) * size.Y
                + Vector3.Abs(matrix.Z.AsVector3()) * size.Z
        );
}
