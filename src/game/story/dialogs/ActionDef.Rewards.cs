/*
 * Carries out the gold, item, experience and faction actions of a dialog option, called from
 * postProcessAction. Each method parses its data first and changes nothing when that fails. Gold
 * and items are then shown by a queued event or, failing that, by a log line; experience has only
 * the event, and faction neither.
 */
namespace Ostral.Story;

// Rewards and payments take effect at once; only their display waits for its turn in the conversation.
public sealed partial class ActionDef
{
    private const float REWARD_SECONDS = 1;

    private void addGold(CutScene? cs)
    {
        // Data of "-20" at level 5 gives 100 gold, while "20" gives 20 at each level.
        if (readGold() is not { } amount)
            return;

        player.inventory.modifyGold(amount);
        if (!tryQueueBeforeOptions(cs, EvtReward.create(REWARD_SECONDS, amount)))
            GameEventLog.instance.onGameEvent(LanguageMgr.format($"You received {amount} gold."));
    }

    private void payGold(CutScene? cs)
    {
        if (readGold() is not { } amount)
            return;

        // Relies on canPay, which cancels the choice in the first pass when the gold is short.
        player.inventory.modifyGold(-amount);
        // Unlike a reward, a payment is queued right after the playing event, so it is shown even
        // if no further choice follows.
        if (cs is null)
            GameEventLog.instance.onGameEvent(LanguageMgr.format($"You paid {amount} gold."));
        else
            queueAfterCurrent(cs, EvtReward.create(REWARD_SECONDS, -amount));
    }

    private void addItem(CutScene? cs)
    {
        int? written = actionData2.Length == 0 ? 1 : readNumber<int>(actionData2);
        if (written is null || ItemDefMgr.getItemDef(actionData) is not { } def)
            return;

        // Empty data already counts as 1, and zero or less is raised to it: "-3" still gives one
        // item.
        int quantity = Math.Max(1, written.Value);
        player.inventory.addItemInstances(def, quantity);
        if (!tryQueueBeforeOptions(cs, EvtReward.create(REWARD_SECONDS, def.id, quantity)))
            GameEventLog.instance.onGameEvent(LanguageMgr.format($"You received: {def.name}"));
    }

    private void addExperience(CutScene? cs)
    {
        // The cast drops the fraction, so "12.9" grants 12 percent; unreadable text stays null and
        // ends the method.
        if ((int?)readNumber<float>(actionData) is not { } percent)
            return;

        player.addPercentXP(percent);
        tryQueueBeforeOptions(cs, EvtReward.create(REWARD_SECONDS, percent, EvtReward.RewardType.XP));
    }

    private void addFaction()
    {
        // The amount is read only for a known faction, and readNumber reports a bad one itself.
        if (Util.parseName<FactionMgr.FactionId>(actionData) is not { } faction)
            reportSkipped($"\"{actionData}\" is not a faction");
        else if (readNumber<int>(actionData2) is { } change)
            FactionMgr.instance.modifyFactionRating(player.primaryFaction, faction, change);
    }
}
