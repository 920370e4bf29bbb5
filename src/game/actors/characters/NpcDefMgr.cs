namespace Ostral.Actors;

/// <summary>The kinds of non-player character, by id.</summary>
public static class NpcDefMgr
{
    public static readonly string[] resourceFiles = ["npcDatabase", "npcOther"];

    private static readonly OrderedDictionary<string, NpcDef> defs = [];

    /// <summary>In the order of the definition files.</summary>
    public static IReadOnlyDictionary<string, NpcDef> dictNpcDef => defs;

    public static void clearDefs() => defs.Clear();

    public static void addNpcDef(NpcDef def)
    {
        if (!defs.TryAdd(def.id, def))
            Log.warning($"Npc definition already exists for Npc {def.id}");
    }

    public static NpcDef? getNpcDef(string? id)
    {
        if (!Util.isValid(id))
            return null;

        if (!defs.TryGetValue(id, out var def))
            Log.warning($"Npc def not found: {id}");
        return def;
    }

    /// <summary>Flags the quests that characters offer by themselves, once the quests are loaded.</summary>
    public static void markAutoQuests()
    {
        foreach (string questId in defs.Values.SelectMany(def => def.listAutoQuest))
            QuestDefMgr.getQuestDef(questId)?.isAutoQuest = true;
    }
}
