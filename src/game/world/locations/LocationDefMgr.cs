namespace Ostral.World;

/// <summary>All named places, in the order in which they were defined.</summary>
public static class LocationDefMgr
{
    public static readonly string[] resourceFiles = ["locations"];

    private static readonly DefRegistry<LocationDef> dictLocationDef = new(
        "Location definition already exists: ",
        "Location def not found: "
    );

    public static void clearDefs() => dictLocationDef.clear();

    public static void addLocationDef(LocationDef def) => dictLocationDef.add(def.id, def);

    public static LocationDef? getLocationDef(string? id) => dictLocationDef.find(id);

    /// <summary>The name to show for a place; its id if it has none.</summary>
    public static string getLocationName(string id) => getLocationDef(id)?.getText() ?? id;

    public static List<LocationDef> getAllLocationDefs() => [.. dictLocationDef.values];

    public static List<LocationDef> getLocationDefsByGroupId(string? groupId) =>
        [.. dictLocationDef.values.Where(def => def.groupId == groupId)];
}
