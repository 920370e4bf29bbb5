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

    /// <summary>Whether the ray meets the box, and how far along it; 0 when it starts inside.</summary>
    public bool intersectRay(Ray ray, out float distance)
    {
        (float enter, float leave) = (0f, float.MaxValue);
        for (int axis = 0; axis < 3; axis++)
        {
            float from = ray.origin[axis];
            float along = ray.direction[axis];
            if (along == 0)
            {
                if (from < min[axis] || from > max[axis])
                    (enter, leave) = (1, 0);
                continue;
            }
            float toMin = (min[axis] - from) / along;
            float toMax = (max[axis] - from) / along;
            enter = MathF.Max(enter, MathF.Min(toMin, toMax));
            leave = MathF.Min(leave, MathF.Max(toMin, toMax));
        }
        distance = enter;
        return enter <= leave;
    }

    /// <summary>The box round this one once <paramref name="matrix"/> has moved it.</summary>
    public Bounds transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(center, matrix),
            Vector3.Abs(matrix.X.AsVector3()) * size.X
                + Vector3.Abs(matrix.Y.AsVector3()) * size.Y
                + Vector3.Abs(matrix.Z.AsVector3()) * size.Z
        );
}
