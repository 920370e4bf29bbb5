namespace Ostral.Behaviour;

/// <summary>An enemy that fights hand to hand, and soon gives up a chase.</summary>
public sealed class ActorMeleeEnemyStateMgr : ActorEnemyStateMgr
{
    private const float MIN_LEASH = 25;

    protected override float leashRange => Math.Max(MIN_LEASH, meleeStateInfo.aggroRange);
}
