/*
 * Decides and plays out what a blow does to the actor that receives it. tryParry and tryBlock only
 * test and roll, while onParriedAttacker and onBlockedAttacker show a successful defence and
 * record its time. On the other side, onDefenderParried and onDefenderBlocked make the actor that
 * struck recoil. A blow that lands goes through onReceiveAttackHit, which applies the damage and
 * sends a survivor on to reactToHit and checkInterrupt, where a talent in preparation can be lost.
 */
using ActionID = Ostral.Presentation.AnimatorGameModel.ActionID;
using AttributeId = Ostral.Actors.Attribute.AttributeId;
using CombatResult = Ostral.Actors.CombatEvent.CombatResult;

namespace Ostral.Actors;

// The defender's side of a blow: parrying, blocking, being hit and being interrupted.
public partial class GameActor
{
    private const float DEFENCE_FADE_SECONDS = 0.1f;
    private const int RECOIL_SOUND_CHANCE = 50;
    private const int BASE_INTERRUPT_CHANCE = 15;
    private const float HIT_EFFECT_SCATTER = 0.5f;

    private static readonly NameHash STATE_HIT_FORWARD = nameof(ActionID.HitForward);

    /// <summary>
    /// Both the incoming and the held weapon must be melee and not natural, so arrows and claws
    /// cannot be parried. The roll stands last, so that no dice are thrown or logged when a
    /// condition has already failed.
    /// </summary>
    public bool tryParry(GameActor attacker, ItemInstance itemInstance) =>
        isParryWeapon(itemInstance.def)
        && isParryWeapon(primaryDef)
        && gameModel is { weaponInHand: true }
        && canDefendAgainst(attacker)
        && rollDefence(AttributeId.PARRY_CHANCE, "parry");

    /// <summary>A shield can stop any attack, arrows and claws included.</summary>
    public bool tryBlock(GameActor attacker, ItemInstance itemInstance) =>
        hasShieldEquipped() && canDefendAgainst(attacker) && rollDefence(AttributeId.BLOCK_CHANCE, "block");

    public void onParriedAttacker(CombatEvent combatEvent)
    {
        showDefence(combatEvent.srcActor, MyGameMgr.getInstance().clipParry, ActionID.Parry, CombatResult.Parry);
        recordParryTime();
    }

    public void onBlockedAttacker(CombatEvent combatEvent)
    {
        showDefence(combatEvent.srcActor, MyGameMgr.getInstance().clipBlock, ActionID.Block, CombatResult.Block);
        recordBlockTime();
    }

    public void onDefenderParried(GameActor defender) => recoil();

    public void onDefenderBlocked(GameActor defender) => recoil();

    /// <summary>Takes a blow that the combat rules have resolved.</summary>
    public void onReceiveAttackHit(CombatEvent combatEvent)
    {
        var source = combatEvent.srcActor;
        recordHitTime();
        isSneaking = false;
        notifyAttacker(source);

        // A negative total becomes 0, since negating it below would otherwise heal. A blow of 0
        // still counts as a hit: it is recorded, sounds, and can stagger.
        int damage = Math.Max(0, combatEvent.getTotalDamage());
        if (damage > 0)
            applyHealthChange(-damage, source);
        if (combatEvent.combatResult == CombatResult.Critical)
            showCombatResult(CombatResult.Critical, Color.yellow);

        gameModel?.playSound(SoundPoolCombatTarget.EventId.HIT);
        // Read after the health change, so a killing blow skips the targeting and the stagger roll
        // and only records an interrupt time.
        if (isDead)
            recordInterruptTime();
        else
            reactToHit(source, damage);
    }

    /// <summary>Floats the result's name above the actor.</summary>
    public void showCombatResult(CombatResult result, Color color) => showStatus(result.ToString(), color);

    /// <summary>As for a blow from the front.</summary>
    public void checkInterrupt() => checkInterrupt(transform.position + transform.forward);

    /// <summary>
    /// Each point of intellect above the base takes one point off the chance: 5 above gives 15 - 5
    /// = 10, and 15 or more above leaves nothing to roll under. Intellect below the base raises the
    /// chance.
    /// </summary>
    public void checkInterrupt(Vector3 attackerPosition)
    {
        int focus = attMgr.getAttributeValueInt(AttributeId.INTELLECT) - Attribute.PRIMARY_BASE;
        checkInterrupt(attackerPosition, BASE_INTERRUPT_CHANCE - focus);
    }

    /// <summary>Rolls whether the actor staggers away from the position and loses the talent it is preparing.</summary>
    public void checkInterrupt(Vector3 position, int percentChance)
    {
        // The roll must be below the chance, unlike in rollDefence, so a chance of 0 does not
        // stagger. Without a model the null comparison also ends here, and the prepared talent is
        // kept.
        if (GameEventMgr.rollPercent() >= percentChance || gameModel?.canPlayHitAnim() != true)
            return;

        clearTalentActivation();
        // The dot product is positive when the position lies ahead, as it does for the overload
        // without arguments. A blow from exactly the side gives 0 and counts as from behind. Such
        // a blow falls back to the plain Hit action if the animator lacks the forward state.
        bool isFromBehind = Vector3.Dot(offsetTo(position), transform.forward) <= 0;
        bool stumbles = isFromBehind && animator?.hasState(STATE_HIT_FORWARD) == true;
        animatorGameModel?.runAction(stumbles ? ActionID.HitForward : ActionID.Hit, true);
    }

    private static bool isParryWeapon(ItemDef? def) => def is not null && def.isMeleeWeapon() && !def.isNatural();

    /// <summary>
    /// Comparing with true turns a missing model or animator driver into a refusal instead of an
    /// error.
    /// </summary>
    private bool canDefendAgainst(GameActor attacker) =>
        canAttack()
        && isInView(attacker)
        && animatorGameModel?.isActionReadyState() == true
        && gameModel?.isAttackReleased() == true;

    /// <summary>The roll may equal the chance, so a chance of 0 still succeeds once in a hundred.</summary>
    private bool rollDefence(AttributeId chanceId, string kind)
    {
        int chance = attMgr.getAttributeValueInt(chanceId);
        Log.info($"{sceneObject.name} {kind} chance: {chance}");
        return GameEventMgr.rollPercent() <= chance;
    }

    private void showDefence(GameActor attacker, AudioClip? clip, ActionID action, CombatResult result)
    {
        SoundPoolMgr.instance.playClip(sceneObject, clip);
        facePos(attacker.transform.position);
        animatorGameModel?.runAction(action, false, DEFENCE_FADE_SECONDS);
        showCombatResult(result, Color.cyan);
    }

    private void recoil()
    {
        animatorGameModel?.runInterrupt();
        gameModel?.playSound(SoundPoolCombatSource.EventId.PAIN, RECOIL_SOUND_CHANCE);
    }

    /// <summary>
    /// A target already chosen is kept; the attacker becomes the target only if there is none and
    /// it is still alive. For the player this also switches on the target lock.
    /// </summary>
    private void reactToHit(GameActor source, int damage)
    {
        source.isSneaking = false;
        stateMgr?.onHit(source, damage);
        if (actorTarget is null && !source.isDead)
        {
            actorTarget = source;
            if (isPlayer())
                PlayerInterface.instance.targetLock = true;
        }
        gameModel?.createHitEffect(bodyCenter + Rng.inUnitSphere() * HIT_EFFECT_SCATTER);
        checkInterrupt(source.transform.position);
    }
}
