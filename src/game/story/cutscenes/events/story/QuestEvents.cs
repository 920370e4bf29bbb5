/*
 * Advances a quest from a cut scene. changeQuest does the work for both events: EvtQuest completes
 * straight after it, while EvtQuestDialog sets timeFinished and lets onUpdate complete the event
 * about 2 seconds later.
 */
namespace Ostral.Story;

/// <summary>Starts a quest if need be, then moves it to a step or completes it.</summary>
public class EvtQuest : CutSceneEvent
{
    protected string? questId { get; init; }

    protected string? stepName { get; init; }

    protected bool completeQuest { get; init; }

    public static EvtQuest create(string? questId, string? stepName, bool completeQuest = false) =>
        new()
        {
            questId = questId,
            stepName = stepName,
            completeQuest = completeQuest,
        };

    public override void onActivate(CutScene cs)
    {
        changeQuest();
        setComplete();
    }

    protected void changeQuest()
    {
        QuestMgr book = PlayerDataMgr.instance.questMgr;
        if (!book.isStarted(questId))
            book.addQuest(questId);
        // Still null when addQuest brought no instance; the quest is then left alone, and the
        // calling onActivate goes on as usual, so the event still finishes.
        if (book.getQuestInstance(questId) is not { } quest)
            return;

        // Without a valid step name the active step stays and no update message is shown. The step
        // is set before the completion, so one event can do both.
        if (Util.isValid(stepName))
        {
            quest.setActiveStep(stepName);
            book.showQuestUpdateMsg(quest);
        }
        if (completeQuest)
            book.setComplete(questId);
    }
}

/// <summary>Changes a quest and gives the player a moment to read of it.</summary>
public sealed class EvtQuestDialog : EvtQuest
{
    private const float READING_SECONDS = 2;

    private float timeFinished;

    public static new EvtQuestDialog create(string? questId, string? stepName, bool completeQuest = false) =>
        new()
        {
            questId = questId,
            stepName = stepName,
            completeQuest = completeQuest,
        };

    public override void onActivate(CutScene cs)
    {
        changeQuest();
        timeFinished = Time.now + READING_SECONDS;
    }

    public override void onUpdate(CutScene cs)
    {
        if (Time.now >= timeFinished)
            setComplete();
    }
}
