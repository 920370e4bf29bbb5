namespace Ostral.Screens;

/// <summary>Makes the dialog options by which a character hands out quests and takes them back.</summary>
public static class QuestOffers
{
    private static QuestMgr book => PlayerDataMgr.instance.questMgr;

    /// <summary>The unfinished quests of the character in conversation. Other cut-scenes offer none.</summary>
    public static IEnumerable<QuestDef> findOpenQuests() =>
        (CutSceneDialog.questGiver?.getNpcDef()?.listAutoQuest ?? [])
            .Where(static id => !book.isComplete(id))
            .Select(QuestDefMgr.getQuestDef)
            .OfType<QuestDef>();

    /// <summary>Gives the option the actions and the answer that fit how far the player has come.</summary>
    public static void fill(DialogOption offer, QuestDef quest)
    {
        string? answer;
        if (book.isEnded(quest.id))
        {
            addHandInActions(offer, quest);
            answer = quest.getTextEnd();
        }
        else if (book.isStarted(quest.id))
            answer = quest.getTextProgress();
        else
        {
            addAcceptActions(offer, quest);
            answer = quest.getTextStart();
        }
        offer.setChildDialogDef(createAnswer(quest.id, answer ?? ""));
    }

    private static void addHandInActions(DialogOption offer, QuestDef quest)
    {
        offer.addAction(new ActionDef(ActionDef.QUEST_COMPLETED, quest.id, null));
        if (Util.isValid(quest.chainQuestId))
            offer.addAction(new ActionDef(ActionDef.QUEST_STARTED, quest.chainQuestId, null));
        offer.addQuestRewardActions(quest);
    }

    private static void addAcceptActions(DialogOption offer, QuestDef quest)
    {
        offer.addAction(new ActionDef(ActionDef.QUEST_STARTED, quest.id, null));
        foreach (string itemId in quest.itemOnAccept.Split(',', StringSplitOptions.RemoveEmptyEntries))
            offer.addAction(new ActionDef(ActionDef.ADD_ITEM, itemId, "1"));
    }

    private static DialogDef createAnswer(string questId, string text)
    {
        var dialog = new DialogDef(questId) { enableBye = true };
        foreach (string line in text.Split('\n'))
        {
            var section = new DialogSection();
            section.setText(line);
            dialog.addDialogSection(section);
        }
        return dialog;
    }
}
