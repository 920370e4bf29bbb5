/*
 * Turns events named in animation clips into calls on the actor, and plays the sounds and effects
 * of combat. An attack opens in startAttack, which sets timeAttackReleased a wind-up ahead;
 * onAttackRelease then moves that time to the present and tells the actor. canPlayHitAnim reads
 * the same time, so a hit does not interrupt a swing that is still winding up. An area attack also
 * shares actorsAreaHit between its start and its releases.
 */
using EquipSlot = Ostral.Actors.Inventory.EquipSlot;

namespace Ostral.Presentation;

// The methods that animation clips call by name, and the sounds and effects of combat.
public partial class GameModel
{
    private const float ATTACK_WIND_UP_SECONDS = 0.5f;
    private const float AREA_ATTACK_WIND_UP_SECONDS = 1;
    private const float HIT_ANIM_PAUSE_SECONDS = 1;
    private const float HIT_EFFECT_SECONDS = 2;
    private const int ATTACK_SOUND_CHANCE = 50;
    private const int ALWAYS = 100;

    private readonly List<GameActor> actorsAreaHit = [];
    /// <summary>
    /// Game time from which the swing counts as released. An attack started at 10.0 with a wind-up
    /// of 0.5 holds it until 10.5, but an onAttackRelease at 10.3 ends the wait at 10.3. If the
    /// clip is cut short and no event comes, the wind-up still runs out by itself. Area releases
    /// leave it alone.
    /// </summary>
    private float timeAttackReleased;

    private SoundPoolCombatSource? sourcePool => SoundPoolMgr.instance.getSoundPoolCombatSource(combatSourcePoolId);

    private SoundPoolCombatTarget? targetPool => SoundPoolMgr.instance.getSoundPoolCombatTarget(combatTargetPoolId);

    public void onAttackStart(string slotName) =>
        startAttack(Inventory.convertEquipSlot(slotName), ATTACK_WIND_UP_SECONDS);

    public void onAttackRelease(string slotName)
    {
        timeAttackReleased = Time.now;
        actor.orNull()?.onAttackRelease(Inventory.convertEquipSlot(slotName));
    }

    public void onAttackAreaStart()
    {
        // Without this, actors struck by the previous sweep would still be listed when the new one
        // begins.
        actorsAreaHit.Clear();
        startAttack(EquipSlot.PRIMARY, AREA_ATTACK_WIND_UP_SECONDS);
    }

    /// <summary>A sweep may release several times, and hits each actor only once.</summary>
    public void onAttackAreaRelease(float dot) =>
        actor.orNull()?.onAttackAreaRelease(EquipSlot.PRIMARY, dot, actorsAreaHit);

    public void onTalentRelease() => actor.orNull()?.onReleaseTalentActivation();

    /// <summary>
    /// A bow in use hangs on the secondary hand by default, so its string goes to the primary one.
    /// </summary>
    public void onGrabString() =>
        getItemModel(getEquippedItem(EquipSlot.PRIMARY))?.onGrabString(getMountPoint(MountPointID.Primary));

    public void onPlaySound(string eventName) => playSound(SoundPoolCombatSource.convertEventId(eventName));

    public void onWeaponInHand(int isDrawn) => weaponInHand = isDrawn > 0;

    public void onActivate()
    {
        if (actor.exists() && actor.isPlayer())
            SwipeLook.instance.orNull()?.tryActivate();
    }

    public void onLook()
    {
        if (actor.exists() && PlayerInterface.instance.orNull() is { } player && player.currentActor == actor)
            player.onLook();
    }

    public void onStopAnimation() => animator.orNull()?.speed = 0;

    public bool isAttackReleased() => Time.now >= timeAttackReleased;

    public bool canPlayHitAnim()
    {
        // The first refusal found is the one logged. Without an animator driver the last two tests
        // compare null with false, which does not match, so only the wind-up can refuse.
        string? refusal =
            !isAttackReleased() ? "No hit, attack not released"
            : animatorGameModel?.canInterruptState() == false ? "No hit, cant interrupt state"
            : animatorGameModel?.hasTimeElapsedSinceAction(HIT_ANIM_PAUSE_SECONDS) == false
                ? "No hit, time since action"
            : null;
        if (refusal is not null)
            Log.info(refusal);
        return refusal is null;
    }

    public void playSound(SoundPoolCombatSource.EventId eventId, int percentChance = ALWAYS)
    {
        if (GameEventMgr.rollPercent() < percentChance)
            sourcePool?.playPoolClip(sceneObject, eventId);
    }

    public void playSound(SoundPoolCombatTarget.EventId eventId, int percentChance = ALWAYS)
    {
        if (GameEventMgr.rollPercent() < percentChance)
            targetPool?.playPoolClip(sceneObject, eventId);
    }

    public void createHitEffect(Vector3 position)
    {
        if (!prefabHitEffect.exists() || ObjectPoolMgr.instance.retrieveAutoObject(prefabHitEffect) is not { } effect)
            return;
        effect.transform.position = position;
        ObjectPoolMgr.instance.returnObject(effect, HIT_EFFECT_SECONDS);
    }

    private void startAttack(EquipSlot slot, float windUpSeconds)
    {
        // Set before the actor is checked, so a model without one still reports its wind-up
        // through isAttackReleased.
        timeAttackReleased = Time.now + windUpSeconds;
        if (!actor.exists())
            return;

        actor.onAttackStart(slot);
        if (!actor.hasFishingPoleEquipped())
            playSound(SoundPoolCombatSource.EventId.ATTACK, ATTACK_SOUND_CHANCE);
    }

    private void initSounds()
    {
        AudioSource voice =
            getComponent<AudioSource>() ?? sceneObject.addComponent<AudioSource>(added => added.playOnWake = false);
        voice.playOnWake = false;
        voice.rolloff = Rolloff.Linear;

        // Asking for a pool loads it, which spares the first blow the wait.
        _ = sourcePool;
        _ = targetPool;
    }
}
