namespace Ostral.Actors;

/// <summary>Arms the traps among its world particles with the chain talent. They act alone until the effect ends.</summary>
public sealed class EffectTriggerChain : EffectTrigger
{
    protected override float distanceAhead => 2;

    public override void onFrame() { }

    public override void onRemove() => destroyWorldParticles();

    protected override void place(Vector3 center)
    {
        base.place(center);
        foreach (var particles in listParticlesWorld)
        {
            if (particles.getComponent<EnvironmentEffectTrap>() is not { } trap)
                continue;

            trap.talentId = chainEffectId ?? "";
            trap.talentRank = chainEffectLevel - 1;
        }
    }
}
