namespace Ostral.Screens;

internal static class ShopStock
{
    /// <summary>Rolls a loot table once and adds a unit of each item drawn. An unknown table adds nothing.</summary>
    public static void addRolledStock(this Inventory shop, string lootDefId)
    {
        if (LootDefMgr.getLootDef(lootDefId) is { } table)
            shop.addItemInstances(ItemDefMgr.getItemDefs(table.generateLootItemDefs()));
    }
}
