/*
 * Holds the box arithmetic that the collision code uses to rule out distant pairs cheaply. Boxes
 * are immutable, so each operation returns a new one, and unions start from the inverted empty
 * box. Bounds are inclusive throughout.
 */
using Jitter2.LinearMath;

namespace Ostral.Platform;

/// <summary>An axis-aligned box kept as its corners, which is what the searches compare.</summary>
internal readonly record struct Extent(Vector3 min, Vector3 max)
{
    /// <summary>
    /// The corners are inverted, so the first box or point included replaces both. Its size
    /// overflows to minus infinity, so isFinite is false until then.
    /// </summary>
    public static Extent empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 center => (min + max) * 0.5f;

    public Vector3 size => max - min;

    public bool isFinite => size.isFinite;

    public static Extent around(Vector3 a, Vector3 b) => new(Vector3.MinNative(a, b), Vector3.MaxNative(a, b));

    public Extent including(Vector3 point) => including(new Extent(point, point));

    public Extent including(in Extent other) =>
        new(Vector3.MinNative(min, other.min), Vector3.MaxNative(max, other.max));

    public Extent grown(float margin) => new(min - new Vector3(margin), max + new Vector3(margin));

    public Extent swept(Vector3 motion) => including(new Extent(min + motion, max + motion));

    public bool overlaps(in Extent other) =>
        Vector3.LessThanOrEqualAll(min, other.max) && Vector3.LessThanOrEqualAll(other.min, max);

    /// <summary>
    /// The result encloses the turned box and may be larger than it. Half sizes (1, 2, 3) turned 90
    /// degrees about Z reach (2, 1, 3); translation moves only the middle.
    /// </summary>
    public Extent transformed(in Matrix4x4 matrix)
    {
        Vector3 middle = Vector3.Transform(center, matrix);
        Vector3 half = size * 0.5f;
        Vector3 reach =
            Vector3.Abs(matrix.X.AsVector3()) * half.X
            + Vector3.Abs(matrix.Y.AsVector3()) * half.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        return new Extent(middle - reach, middle + reach);
    }

    public JBoundingBox toJitter() => new(min, max);
}
