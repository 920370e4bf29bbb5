/*
 * Holds the item definitions in one static registry, keyed by each definition's own id. Other code
 * looks items up here by id, while the fill methods pour the registered definitions into an
 * inventory or a loot table. They read what is registered at the time of the call, so definitions
 * have to be added first. The icon helpers only build resource paths and do not touch the
 * registry.
 */
namespace Ostral.Actors;

/// <summary>Every item definition, by id.</summary>
public static class ItemDefMgr
{
    public const string RESOURCE_BASE_EQUIP = "itemsEquip/";
    public const string RESOURCE_GUI_BASE = "itemsGui/";
    public const string RESOURCE_WORLD_BASE = "itemsWorld/";
    public const string RESOURCE_BASE_ICONS = "icons/";

    public static readonly string[] resourceFiles = ["itemsDatabase", "itemsOther"];

    private static readonly DefRegistry<ItemDef> dictItemDef = new(
        "Item definition already exists for Item ",
        "no item definition found: "
    )
    {
        reportsEmptyId = true,
    };

    public static void clearDefs() => dictItemDef.clear();

    public static void addItemDef(ItemDef def) => dictItemDef.add(def.id, def);

    /// <summary>
    /// Gives null for an id without a definition; getItemDefs relies on that to drop such ids.
    /// </summary>
    public static ItemDef? getItemDef(string? id) => dictItemDef.find(id);

    /// <summary>The definitions of the ids in order, leaving out the ids that have none.</summary>
    public static List<ItemDef> getItemDefs(IEnumerable<string> ids) => [.. ids.Select(getItemDef).OfType<ItemDef>()];

    public static List<ItemDef> getAll() => [.. dictItemDef.values];

    public static void fillAll(Inventory inventory) => inventory.addItemInstances(dictItemDef.values);

    public static void fillAll(LootDef loot) => fill(loot, dictItemDef.values);

    public static void fillByType(LootDef loot, ItemDef.ItemType type) =>
        fill(loot, dictItemDef.values.Where(def => def.type == type));

    public static Texture? loadIcon(string iconName) => Resources.load<Texture>(RESOURCE_BASE_ICONS + iconName);

    public static Texture? getGuiIconTextureBlank() => loadIcon("iconBlank");

    public static Texture? getGuiIconTextureEmpty() => loadIcon("iconEmpty");

    /// <summary>
    /// Passes on ids only, so the definitions are looked up again when the loot is handed out.
    /// </summary>
    private static void fill(LootDef loot, IEnumerable<ItemDef> defs)
    {
        foreach (ItemDef def in defs)
            loot.addLootItemDef(new LootItemDef(def.id));
    }
}
