namespace Ostral.Story;

/// <summary>One test of the game's state, written in a definition file or on a scene component.</summary>
[Authored]
public sealed partial class ConditionDef : DataDef
{
    /// <summary>The kind of test.</summary>
    public ConditionType type;

    /// <summary>The item, character, record, quest, attribute or scene object that the test is about.</summary>
    public string? sData;

    /// <summary>The name of a quest step, for the three step kinds.</summary>
    public string? sData2;

    /// <summary>A quantity, count or bound.</summary>
    public int nData;

    /// <summary>False turns the test into its opposite.</summary>
    public bool testValue = true;

    private string? myRecordId;

    public ConditionDef() { }

    public ConditionDef(ConditionType type, string? sData, string? sData2, int nData)
    {
        this.type = type;
        this.sData = sData;
        this.sData2 = sData2;
        this.nData = nData;
    }

    public enum ConditionType
    {
        GATHER = 0,
        KILL = 1,
        DIALOG = 2,
        FLAG = 3,
        QUEST_STARTED = 4,
        QUEST_STEP_ACTIVE = 5,
        QUEST_STEP_COMPLETE = 6,
        QUEST_ENDED = 7,
        QUEST_COMPLETED = 8,
        QUEST_STEP_ACTIVE_OR_COMPLETE = 9,
        LOOT = 10,
        SWITCH = 11,
        LOCATION = 12,
        RANDOM = 13,
        CUSTOM = 14,
        MIN_REPUTATION = 15,
        MAX_REPUTATION = 16,
        MIN_ATT_VALUE = 17,
        MAX_ATT_VALUE = 18,
        WORLD_AREA = 19,
        LAST = 20,
    }

    private static GameActor player => PlayerInterface.instance.currentActor;

    private static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    /// <summary>The progress record that the kinds which count or mark something read; they share its type's name.</summary>
    private string recordId =>
        myRecordId ??= Util.parseName<AchievementMgr.AchType>(type.ToString()) is { } recordType
            ? AchievementMgr.getAchievementUniqueId(recordType, sData)
            : sData ?? "";

    /// <summary>Anything but a member's exact name means <see cref="ConditionType.GATHER"/>.</summary>
    public static ConditionType convertConditionType(string? name) =>
        Util.parseName<ConditionType>(name) ?? ConditionType.GATHER;

    public void setTestValue(bool b) => testValue = b;

    /// <summary>The objective line of a quest step that has no goal text of its own.</summary>
    public override string ToString() =>
        type switch
        {
            ConditionType.GATHER => LanguageMgr.format(
                $"Collect {nData} {ItemDefMgr.getItemDef(sData)?.name ?? sData} {tally(player.inventory.getTotalQuantity(sData))}"
            ),
            ConditionType.KILL => LanguageMgr.format(
                $"Slay {NpcDefMgr.getNpcDef(sData)?.name ?? sData} {tally(records.getAchievement(recordId)?.nData ?? 0)}"
            ),
            ConditionType.DIALOG => recordId,
            ConditionType.LOCATION => describeLocation(),
            _ => $"{type}_{sData}_{nData}",
        };

    private string tally(int count) => $"({Math.Min(count, nData)}/{nData})";

    private string describeLocation()
    {
        string line = LanguageMgr.format($"Find Location: {LocationDefMgr.getLocationDef(sData)?.getText() ?? sData}");
        return records.verifyAchievement(recordId) ? LanguageMgr.format($"{line} (Complete)") : line;
    }
}
