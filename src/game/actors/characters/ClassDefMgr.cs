namespace Ostral.Actors;

/// <summary>The character classes, by id.</summary>
public static class ClassDefMgr
{
    public static readonly string[] resourceFiles = ["classes"];

    private static readonly OrderedDictionary<string, CharClassDef> defs = [];

    /// <summary>In the order of the definition file.</summary>
    public static IReadOnlyDictionary<string, CharClassDef> dictClassDef => defs;

    public static void clearDefs() => defs.Clear();

    public static void addClassDef(CharClassDef def)
    {
        if (!defs.TryAdd(def.id, def))
            Log.warning($"Class definition already exists: {def.id}");
    }

    public static CharClassDef? getCharClassDef(string? id)
    {
        if (!Util.isValid(id))
            return null;

        if (!defs.TryGetValue(id, out var def))
            Log.warning($"Class def not found: {id}");
        return def;
    }

    /// <summary>Every class is open to every model.</summary>
    public static List<CharClassDef> getCharClasses(string? modelId) => [.. defs.Values];
}
