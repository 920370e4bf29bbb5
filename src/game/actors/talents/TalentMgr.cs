/*
 * Holds the talents of one actor, raises their ranks, saves and loads them, and feeds passive
 * bonuses into attribute values. A talent can be listed at rank -1, meaning not learned;
 * increaseTalentRank lists it if needed and moves it up one rank. When an attribute is computed,
 * modifyValue adds the matching modifiers of learned passives whose requirements hold at that
 * moment. Unspent points are only stored here, and no method checks them before raising a rank.
 */
namespace Ostral.Actors;

/// <summary>An actor's talents and unspent points, and the bonuses of the passive ones.</summary>
public sealed class TalentMgr : Component, AttributeModifier
{
    public const string PROP_TALENT_POINTS_TO_SPEND = "TalentPointsToSpend";
    public const string PROP_TALENT_COUNT = "TalentCount";

    private const string KEY_ID = "id";
    private const string KEY_RANK = "rank";
    private const string KEY_RESET = "reset";

    private static readonly string[] RECORD_KEYS = [KEY_ID, KEY_RANK, KEY_RESET];

    public int talentPointsToSpend { get; set; }

    /// <summary>One for each talent id, in order of addition.</summary>
    public List<TalentInstance> talents { get; } = [];

    private GameActor? myActor => field ??= getComponent<GameActor>();

    public static string getDataId(int index, string suffix) => $"Talent.{index}.{suffix}";

    public TalentInstance? getTalentInstance(string? id)
    {
        foreach (var talent in talents)
        {
            if (talent.def.id == id)
                return talent;
        }
        return null;
    }

    /// <summary>Whether the talent is listed, even if not yet learned.</summary>
    public bool hasTalent(string? id) => getTalentInstance(id) is not null;

    /// <summary>Lists the talent, not yet learned, unless it is listed. Null for an unknown id.</summary>
    public TalentInstance? addTalent(string? id)
    {
        if (getTalentInstance(id) is { } listed)
            return listed;
        if (TalentDefMgr.getTalentDef(id) is not { } def)
            return null;

        var talent = new TalentInstance(def);
        talents.Add(talent);
        return talent;
    }

    /// <summary>Costs nothing: the caller takes the talent point.</summary>
    public void increaseTalentRank(string? id)
    {
        // Listing comes first, so a known talent without ranks still ends up in the list, at rank
        // -1.
        if (addTalent(id) is { } talent && canIncreaseTalentRank(id))
            talent.rank++;
    }

    public bool canIncreaseTalentRank(string? id)
    {
        int rank = getTalentInstance(id)?.rank ?? TalentInstance.NOT_LEARNED;
        // With three ranks the index climbs from -1 to 2; at 2 the test 3 < 3 fails and the rank
        // stays.
        return TalentDefMgr.getTalentDef(id) is { } def && rank + 1 < def.talentLevels.Count;
    }

    /// <summary>
    /// An unlisted talent is not maxed, but a listed one with no ranks is, since -1 + 1 equals 0.
    /// </summary>
    public bool isTalentMaxed(string? id) =>
        getTalentInstance(id) is { } talent && talent.rank + 1 == talent.def.talentLevels.Count;

    public bool isTalentUnlocked(string? id)
    {
        if (hasTalent(id))
            return true;

        // Without an actor the level comparison is false, so the talent stays locked. A parent
        // must be at its top rank, not merely learned.
        return TalentDefMgr.getTalentDef(id) is { } def
            && myActor?.level >= def.minLevel
            && (def.parentTalentDef is not { } parent || isTalentMaxed(parent.id));
    }

    public TalentLevel? getCurrentTalentLevel(string? id) => getTalentInstance(id)?.currentLevel;

    public void clear() => talents.Clear();

    public void modifyValue(AttributeModifierInfo info)
    {
        foreach (var talent in talents)
        {
            if (!talent.def.isPassive() || talent.currentLevel is not { } level)
                continue;

            foreach (var modifier in level.listTalentEffects)
            {
                // The attribute is compared first, so requirements are checked only for modifiers
                // that could apply.
                if (modifier.attId == info.attId && isInForce(talent.def))
                    info.applyMod(modifier.amount);
            }
        }
    }

    public void saveData(DataTable table)
    {
        table.setInt(PROP_TALENT_POINTS_TO_SPEND, talentPointsToSpend);
        table.setInt(PROP_TALENT_COUNT, talents.Count);
        // Records are numbered from 0 without gaps, under keys such as Talent.0.rank; loadData
        // relies on this.
        for (int i = 0; i < talents.Count; i++)
        {
            table.setString(getDataId(i, KEY_ID), talents[i].def.id);
            table.setInt(getDataId(i, KEY_RANK), talents[i].rank);
            table.setFloat(getDataId(i, KEY_RESET), talents[i].gameTimeReset);
        }
    }

    /// <summary>Adds to what is listed: <see cref="clear"/> comes first.</summary>
    public void loadData(DataTable table)
    {
        talentPointsToSpend = table.getInt(PROP_TALENT_POINTS_TO_SPEND, 0);
        int count = table.getInt(PROP_TALENT_COUNT, 0);
        // Stops at the first index with no keys at all, even if the stored count is higher.
        for (int i = 0; i < count && hasRecord(table, i); i++)
        {
            // An id without a definition is skipped, and the records after it are still read.
            if (addTalent(table.getString(getDataId(i, KEY_ID), "")) is not { } talent)
                continue;

            int rank = table.getInt(getDataId(i, KEY_RANK), 0);
            // Keeps the index valid if the definition has fewer ranks than the save: 4 becomes 2
            // for a talent of three ranks. With no ranks both limits are -1, so it stays not
            // learned.
            talent.rank = Math.Clamp(rank, TalentInstance.NOT_LEARNED, talent.def.talentLevels.Count - 1);
            talent.gameTimeReset = table.getFloat(getDataId(i, KEY_RESET), Cooldown.NEVER_USED);
        }
    }

    private static bool hasRecord(DataTable table, int index) =>
        RECORD_KEYS.Any(suffix => table.hasKey(getDataId(index, suffix)));

    // The menus pause the game, and they show every bonus whatever the situation.
    private bool isInForce(TalentDef passive) =>
        GameMgr.isGamePaused() || passive.verifyEffectRequirements(myActor, false);
}
