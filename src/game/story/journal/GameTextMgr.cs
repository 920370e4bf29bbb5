/*
 * Keeps game texts in a registry under their own ids, for lookup once they are loaded.
 */
namespace Ostral.Story;

/// <summary>Every game text, by id.</summary>
public static class GameTextMgr
{
    public static readonly string[] resourceFiles = ["gameText"];

    /// <summary>
    /// Repeated ids and failed lookups both go to Log.error, in place of the registry's default
    /// reporting.
    /// </summary>
    private static readonly DefRegistry<GameTextDef> dictGameTextDef = new(
        "Game Text definition already exists: ",
        "Game Text def not found: "
    )
    {
        reportDuplicate = Log.error,
        reportMissing = Log.error,
    };

    public static void clearDefs() => dictGameTextDef.clear();

    public static void addGameTextDef(GameTextDef def) => dictGameTextDef.add(def.id, def);

    public static GameTextDef? getGameTextDef(string? id) => dictGameTextDef.find(id);
}
