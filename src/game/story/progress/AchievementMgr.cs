namespace Ostral.Story;

/// <summary>The player's progress records: saved flags and counters by id, which conditions test.</summary>
public sealed partial class AchievementMgr : GameBehaviour
{
    public const string PROP_ACHIEVEMENT_COUNT = "AchieveCount";

    private const string KEY_ID = "id";
    private const string KEY_TEXT = "sData";
    private const string KEY_COUNT = "nData";

    private readonly Dictionary<string, Achievement> achievements = [];

    /// <summary>The member's name begins the id of a record of that type.</summary>
    public enum AchType
    {
        KILL = 0,
        DIALOG = 1,
        LOCATION = 2,
        GATHER = 3,
        LOOT = 4,
        SWITCH = 5,
    }

    public static string getAchievementUniqueId(AchType type, string? baseId) => $"{type}_{baseId}";

    public static string getBaseDataId(int index, string suffix) => $"Achieve.{index}.{suffix}";

    public Achievement? getAchievement(string id) => achievements.GetValueOrDefault(id);

    /// <summary>Sets a flag. A record that exists keeps its count.</summary>
    public Achievement ensureAchievement(string id) => getAchievement(id) ?? createAchievement(id);

    public void incrementAchievement(string id, int amount = 1) => ensureAchievement(id).increment(amount);

    /// <summary>Whether the record exists and has counted at least that far.</summary>
    public bool verifyAchievement(string id, int quantity = 0) => getAchievement(id)?.nData >= quantity;

    /// <summary>The count, or -1 when there is no such record.</summary>
    public int getAchievementQuantity(string id) => getAchievement(id)?.nData ?? -1;

    public void clear() => achievements.Clear();

    public void saveData(DataTable table)
    {
        table.setInt(PROP_ACHIEVEMENT_COUNT, achievements.Count);
        foreach (var (index, (id, record)) in achievements.Index())
        {
            table.setString(getBaseDataId(index, KEY_ID), id);
            table.setString(getBaseDataId(index, KEY_TEXT), record.sData);
            table.setInt(getBaseDataId(index, KEY_COUNT), record.nData);
        }
    }

    /// <summary>Adds the saved records to those present, so <see cref="clear"/> comes first.</summary>
    public void loadData(DataTable table)
    {
        int count = table.getInt(PROP_ACHIEVEMENT_COUNT, 0);
        LogMgr.log(MyGameMgr.LOG_DATA, $"loading {count} achievements");
        for (int index = 0; index < count; index++)
        {
            if (table.getString(getBaseDataId(index, KEY_ID), null) is not { } id)
            {
                Log.info($"The save holds only {index} of its {count} progress records");
                return;
            }

            string? text = table.getString(getBaseDataId(index, KEY_TEXT), id);
            if (!achievements.TryAdd(id, new Achievement(text, table.getInt(getBaseDataId(index, KEY_COUNT), 0))))
                Log.info($"Skipped a repeated progress record: {id}");
            LogMgr.log(LogMgr.LogLevel.DEBUG, MyGameMgr.LOG_DATA, $"loading ach{id}");
        }
    }

    private Achievement createAchievement(string id) => achievements[id] = new Achievement(id);
}
