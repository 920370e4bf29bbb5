using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Ostral.Platform;

/// <summary>Lets a body swing about a pivot: a door, a hanging sign, a link of a chain.</summary>
public sealed class Hinge : Joint
{
    /// <summary>The pivot, in the object's own space.</summary>
    public Vector3 anchor;

    /// <summary>What the body turns about, in the object's own space; zero lets it swing every way.</summary>
    public Vector3 axis = Vector3.right;

    /// <summary>How far the body may turn from where it started, in degrees.</summary>
    public float minAngle = -180;
    public float maxAngle = 180;

    private protected override void connect(SolverBody own, SolverBody other)
    {
        add<BallSocket>(own, other).Initialize(transform.pointToWorld(anchor));
        if (axis != Vector3.Zero)
            add<HingeAngle>(own, other)
                .Initialize(
                    Vector3.Normalize(Vector3.Transform(axis, transform.rotation)),
                    AngularLimit.FromDegree(minAngle, maxAngle)
                );
    }
}
