using Jitter2.SoftBodies;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Ostral.Platform;

/// <summary>Pulls a body's centre back to its starting distance from the other end.</summary>
public sealed class Spring : Joint
{
    /// <summary>The other end when there is no connected body, in the object's own space at the start.</summary>
    public Vector3 anchor = Vector3.up;

    /// <summary>Swings per second: the higher, the stiffer.</summary>
    public float frequency = 2;

    /// <summary>0 swings for ever; 1 settles without overshooting.</summary>
    public float damping = 0.3f;

    private SpringConstraint? spring;

    private protected override void connect(SolverBody own, SolverBody other)
    {
        spring = add<SpringConstraint>(own, other);
        spring.Initialize(connectedBody is null ? transform.pointToWorld(anchor) : other.Position, own.Position);
    }

    private protected override void tune(float seconds)
    {
        if (frequency > 0 && getComponent<RigidBody>() is { isMoving: true })
            spring?.SetSpringParameters(frequency, MathF.Max(0, damping), seconds);
    }
}
