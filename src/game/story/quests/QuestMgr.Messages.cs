/*
 * Writes quest news to the game's event log. Kills and added items are matched against the current
 * step of each held quest, and a match shows that step's goals again; the other inventory
 * callbacks do nothing. The quest book's own notices also go through showLine.
 */
namespace Ostral.Story;

// The quest lines of the message log.
public sealed partial class QuestMgr : InventoryListener
{
    public void showQuestUpdateMsg(QuestInstance? quest)
    {
        if (quest is not null)
            showLine(LanguageMgr.format($"[Quest Update: {quest.def.name}]\n{quest.getCurrentStepGoals()}"));
    }

    /// <summary>The kill must have been counted already, or the goal shows the old tally.</summary>
    public void onNpcKilled(string? npcId) => showGoals(step => step.hasKillCondition(npcId));

    public void onItemAdded(ItemInstance item) => showGoals(step => step.hasItemCondition(item.def.id));

    public void onItemRemoved(ItemInstance item) { }

    public void onEquipped(ItemInstance item, Inventory.EquipSlot slot) { }

    public void onUnequipped(ItemInstance item) { }

    public void onEquipmentChanged() { }

    /// <summary>
    /// Without an event log the line is dropped, and the icon is not looked up, because the
    /// null-conditional call skips its arguments.
    /// </summary>
    private static void showLine(string text) =>
        GameEventLog.instance.orNull()?.onGameEvent(text, MyGameMgr.getInstance().iconTexQuest);

    private void showGoals(Predicate<QuestStep> isConcerned)
    {
        foreach (QuestInstance quest in listQuests)
        {
            if (quest.getCurrentStep() is { } step && isConcerned(step))
                showLine(LanguageMgr.format($"Quest: {quest.def.name}\n{step.getGoalText()}"));
        }
    }
}
