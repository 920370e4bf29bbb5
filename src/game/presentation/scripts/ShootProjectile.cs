namespace Ostral.Presentation;

/// <summary>A launcher for test scenes: each click throws a projectile forwards.</summary>
public sealed class ShootProjectile : Component
{
    private const float LAUNCH_FORCE = 2000;

    /// <summary>A template with a rigid body.</summary>
    public SceneObject? projectile;

    protected override void onEachFrame()
    {
        if (!Input.wentUp(MouseButton.Left))
            return;

        SceneObject? shot = projectile?.instantiate(transform.position, Quaternion.Identity);
        shot?.getComponent<RigidBody>()?.addForce(transform.forward * LAUNCH_FORCE);
    }
}
