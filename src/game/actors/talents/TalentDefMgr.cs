/*
 * Keeps the talent definitions in one static registry, shared by the whole game, and looks them up
 * by id, tag or rank. Definitions are added first; connectTalentElements then fills the child
 * lists from the parent links, so it must run after the last addition.
 */
namespace Ostral.Actors;

/// <summary>Every talent definition, by id.</summary>
public static class TalentDefMgr
{
    public const string RESOURCE_BASE_ICONS = "iconsAbility/";

    public static readonly string[] resourceFiles = ["talentsDatabase"];

    private static readonly DefRegistry<TalentDef> dictTalentDef = new(
        "Talent definition already exists: ",
        "Talent def not found: "
    );

    public static IReadOnlyList<TalentDef> allDefs => dictTalentDef.values;

    public static void clearDefs() => dictTalentDef.clear();

    public static void addTalentDef(TalentDef def) => dictTalentDef.add(def.id, def);

    public static bool hasTalentDef(string? id) => id is not null && dictTalentDef.contains(id);

    public static TalentDef? getTalentDef(string? id) => dictTalentDef.find(id);

    /// <summary>A talent's rank, counted from 0. Null, with a developer line, when the id or the rank is unknown.</summary>
    public static TalentLevel? getTalentLevel(string? id, int rank)
    {
        if (getTalentDef(id) is not { } def)
            return null;

        // With three ranks, 0 to 2 are found, while -1 and 3 give null and the log line.
        TalentLevel? level = def.getTalentLevel(rank);
        if (level is null)
            Log.info($"Talent {id} has no rank {rank}");
        return level;
    }

    /// <summary>
    /// A null tag selects the definitions that have no tag.
    /// </summary>
    public static List<TalentDef> getTalentDefsByTag(string? tag) => [.. allDefs.Where(def => def.talentTag == tag)];

    /// <summary>Gives every parent its children. Called once, after loading.</summary>
    public static void connectTalentElements()
    {
        // Children are appended without a check for duplicates, so a second run would list them
        // twice.
        foreach (var def in allDefs)
            def.parentTalentDef?.addChildTalent(def);
    }

    public static Texture? getGuiIconTexture(string? iconName) =>
        Util.isValid(iconName) ? Resources.load<Texture>(RESOURCE_BASE_ICONS + iconName) : null;
}
