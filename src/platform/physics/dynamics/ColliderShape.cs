using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ostral.Platform;

/// <summary>A piece as the solver sees it: fixed to a body that had the given pose when the piece was measured.</summary>
/// <param name="hull">Points whose convex hull takes the place of the piece.</param>
internal sealed class ColliderShape(Piece piece, Vector3 bodyPosition, Quaternion bodyRotation, Vector3[]? hull = null)
    : RigidBodyShape
{
    public Collider collider => piece.collider;

    /// <summary>The front of a triangle in world space; zero for a solid.</summary>
    public Vector3 faceNormal =>
        Vector3.Transform(
            Vector3.Transform(piece.faceNormal, Quaternion.Conjugate(bodyRotation)),
            RigidBody.Orientation
        );

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = Vector3.Transform(direction, bodyRotation);
        result = toBody(hull is null ? piece.farthestAlong(along) : farthestOf(hull, along));
    }

    public override void GetCenter(out JVector point)
    {
        piece.GetCenter(out JVector center);
        point = toBody(hull is null ? center : hullCenter);
    }

    private Vector3 hullCenter { get; } = hull is null ? default : hull.Aggregate(Vector3.Add) / hull.Length;

    private static Vector3 farthestOf(Vector3[] points, Vector3 direction)
    {
        Vector3 farthest = points[0];
        foreach (Vector3 point in points)
        {
            if (Vector3.Dot(point - farthest, direction) > 0)
                farthest = point;
        }
        return farthest;
    }

    private Vector3 toBody(Vector3 point) =>
        Vector3.Transform(point - bodyPosition, Quaternion.Conjugate(bodyRotation));
}
