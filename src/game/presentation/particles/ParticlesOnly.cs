namespace Ostral.Presentation;

/// <summary>A status effect that only shows its world particles in front of its caster, and keeps them there.</summary>
public sealed class ParticlesOnly : GameEffect
{
    private const float DISTANCE_AHEAD = 2;

    public override void onRelease()
    {
        if (sourceActor?.transform is not { } caster)
            return;

        createWorldParticles(caster.position + caster.forward * DISTANCE_AHEAD);

        // The new particles follow nobody yet, so only those of an earlier release end here.
        foreach (FollowTransformRanged follower in SceneObject.findComponents<FollowTransformRanged>())
        {
            if (follower.tFollow == caster)
                follower.sceneObject.destroy();
        }
        foreach (SceneObject particles in listParticlesWorld)
            particles.orNull()?.getComponent<FollowTransformRanged>()?.tFollow = caster;
    }
}
