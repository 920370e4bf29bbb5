/*
 * Writes the quest book to a flat table and rebuilds it from there. Each quest takes a numbered
 * group of keys for its id, its reached steps in order and its completion; the counts tell the
 * loader how far to read. Definitions are not saved, only their ids, so QuestDefMgr must be filled
 * before loading.
 */
namespace Ostral.Story;

public sealed partial class QuestMgr
{
    public const string PROP_QUEST_COUNT = "QuestCount";
    public const string PROP_TRACK_QUEST = "TrackQuestId";

    private const string KEY_ID = "id";
    private const string KEY_STEP_COUNT = "stepCount";
    private const string KEY_IS_COMPLETE = "isComplete";

    /// <summary>
    /// These keys are the save format, so changing them makes existing saves unreadable. The first
    /// quest's id is at Quest.0.id and its second step at Quest.0.Step.1.
    /// </summary>
    public static string getDataId(int index, string suffix) => $"Quest.{index}.{suffix}";

    public static string getStepDataId(int index, int step) => $"Quest.{index}.Step.{step}";

    public void saveData(DataTable table)
    {
        table.setString(PROP_TRACK_QUEST, trackQuestId);
        table.setInt(PROP_QUEST_COUNT, listQuests.Count);
        LogMgr.log(MyGameMgr.LOG_DATA, $"saving {listQuests.Count} quests");
        foreach (var (index, quest) in listQuests.Index())
            saveQuest(table, index, quest);
    }

    /// <summary>Adds the saved quests to those held, so <see cref="clear"/> comes first.</summary>
    public void loadData(DataTable table)
    {
        // Set before the quests are added, because addQuestInstance starts tracking the quest it
        // adds when the tracked id is not valid.
        trackQuestId = table.getString(PROP_TRACK_QUEST, DEFAULT_TRACKED_ID);
        int count = table.getInt(PROP_QUEST_COUNT, 0);
        LogMgr.log(MyGameMgr.LOG_DATA, $"loading {count} quests");
        // The first missing id ends the loading: with a count of 5 and no Quest.3.id, quests 0 to
        // 2 load and 4 is not read.
        for (int index = 0; index < count && readEntry(table, getDataId(index, KEY_ID)) is { } id; index++)
            loadQuest(table, index, id);
    }

    private static void saveQuest(DataTable table, int index, QuestInstance quest)
    {
        List<string> steps = quest.getListActiveQuestSteps();
        table.setString(getDataId(index, KEY_ID), quest.def.id);
        table.setInt(getDataId(index, KEY_STEP_COUNT), steps.Count);
        foreach (var (step, name) in steps.Index())
            table.setString(getStepDataId(index, step), name);
        table.setBool(getDataId(index, KEY_IS_COMPLETE), quest.isComplete);
        LogMgr.log(LogMgr.LogLevel.DEBUG, MyGameMgr.LOG_DATA, $"saving quest: {quest.def.id}");
    }

    /// <summary>Null, which ends the list, where a damaged save counts more entries than it holds.</summary>
    private static string? readEntry(DataTable table, string key)
    {
        string? entry = table.getString(key, null);
        if (entry is null)
            Log.info($"The save lacks the entry {key}");
        return entry;
    }

    private void loadQuest(DataTable table, int index, string id)
    {
        Log.info($"loading quest data id: {id}");
        if (isStarted(id))
        {
            Log.info($"Skipped a repeated quest in the save: {id}");
            return;
        }
        // A quest without a definition is left out, but those after it still load. The next save
        // no longer contains it.
        if (QuestDefMgr.getQuestDef(id) is not { } def)
            return;

        var quest = new QuestInstance(def);
        addQuestInstance(quest);
        int stepCount = table.getInt(getDataId(index, KEY_STEP_COUNT), 0);
        // addActiveStep keeps the saved order as it is, whereas setActiveStep would refuse a step
        // that the definition places before the current one.
        for (int step = 0; step < stepCount && readEntry(table, getStepDataId(index, step)) is { } name; step++)
            quest.addActiveStep(name);
        quest.isComplete = table.getBool(getDataId(index, KEY_IS_COMPLETE), false);
        LogMgr.log(LogMgr.LogLevel.DEBUG, MyGameMgr.LOG_DATA, $"loading quest{id}");
    }
}
