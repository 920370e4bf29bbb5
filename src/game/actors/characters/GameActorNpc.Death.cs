using FactionId = Ostral.Actors.FactionMgr.FactionId;

namespace Ostral.Actors;

// What follows from a character's death, and the ways it leaves the world.
public partial class GameActorNpc
{
    private const float REMOVAL_DELAY = 1;
    private const int RATING_ANNOUNCEMENT_STEP = 5;

    private static readonly NameHash STATE_DEAD = "Dead";

    /// <summary>It was already dead in the save that it came from.</summary>
    public bool isRestoredCorpse { get; private set; }

    /// <summary>Its body is being taken or has been taken out of the world.</summary>
    public bool isBodyRemoved => savedTable?.getBool(PROP_DEAD_REMOVED) == true;

    public override void onDeath(GameActor? killer)
    {
        // Restoring a saved corpse also takes its health to 0, and that must not be rewarded again.
        isRestoredCorpse = savedTable?.getBool(PROP_DEAD) == true;
        Log.info($"is gameplay death: {!isRestoredCorpse}");
        if (isRestoredCorpse)
            animator?.play(STATE_DEAD, normalizedTime: 1);
        else
            dieInPlay();

        GameUtil.disableAllParticleEffects(gameModel?.sceneObject);
        sceneObject.layer = MyGameMgr.LAYER_DEAD;
        stateMgr?.readyState(ActorState.StateId.DEAD);
    }

    public override void notifyStartDeadRemove()
    {
        preRemoveFromWorld();

        var table = getDataTable();
        table.clear();
        table.setBool(PROP_DEAD_REMOVED, true);
        table.persistent = outlastsScene;
    }

    public override void notifyFinishDeadRemove() => removeFromWorld();

    public void preRemoveFromWorld()
    {
        stopBeingTargeted();
        giveUpBelongings();
    }

    public void removeFromWorld()
    {
        stopBeingTargeted();
        listAllNpc.Remove(this);
        sceneObject.destroy(REMOVAL_DELAY);
    }

    /// <summary>Removes the character at once and forgets its saved state.</summary>
    public void onRemove()
    {
        savedTable?.persistent = false;
        giveUpBelongings();
        listAllNpc.Remove(this);
        GameMgr.unregisterGameBehaviour(this);
        sceneObject.destroy();
        ShadowMgr.instance.orNull()?.updateShadowCasters();
    }

    private void dieInPlay()
    {
        animatorGameModel?.resetAnimationState();
        gameModel?.playSound(SoundPoolCombatSource.EventId.DIE);

        // Counted first: the achievement report and the quest line both read the tally.
        var record = PlayerDataMgr.instance;
        record.achievementMgr.incrementAchievement(
            AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, npcId)
        );
        if (playerDamageTotal > 0)
            creditPlayer();
        record.questMgr.onNpcKilled(npcId);
    }

    private void creditPlayer()
    {
        if (sceneObject.tag != MyGameMgr.TAG_PET)
        {
            player.addXP(MyGameMgr.calcXpNpcKill(player.level, level));
            LogMgr.log(MyGameMgr.LOG_COMBAT, $"{sceneObject.name} died, hits to kill: {timesHit}");
            stateMgr?.callForHelp();
        }

        PlayerDataMgr.instance.achievementMgr.onNpcKilled(npcId);
        if (playerDamageTotal * 2 >= getMaxHealth() && primaryFaction != FactionId.PLAYER)
            changePlayerStanding();
    }

    private void changePlayerStanding()
    {
        var factions = FactionMgr.instance;
        factions.setFactionRating(FactionId.PLAYER, primaryFaction, FactionMgr.MIN_FACTION_RATING);
        foreach (var faction in opposingFactions)
        {
            factions.modifyFactionRating(faction, FactionId.PLAYER, 1);
            if (factions.getFactionRating(faction, FactionId.PLAYER) % RATING_ANNOUNCEMENT_STEP == 0)
                FactionMgr.announceImprovement(faction);
        }
    }

    private void stopBeingTargeted()
    {
        if (player.actorTarget == this)
            player.actorTarget = null;
    }

    /// <summary>The shown items, head and beard are pooled objects, and must go back before the model is destroyed.</summary>
    private void giveUpBelongings()
    {
        inventory.clear();
        gameModel?.removeModelCustomizations();
    }
}
