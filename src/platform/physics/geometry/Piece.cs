/*
 * Gives the three convex shapes one immutable form that the queries and the solver can both use.
 * The constructor fixes the kind, which decides the fields that carry data, and computes a
 * world-space extent for quick rejection. Overlap tests use the closed-form gap when a capsule
 * takes part, and otherwise the library's search, which sees a piece only through SupportMap and
 * GetCenter.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostral.Platform;

/// <summary>A convex part of a collider in world space: a capsule, a box, or one triangle of a mesh.</summary>
internal readonly partial struct Piece : ISupportMappable
{
    private enum Kind
    {
        Capsule,
        Box,
        Triangle,
    }

    private readonly Kind kind;
    private readonly Capsule capsule;
    private readonly Vector3 boxCenter;
    private readonly Vector3 halfSize;
    private readonly Quaternion rotation;
    private readonly Triangle triangle;

    public Piece(Collider collider, in Capsule capsule)
    {
        kind = Kind.Capsule;
        this.collider = collider;
        this.capsule = capsule;
        extent = capsule.extent;
    }

    public Piece(Collider collider, Vector3 center, Vector3 halfSize, Quaternion rotation)
    {
        kind = Kind.Box;
        this.collider = collider;
        boxCenter = center;
        this.halfSize = halfSize;
        this.rotation = rotation;
        // The box is measured about its own origin, then turned and moved, which leaves an
        // axis-aligned extent around the rotated solid.
        extent = new Extent(-halfSize, halfSize).transformed(
            Matrix4x4.CreateFromQuaternion(rotation) with
            {
                Translation = center,
            }
        );
    }

    public Piece(Collider collider, in Triangle triangle, int index)
    {
        kind = Kind.Triangle;
        this.collider = collider;
        this.triangle = triangle;
        this.index = index;
        // The triangle must have area, because normalizing a zero vector gives NaN, which would
        // spread to every gap and side test.
        faceNormal = Vector3.Normalize(triangle.areaNormal);
        extent = triangle.extent;
    }

    public Collider collider { get; }

    /// <summary>Which triangle of its mesh this is; 0 for a solid.</summary>
    public int index { get; }

    /// <summary>The front of a triangle; zero for a solid.</summary>
    public Vector3 faceNormal { get; }

    public Extent extent { get; }

    public bool isTriangle => kind == Kind.Triangle;

    /// <summary>Whether this is a triangle and the point is behind it.</summary>
    public bool facesAwayFrom(Vector3 point) => Vector3.Dot(faceNormal, point - triangle.a) < 0;

    /// <summary>
    /// Touching counts as overlapping on the capsule paths, where a gap of exactly zero passes.
    /// </summary>
    public bool overlaps(in Piece other)
    {
        if (!extent.overlaps(other.extent))
            return false;
        if (kind == Kind.Capsule)
            return other.gapTo(capsule).distance <= 0;
        if (other.kind == Kind.Capsule)
            return gapTo(other.capsule).distance <= 0;
        // Both pieces are already in world space, so the second needs neither rotation nor offset
        // relative to the first.
        return NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    /// <summary>The point of the piece that lies farthest in a direction.</summary>
    public Vector3 farthestAlong(Vector3 direction) =>
        kind switch
        {
            Kind.Capsule => farther(capsule.start, capsule.end, direction)
                + Geometry.unitOr(direction, Vector3.up) * capsule.radius,
            Kind.Box => boxCenter + fromBox(Vector3.CopySign(halfSize, toBox(direction))),
            _ => farther(farther(triangle.a, triangle.b, direction), triangle.c, direction),
        };

    /// <summary>
    /// The search builds its answer from these farthest points alone, so they must be in the same
    /// world space as GetCenter.
    /// </summary>
    public void SupportMap(in JVector direction, out JVector result) => result = farthestAlong(direction);

    /// <summary>
    /// A triangle's centroid lies on it, whereas the middle of its extent may not; for capsules and
    /// boxes the extent's middle is the true centre.
    /// </summary>
    public void GetCenter(out JVector point) =>
        point = isTriangle ? (triangle.a + triangle.b + triangle.c) / 3 : extent.center;

    private static Vector3 farther(Vector3 a, Vector3 b, Vector3 direction) =>
        Vector3.Dot(a - b, direction) > 0 ? a : b;

    /// <summary>
    /// The conjugate undoes the rotation only if the quaternion has unit length. No translation is
    /// applied, so callers subtract boxCenter from a point first, and add it again after fromBox.
    /// </summary>
    private Vector3 toBox(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(rotation));

    private Vector3 fromBox(Vector3 direction) => Vector3.Transform(direction, rotation);
}
