/*
 * Keeps flag definitions in a registry under their own ids. Lookups find only what was added since
 * the last clearDefs, so loading must come first.
 */
namespace Ostral.Story;

/// <summary>Every game flag's definition, by id.</summary>
public static class GameFlagDefMgr
{
    public static readonly string[] resourceFiles = ["gameFlags"];

    private static readonly DefRegistry<GameFlagDef> dictGameFlagDef = new(
        "Game Flag definition already exists: ",
        "Game Flag def not found: "
    );

    public static void clearDefs() => dictGameFlagDef.clear();

    public static void addGameFlagDef(GameFlagDef def) => dictGameFlagDef.add(def.id, def);

    public static GameFlagDef? getGameFlagDef(string? id) => dictGameFlagDef.find(id);
}
