namespace Ostral.Actors;

/// <summary>Every loot table, by id. Placed in a scene, it also makes the pool of loot bags.</summary>
public sealed class LootDefMgr : Component
{
    public const string POOL_LOOT_CONTAINER = "LootContainer";
    public const string LOOT_EMPTY = "Empty";
    public const string LOOT_ALL = "All";

    private const string BAG_TEMPLATE = "Prefabs/LootContainer";
    private const int BAG_POOL_SIZE = 3;
    private const int LOOT_ALL_GOLD = 100;

    public static readonly string[] resourceFiles = ["lootDatabase", "lootOther"];

    private static readonly DefRegistry<LootDef> dictLootDef = new("Loot definition already exists for Loot ");

    public static void clearDefs() => dictLootDef.clear();

    /// <summary>Registers the two built-in tables. The items must have been loaded.</summary>
    public static void createCustomLootDefs()
    {
        addLootDef(new LootDef(LOOT_EMPTY, 0, 0));

        var all = new LootDef(LOOT_ALL, LOOT_ALL_GOLD, LOOT_ALL_GOLD);
        ItemDefMgr.fillAll(all);
        addLootDef(all);
    }

    public static void addLootDef(LootDef loot) => dictLootDef.add(loot.id, loot);

    public static LootDef? getLootDef(string? id) => dictLootDef.find(id);

    /// <summary>Whether every item that a table names is defined; the first that is not gets reported.</summary>
    public static bool verifyLootItems() =>
        dictLootDef.values.SelectMany(loot => loot.allItemIds).All(id => ItemDefMgr.getItemDef(id) is not null);

    protected override void onStart()
    {
        SceneObject? template = Resources.load<SceneObject>(BAG_TEMPLATE);
        ObjectPool pool = ObjectPoolMgr.instance.createObjectPool(POOL_LOOT_CONTAINER, template, BAG_POOL_SIZE);
        pool.autoExpand = true;
        pool.reset();
    }
}
