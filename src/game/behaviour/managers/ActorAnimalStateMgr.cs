using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>A wild animal that runs from the player. Its template must itself put it on the actor layer.</summary>
public sealed class ActorAnimalStateMgr : ActorStateMgr
{
    /// <summary>A player who is not sneaking scares it within this distance, in units.</summary>
    public float fleeRange = 10;

    public override void onGameTick()
    {
        if (!m_actor.isDead && senseThreat())
            readyState(StateId.FLEE);
    }

    public override StateId getNextState() => senseThreat() ? StateId.FLEE : defaultStateId;

    public override void onHit(GameActor? actorSource, int damage)
    {
        if (m_actor.isDead || target is not null || actorSource is null)
            return;
        target = actorSource;
        Log.info($"hit by actor: {actorSource.sceneObject.name}");
        readyState(StateId.FLEE);
    }

    /// <summary>Makes whoever is too near the target, which is what fleeing runs from.</summary>
    private bool senseThreat()
    {
        target = findActorInRange(fleeRange);
        return target is { } threat && threat.sceneObject.name != sceneObject.name;
    }
}
