using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>
/// What allies, pets and townsfolk share: they look for a target at every update, and while they have one they choose
/// their combat state anew each time.
/// </summary>
public abstract class ActorCompanionStateMgr : ActorStateMgr
{
    private const float DEFAULT_COMBAT_RANGE = 20;

    /// <summary>How far it looks for an enemy, and how far it lets one get away.</summary>
    protected virtual float combatRange => DEFAULT_COMBAT_RANGE;

    protected abstract bool startsArmed { get; }

    /// <summary>The target to keep or to take.</summary>
    public virtual GameActor? updateEnemyTarget()
    {
        if (target is not { } held)
            return findEnemyInRange(combatRange);
        return !held.isDead && isCloserThan(held, combatRange) ? held : null;
    }

    public override void onUpdate()
    {
        if (!m_actor.isDead)
        {
            target = updateEnemyTarget();
            if (target is null)
                onPeacefulUpdate();
            else
                readyState(selectCombatState());
        }
        processStates();
    }

    public override StateId getNextState()
    {
        target = updateEnemyTarget();
        return target is { isDead: false } ? selectCombatState() : defaultStateId;
    }

    protected virtual void onPeacefulUpdate() { }

    protected override void prepareCharacter()
    {
        sceneObject.layer = MyGameMgr.LAYER_ACTOR;
        if (!startsArmed)
            return;
        if (m_actor.inventory.hasRangedWeapon())
            m_actor.equipRanged();
        else
            m_actor.equipMelee();
    }

    /// <summary>The player's target, if it is this character's enemy too and the player is within half the range.</summary>
    protected GameActor? findPlayersFoe(float range) =>
        player.actorTarget is { } foe && m_actor.isEnemy(foe) && isCloserThan(player, range / 2) ? foe : null;
}
