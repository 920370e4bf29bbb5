/*
 * Keeps the player going at three paces. Frames let the listeners act, then move the actor, spend
 * breath and advance effects; the coarser update decides whether the weapon stays drawn; game
 * ticks handle regeneration, enchantment expiry, music and slow faction forgiveness. onWake
 * registers for these calls, and onGameInit attaches the attribute modifiers at level ZERO. Death
 * ends the tick work, while frames carry on.
 */
using FactionId = Ostral.Actors.FactionMgr.FactionId;

namespace Ostral.Actors;

/// <summary>The player's character. It is made once, in the start-up scene, and survives every scene load.</summary>
public sealed partial class GameActorPlayer : GameActor
{
    private const float UPDATE_INTERVAL = 0.1f;
    private const float ALERT_RADIUS = 20;
    private const int BREATH_LOSS_PER_SECOND = 2;
    private const float COMBAT_REGEN = 0.01f;
    private const float RESTING_MANA_REGEN = 0.04f;
    private const float RESTING_HEALTH_REGEN = 0.03f;
    private const int TICKS_PER_FACTION_REPAIR = 30;
    private const int FACTION_REPAIR = 10;

    private float timeNextBreath;

    public override void onGameInit(InitLevel initLevel)
    {
        if (initLevel == InitLevel.ZERO)
            setUp();
        else if (initLevel == InitLevel.THREE)
            sceneObject.keepAcrossScenes();
    }

    public override void onUpdate()
    {
        // The second test overrules the first: an unarmed, swimming, riding or dead player loses
        // readiness in the same update, even beside an enemy. Otherwise readiness outlasts the
        // last enemy by timeCombatFlag seconds; were that 5, an enemy last noticed at 100 would
        // keep it up until the first update from 105 on.
        if (isEnemyNear())
            stayCombatReady();
        if (!hasWeaponEquipped() || Time.now >= timeInCombat || isSwimming || isRiding || isDead)
            isCombatReady = false;

        for (int i = 0; i < actorListeners.Count; i++)
            actorListeners[i].onActorUpdate(this);
    }

    public override void onFrame()
    {
        for (int i = 0; i < actorListeners.Count; i++)
            actorListeners[i].onActorFrame(this);

        doMovement();
        updateBreath();
        gameEffectMgr.onFrame();
    }

    public override void onGameTick()
    {
        if (isDead)
            return;

        gameEffectMgr.onGameTick();
        inventory.checkForExpiredEnchantments();

        bool isFighting = isInCombat();
        regenMana(isFighting ? COMBAT_REGEN : RESTING_MANA_REGEN);
        regenHealthIfAlive(isFighting ? COMBAT_REGEN : RESTING_HEALTH_REGEN);
        updateMusic(isFighting);

        // Waiting does not count, or a night's sleep would pardon any crime.
        if (MyGameMgr.gameTick % TICKS_PER_FACTION_REPAIR == 0 && !MyGameMgr.isWaiting)
        {
            repairFaction(FactionId.HARLOW_RIDGE_LAW);
            repairFaction(FactionId.VARNHOLT_LAW);
            repairFaction(FactionId.ELVEN_LAW);
        }
    }

    /// <summary>Lets a hostile faction forgive a little.</summary>
    public void repairFaction(FactionId faction)
    {
        var factions = FactionMgr.instance;
        if (!factions.isFactionHostile(primaryFaction, faction))
            return;

        factions.modifyFactionRating(primaryFaction, faction, FACTION_REPAIR);
        // Hostility is tested again so that the news comes only with the repair that ends it; a
        // faction that stays hostile gains its points in silence.
        if (!factions.isFactionHostile(primaryFaction, faction))
            FactionMgr.announceImprovement(faction);
    }

    /// <summary>The player controller, as a listener, runs the death sequence.</summary>
    public override void onDeath(GameActor? killer)
    {
        isUnderwater = false;
        // Comes before the base call, which tells the listeners of the death, so they hear of it
        // only after the dismount.
        if (isRiding)
            dismount(instant: true);
        base.onDeath(killer);
    }

    public void printStats(string label) => Log.info($"{label}: {transform.position} : {transform.eulerAngles.Y}");

    protected override void onWake()
    {
        GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);
        updateFrame = true;
    }

    private void setUp()
    {
        inventory.addListener(this);
        modelId = defaultModelId;
        attMgr.addModifier(inventory);
        attMgr.addModifier(talentMgr);
        attMgr.addModifier(gameEffectMgr);
    }

    private bool isEnemyNear()
    {
        using var nearby = ScratchList<GameActor>.rent();
        collectActorsInSphere(transform.position, ALERT_RADIUS, nearby.items);
        foreach (var actor in nearby.items)
        {
            if (isEnemy(actor))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Leaving the water refills breath at once but does not touch timeNextBreath. After a loss at
    /// 10.0, a new dive at 10.4 therefore costs nothing until the first frame past 11.0, while a
    /// dive begun at 12 loses 2 in its first frame.
    /// </summary>
    private void updateBreath()
    {
        if (!isSwimming || !isUnderwater)
        {
            breath = MAX_BREATH;
        }
        else if (Time.now > timeNextBreath)
        {
            timeNextBreath = Time.now + 1;
            applyBreathChange(-BREATH_LOSS_PER_SECOND);
        }
    }

    /// <summary>
    /// In a fight with a fishing pole in hand neither call is made, so combat music that already
    /// plays goes on.
    /// </summary>
    private void updateMusic(bool isFighting)
    {
        // Casting a line counts as an attack, but deserves no drums.
        if (!isFighting)
            MusicMgr.instance.orNull()?.stopCombatMusic();
        else if (!hasFishingPoleEquipped())
            MusicMgr.instance.orNull()?.playCombatMusic();
    }
}
