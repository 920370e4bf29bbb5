/*
 * Packs the player's name, game tick, level and scene id into one string for a save, and splits
 * such a string back into display text, with a fallback for a missing part.
 */
namespace Ostral.Data;

// A save's description is "name_tick_level_sceneId".
public static partial class GameConfig
{
    /// <summary>
    /// No row of dictSceneInfo has this id, so it reads back as "Unknown Location".
    /// </summary>
    private const int UNKNOWN_SCENE_ID = 999;

    /// <summary>
    /// The order is the format: each value is the index of its part after the split.
    /// </summary>
    private enum DescField
    {
        Name,
        Tick,
        Level,
        SceneId,
    }

    public static string getSaveGameDesc()
    {
        var player = PlayerDataMgr.instance;
        string name = Util.filterUnderscores(player.mainActor.sceneObject.name);
        int sceneId = getSceneInfo(player.currentScene)?.sceneId ?? UNKNOWN_SCENE_ID;
        return $"{name}_{MyGameMgr.gameTick}_{player.mainActor.level}_{sceneId}";
    }

    public static string extractPlayerName(string? desc) => extract(desc, DescField.Name) ?? "";

    public static string extractGameTime(string? desc) =>
        int.TryParse(extract(desc, DescField.Tick), out int tick) ? MyGameMgr.getTimeDesc(tick) : "Day Unknown";

    public static string extractPlayerLevel(string? desc) => extract(desc, DescField.Level) ?? "Unknown";

    public static string extractPlayerLocation(string? desc) =>
        int.TryParse(extract(desc, DescField.SceneId), out int id) && getSceneInfo(id) is { } scene
            ? scene.sceneDesc
            : "Unknown Location";

    /// <summary>
    /// Null for a null description or one with too few parts, as when Level is asked of "Ann_50".
    /// </summary>
    private static string? extract(string? desc, DescField field) => desc?.Split('_').ElementAtOrDefault((int)field);
}
