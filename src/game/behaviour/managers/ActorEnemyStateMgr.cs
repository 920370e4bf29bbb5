using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>What all hostile characters share: they hunt the player, hit back, and call their neighbours for help.</summary>
public abstract class ActorEnemyStateMgr : ActorStateMgr
{
    /// <summary>Holds the range at which it notices the player.</summary>
    public MeleeStateInfo meleeStateInfo = new();

    /// <summary>It answers calls for help from up to this far, in units.</summary>
    public float callHelpRange = 8;

    private const float LONG_LEASH = 140;

    /// <summary>The share of its range within which it notices even a player it cannot see.</summary>
    private const float UNSEEN_RANGE_FACTOR = 0.33f;
    private const float INVESTIGATE_DISTANCE = 3;

    /// <summary>The distance at which it lets its target go.</summary>
    protected virtual float leashRange => LONG_LEASH;

    public override GameActor? findEnemyInRange(float range)
    {
        if (!isCloserThan(player, range) || player.isDead || player.isSneaking)
            return null;
        bool isNoticed =
            m_actor.isInViewWithRaycast(player, range) || isCloserThan(player, range * UNSEEN_RANGE_FACTOR);
        return isNoticed ? player : null;
    }

    public override bool isEnemyNearby() =>
        !CutScene.cutSceneIsRunning && findEnemyInRange(meleeStateInfo.aggroRange) is not null;

    /// <summary>The target to keep or to take.</summary>
    public virtual GameActor? updateEnemyTarget()
    {
        if (CutScene.cutSceneIsRunning)
            return null;
        if (target is not { } held)
            return findEnemyInRange(meleeStateInfo.aggroRange);
        return !held.isDead && isCloserThan(held, leashRange) ? held : null;
    }

    public override StateId getNextState()
    {
        target = updateEnemyTarget();
        if (target is null)
            return defaultStateId;
        callForHelp();
        return selectCombatState();
    }

    public override void attackGameActor(GameActor actor)
    {
        target = actor;
        readyState(selectCombatState());
    }

    public override void onHit(GameActor? actorSource, int damage)
    {
        if (m_actor.isDead || actorSource is null)
            return;
        if (target is null)
        {
            Log.info($"hit by actor: {actorSource.sceneObject.name}");
            attackGameActor(actorSource);
        }
        callForHelp();
    }

    /// <summary>Everybody is asked, whatever their faction.</summary>
    public override void callForHelp()
    {
        if (m_actor.asNpc() is not { } caller)
            return;
        foreach (var other in GameActorNpc.listAllNpc)
        {
            bool canHear = other.sceneObject.activeInHierarchy && other.sceneObject.layer == sceneObject.layer;
            if (!canHear || other.isDead || other == caller)
                continue;
            if (other.stateMgr is { } listener)
                listener.onCallForHelp(caller);
            else
                Log.info($"StateMgr is null for {other.sceneObject.name}");
        }
    }

    public override void onCallForHelp(GameActorNpc srcActorNpc)
    {
        if (distanceTo(srcActorNpc) > callHelpRange)
            return;
        if (player.isSneaking)
            seek(getPosFromTarget(srcActorNpc, INVESTIGATE_DISTANCE));
        else
            attackGameActor(player);
    }

    protected override void prepareCharacter()
    {
        meleeStateWeightInfoMgr = meleeStateInfo.createWeightTable();
        sceneObject.layer = MyGameMgr.LAYER_ACTOR;
        equipWeapon();
    }

    protected virtual void equipWeapon() => m_actor.equipMelee();
}
