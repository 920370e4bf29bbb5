namespace Ostral.Behaviour;

/// <summary>A temple guardian. Until the barrier is broken it fights only when hit or called.</summary>
public sealed class ActorThalosStateMgr : ActorEnemyStateMgr
{
    private const string WAKING_RECORD = "Temple_barrier_broken";

    public override GameActor? findEnemyInRange(float range) =>
        PlayerDataMgr.instance.achievementMgr.verifyAchievement(WAKING_RECORD) ? base.findEnemyInRange(range) : null;
}
