namespace Ostral.World;

/// <summary>Hurts only while the rigid body at the root of its hierarchy is moving.</summary>
public sealed class EnvironmentEffectDamagePhysics : EnvironmentEffectDamage
{
    /// <summary>The speed, in units a second, below which it is harmless.</summary>
    public float minVelocity = 0.3f;

    private RigidBody? rb;

    protected override void onEffectEnter(GameActor actor)
    {
        rb = rb.orNull() ?? transform.root.getComponent<RigidBody>();
        if (rb is null || (!rb.isSleeping && rb.velocity.Length() >= minVelocity))
            tryHit(actor);
    }
}
