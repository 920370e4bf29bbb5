namespace Ostral.World;

/// <summary>Opens the gate on its own object once the skeleton swarm is beaten and the fight is over.</summary>
public sealed class GateTriggerTemple2 : StoryGateOpener
{
    private const int SWARM_SIZE = 9;

    private static readonly string SWARM_KILLS = killRecord("SkeletonSwarm");

    private Gate? gate;

    public override void onGameTick()
    {
        if (hasReached(SWARM_KILLS, SWARM_SIZE) && !player.isInCombat())
            gate.orNull()?.openIfClosed();
    }

    protected override void onWake()
    {
        base.onWake();
        gate = findOwnGate();
    }
}
