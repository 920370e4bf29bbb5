namespace Ostral.Behaviour;

/// <summary>Fights any enemy that comes near, whatever the player does.</summary>
public sealed class ActorAllyStateMgr : ActorCompanionStateMgr
{
    /// <summary>The distance within which it takes and keeps a target, in units.</summary>
    public float aggroRange = 15;

    protected override float combatRange => aggroRange;

    protected override bool startsArmed => true;

    public override GameActor? updateEnemyTarget() => CutScene.cutSceneIsRunning ? null : base.updateEnemyTarget();

    public override GameActor? findEnemyInRange(float range)
    {
        using var nearby = ScratchList<GameActor>.rent();
        GameActor.collectActorsInSphere(transform.position, range, nearby.items);
        foreach (var other in nearby.items)
        {
            if (other != m_actor && m_actor.isEnemy(other))
                return other;
        }
        return null;
    }
}
