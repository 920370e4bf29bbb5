using System.Text;

namespace Ostral.Story;

/// <summary>The player's progress in one quest.</summary>
public sealed class QuestInstance(QuestDef def)
{
    private readonly List<string> listActiveSteps = [];

    public QuestDef def { get; } = def;

    public bool isComplete { get; set; }

    /// <summary>Every step reached, in that order; the last is the current one.</summary>
    public List<string> getListActiveQuestSteps() => listActiveSteps;

    public string getSummary() => def.name;

    public int getCurrentStepIndex() => listActiveSteps.Count - 1;

    /// <summary>Null when no step was reached, or the definition lacks the last one that was.</summary>
    public QuestStep? getCurrentStep() => listActiveSteps is [.., var last] ? def.getStep(last) : null;

    public string getStepNameAtIndex(int index) => def.listSteps[index].stepName;

    public string getCurrentStepGoals() => getCurrentStep()?.getGoalText() ?? "";

    /// <summary>Marks a step as reached, whatever its place in the quest.</summary>
    public void addActiveStep(string name)
    {
        if (!listActiveSteps.Contains(name))
            listActiveSteps.Add(name);
    }

    /// <summary>Moves on to a step, perhaps skipping some but never going back. False when the move is refused.</summary>
    public bool setActiveStep(string name)
    {
        int index = def.getStepIndex(name);
        if (index < 0)
            logError($"QuestId: {def.id} does not have step name: {name}");

        if (listActiveSteps.Contains(name))
        {
            logError($"QuestInstance steps for questId: {def.id} already contains step name: {name}");
            return false;
        }
        if (getCurrentStep() is { } current && index < def.getStepIndex(current.stepName))
        {
            logError($"QuestInstance steps for questId: {def.id} tried to add previous step: {name}");
            return false;
        }

        listActiveSteps.Add(name);
        return true;
    }

    /// <summary>Takes one step if the current one's goals hold. True when the quest moved.</summary>
    public bool onUpdate() =>
        !isComplete
        && getCurrentStep() is { } step
        && step.isAutoAdvance()
        && step.isConditionsMet()
        && def.getNextStepName(step) is { } next
        && setActiveStep(next);

    public bool isAtEndingStep() => !isComplete && getCurrentStep() is { } step && def.getNextStepName(step) is null;

    /// <summary>The ending step's own goals are not tested.</summary>
    public bool shouldAutoComplete() => def.autoComplete && isAtEndingStep();

    /// <summary>The quest's journal, newest entry first.</summary>
    public string getStepsText()
    {
        var journal = new StringBuilder();
        for (int index = getCurrentStepIndex(); index >= 0; index--)
        {
            if (def.getStep(listActiveSteps[index])?.getJournalText() is { } text)
                journal.Append(LanguageMgr.format($"--Part {index + 1}--\n{text}\n\n"));
        }
        return journal.ToString();
    }

    private static void logError(string message) =>
        LogMgr.log(LogMgr.LogLevel.CRITICAL_ERROR, MyGameMgr.LOG_DATA, $"*** Error, {message}");
}
