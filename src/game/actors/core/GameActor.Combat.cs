using EquipSlot = Ostral.Actors.Inventory.EquipSlot;

namespace Ostral.Actors;

// Targets, enemies and the attacker's side of a blow.
public partial class GameActor
{
    private const float SWEEP_RADIUS = 2;

    private readonly List<GameActor> listAttackers = [];
    private GameActor? m_ActorTarget;

    /// <summary>Null once the target has been destroyed. A change is reported to the listeners.</summary>
    public GameActor? actorTarget
    {
        get => m_ActorTarget.orNull();
        set
        {
            if (value == m_ActorTarget)
                return;

            var previous = actorTarget;
            m_ActorTarget = value;
            for (int i = 0; i < listeners.Count; i++)
                listeners[i].onActorTargetChanged(this, previous);
        }
    }

    /// <summary>The reach of the primary weapon, measured between the capsules.</summary>
    public float maxAttackRange { get; set; }

    /// <summary>The actor wants its weapon drawn.</summary>
    public bool isCombatReady { get; set; }

    public bool isAttacking { get; set; }

    /// <summary>The scaled time until which the player stays combat-ready.</summary>
    public float timeInCombat { get; set; }

    public bool isStunned => isInAnimationState(AnimatorGameModel.STATE_HASH_STUN);

    public bool isKnockedDown =>
        isInAnimationState(AnimatorGameModel.STATE_HASH_KNOCKDOWN)
        || isInAnimationState(AnimatorGameModel.STATE_HASH_KNOCKDOWN_FORWARD);

    public bool isFrozen => !isDead && animator is { speed: 0 };

    private bool isDisabled => isStunned || isKnockedDown || isFrozen;

    /// <summary>A living, armed actor of a hostile faction, or one that has ever hurt this actor.</summary>
    public bool isEnemy(GameActor? actor)
    {
        if (!actor.exists() || actor == this || actor.isDead || !actor.hasWeaponEquipped())
            return false;

        return FactionMgr.instance.isFactionHostile(primaryFaction, actor.primaryFaction) || isActorAttackingMe(actor);
    }

    /// <summary>Nobody counts as an ally.</summary>
    public bool isAlly(GameActor? actor) => false;

    public bool isAllyOrMe(GameActor? actor) => actor == this && !isDead;

    public List<GameActor> getEnemyActorsInArea(Vector3 position, float radius)
    {
        List<GameActor> enemies = [];
        collectEnemyActorsInArea(position, radius, enemies);
        return enemies;
    }

    /// <summary>The same without allocating, for callers that ask every frame.</summary>
    public void collectEnemyActorsInArea(Vector3 position, float radius, List<GameActor> enemies)
    {
        using var colliders = ScratchList<Collider>.rent();
        Physics.overlapSphere(position, radius, colliders.items, MyGameMgr.layerMaskActor);

        foreach (var collider in colliders.items)
        {
            if (
                collider.transform.root.getComponent<GameActor>() is { } actor
                && isEnemy(actor)
                && !enemies.Contains(actor)
            )
                enemies.Add(actor);
        }
    }

    public void notifyAttacker(GameActor? actor)
    {
        if (actor is not null && actor != this && !isDead && !isActorAttackingMe(actor))
            listAttackers.Add(actor);
    }

    public bool isActorAttackingMe(GameActor actor) => listAttackers.Contains(actor);

    public void removeAttacker(GameActor actor) => listAttackers.Remove(actor);

    public void clearAttackers() => listAttackers.Clear();

    public bool canAttack() => !isDead && !isDisabled;

    /// <summary>Has the actor draw its weapon and keep it drawn for <see cref="timeCombatFlag"/> seconds.</summary>
    public void stayCombatReady()
    {
        isCombatReady = true;
        timeInCombat = Time.now + timeCombatFlag;
    }

    /// <summary>The swing begins. The weapon's model keeps the attack until its release.</summary>
    public void onAttackStart(EquipSlot slot)
    {
        if (!canAttack())
        {
            Log.info("Cant attack");
            return;
        }
        if (inventory.getEquippedItem(slot) is not { } item)
        {
            Log.info("No itemInstance for AttackStart");
            return;
        }

        var attack = new CombatEvent(this, item);
        gameEffectMgr.onAttackStart(attack);
        gameModel?.getItemModel(item)?.onAttackStart(attack);
        if (item.def.isRangedWeapon())
            faceTargetPos();
    }

    /// <summary>The blow lands on the current target.</summary>
    public void onAttackRelease(EquipSlot slot)
    {
        var item = inventory.getEquippedItem(slot);
        if (releaseWeapon(item) is { } attack && item?.def.power > 0)
            GameEventMgr.onAttackRelease(attack, actorTarget);
    }

    /// <summary>A sweep lands on everyone near, all round, who is not yet in <paramref name="actorsAreaHit"/>.</summary>
    public void onAttackAreaRelease(EquipSlot slot, float dot, List<GameActor> actorsAreaHit)
    {
        if (releaseWeapon(inventory.getEquippedItem(slot)) is not { } attack)
            return;

        using var nearby = ScratchList<GameActor>.rent();
        collectActorsInSphere(transform.position, SWEEP_RADIUS, nearby.items);
        foreach (var actor in nearby.items)
        {
            if (actorsAreaHit.Contains(actor))
                continue;

            actorsAreaHit.Add(actor);
            GameEventMgr.onAttackRelease(attack, actor);
        }
    }

    /// <summary>The attack's clip was cut short, so its release will not come: a cast line must not stay out.</summary>
    public void interruptWeapon()
    {
        if (inventory.getEquippedItem(EquipSlot.PRIMARY) is { } item)
            gameModel?.getItemModel(item)?.onInterrupt();
    }

    /// <summary>Called once each time health falls to 0.</summary>
    public virtual void onDeath(GameActor? killer)
    {
        isSneaking = false;
        isSwimming = false;
        if (isClimbing)
            endClimb();
        actorTarget = null;
        gameModel?.playSound(SoundPoolCombatSource.EventId.DIE);
        animatorGameModel?.resetAnimationState();
        for (int i = 0; i < listeners.Count; i++)
            listeners[i].onDeath(this);
    }

    /// <summary>The body begins to fade.</summary>
    public virtual void notifyStartDeadRemove() { }

    /// <summary>The body has faded.</summary>
    public virtual void notifyFinishDeadRemove() { }

    /// <summary>Gives the attack that the item's model holds, or null when there is none to release.</summary>
    private CombatEvent? releaseWeapon(ItemInstance? item)
    {
        if (item is null)
        {
            Log.info("No itemInstance for AttackRelease");
            return null;
        }
        if (gameModel?.getItemModel(item) is not { evt: { } attack } weapon)
            return null;

        weapon.onAttackRelease();
        recordAttackTime();
        return attack;
    }

    private bool isInAnimationState(NameHash state) =>
        animator is { } playing
        && (playing.currentState.isName(state) || (playing.isInTransition && playing.nextState.isName(state)));
}
