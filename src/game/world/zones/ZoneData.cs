namespace Ostral.World;

/// <summary>
/// A value that an entrance hands to a template scene, so that one interior can serve many doors. The values and the
/// way back are kept in the game manager's table, and so in the save.
/// </summary>
[Authored]
public sealed class ZoneData
{
    public enum ZoneTag
    {
        NONE = 0,
        NPC1 = 1,
        NPC2 = 2,
        NPC3 = 3,
        NPC4 = 4,
        NPC5 = 5,
        NPC6 = 6,
        NPC7 = 7,
        NPC8 = 8,
        LOOT1 = 9,
        LOOT2 = 10,
        LOOT3 = 11,
        LOOT4 = 12,
        LOOT5 = 13,
        LOOT6 = 14,
        LOOT7 = 15,
        LOOT8 = 16,
    }

    public const string PROP_WORLD_RETURN_SCENE = "WorldReturnScene";
    public const string PROP_WORLD_RETURN_OBJECT = "WorldReturnObject";

    public const string NPC_FOLDER = "npcs/";

    /// <summary>Which of the target's spawners or chests take the value.</summary>
    public ZoneTag zoneTag;

    /// <summary>The name of a template under "npcs/", or a loot id.</summary>
    public string data = "";

    private static DataTable table => GameDataMgr.dataMgr.getDataTable(MyGameMgr.GAME_MGR_TABLE, create: true);

    /// <summary>Whether an entrance with these settings leads to a copy of its own of the target scene.</summary>
    public static bool isTemplateData(bool forceTemplateData, IReadOnlyList<ZoneData?> zoneData) =>
        forceTemplateData || zoneData.Count > 0;

    public static bool hasReturnData() => Util.isValid(table.getString(PROP_WORLD_RETURN_SCENE));

    public static void storeZoneData(Transform? tReturn, bool forceTemplateData, IReadOnlyList<ZoneData?> zoneData)
    {
        for (ZoneTag tag = ZoneTag.NPC1; tag <= ZoneTag.LOOT8; tag++)
            table.setString(tag.ToString(), "");

        if (!isTemplateData(forceTemplateData, zoneData) || !tReturn.exists())
        {
            GameBehaviourPersistent.ID_PREFIX = "";
            return;
        }

        foreach (ZoneData entry in zoneData.OfType<ZoneData>())
            table.setString(entry.zoneTag.ToString(), entry.data);
        table.setString(PROP_WORLD_RETURN_SCENE, Scenes.currentName);
        table.setString(PROP_WORLD_RETURN_OBJECT, tReturn.sceneObject.name);
        GameBehaviourPersistent.ID_PREFIX = $"{Scenes.currentName}_{PoseText.of(tReturn.position)}";
    }

    /// <summary>Points a link at the entrance that the player came in by.</summary>
    public static void configZoneReturnData(ZoneConnection link)
    {
        link.targetSceneName = table.getString(PROP_WORLD_RETURN_SCENE) ?? "";
        link.targetObjectName = table.getString(PROP_WORLD_RETURN_OBJECT) ?? "";
        GameBehaviourPersistent.ID_PREFIX = "";
    }

    /// <summary>A tagged spawner spawns what the entrance named, or nothing.</summary>
    public static void configZoneData(SpawnNpc spawner)
    {
        if (spawner.zoneData != ZoneTag.NONE)
            spawner.spawns = valueOf(spawner.zoneData) is { } npc
                ? [Resources.load<SceneObject>(NPC_FOLDER + npc)]
                : [];
    }

    /// <summary>A tagged chest holds what the entrance named, or else its own loot.</summary>
    public static void configZoneData(LootChestAuto chest)
    {
        if (chest.zoneData != ZoneTag.NONE && valueOf(chest.zoneData) is { } lootId)
            chest.lootId = lootId;
    }

    private static string? valueOf(ZoneTag tag) =>
        table.getString(tag.ToString()) is { Length: > 0 } value ? value : null;
}
