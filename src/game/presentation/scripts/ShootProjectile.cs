namespace Ostral.Presentation;

/// <summary>A launcher for test scenes: each click throws a projectile forwards.</summary>
public sealed class ShootProjectile : Component
{
    private const float LAUNCH_FORCE = 2000;
    private const float TRAIL_SECONDS = 3;

    /// <summary>A template with a rigid body.</summary>
    public SceneObject? projectile;

    protected override void onEachFrame()
    {
        if (!Input.wentUp(MouseButton.Left))
            return;

        if (projectile?.instantiate(transform.position, Quaternion.Identity) is not { } shot)
            return;

        shot.getComponent<RigidBody>()?.addForce(transform.forward * LAUNCH_FORCE);
        RingTrail.openAll(shot, TRAIL_SECONDS);
    }
}
