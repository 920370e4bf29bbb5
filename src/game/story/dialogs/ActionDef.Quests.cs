namespace Ostral.Story;

// Inside a cut-scene a quest changes only when the event queued here plays.
public sealed partial class ActionDef
{
    private static CutSceneEvent? lastQuestEvent;

    private static QuestMgr quests => PlayerDataMgr.instance.questMgr;

    /// <summary>
    /// Queues a quest change before the next choice or, when the conversation ends, straight after the playing event.
    /// Even there it goes behind the option's earlier changes, so that a quest ends before its sequel starts.
    /// </summary>
    private static void queueQuestEvent(CutScene cs, CutSceneEvent evt)
    {
        if (tryQueueBeforeOptions(cs, evt))
            return;

        int previous = lastQuestEvent is null ? -1 : cs.listEvents.IndexOf(lastQuestEvent);
        cs.appendIndex = Math.Max(cs.currentEventIndex, previous) + 1;
        cs.appendEvent(evt);
        lastQuestEvent = evt;
    }

    private void startQuest(CutScene? cs)
    {
        if (quests.isStarted(actionData))
            return;

        if (cs is null)
            quests.addQuest(actionData);
        else
            queueQuestEvent(cs, EvtQuest.create(actionData, null));
    }

    private void advanceQuest(CutScene? cs)
    {
        if (quests.getQuestInstance(actionData) is not { } quest || quests.isStepActive(actionData, actionData2))
            return;

        if (cs is not null)
        {
            queueQuestEvent(cs, EvtQuest.create(actionData, actionData2));
            return;
        }

        quest.setActiveStep(actionData2);
        quests.showQuestUpdateMsg(quest);
    }

    private void completeQuest(CutScene? cs)
    {
        if (!quests.isStarted(actionData))
            return;

        if (cs is null)
            quests.setComplete(actionData);
        else
            queueQuestEvent(cs, EvtQuest.create(actionData, actionData2, true));
    }
}
