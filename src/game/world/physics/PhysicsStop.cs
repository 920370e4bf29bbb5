/*
 * Clears velocities on entry and again during the stay, so that later pushes gain no lasting
 * speed.
 */
namespace Ostral.World;

/// <summary>A trigger volume that holds loose bodies still.</summary>
public sealed class PhysicsStop : Component
{
    protected override void onTriggerEnter(Collider other) => halt(other);

    protected override void onTriggerStay(Collider other) => halt(other);

    private static void halt(Collider other)
    {
        // Skips kinematic bodies and colliders without a body.
        if (other.getComponent<RigidBody>() is { isKinematic: false } body)
            body.velocity = body.angularVelocity = Vector3.Zero;
    }
}
