namespace Ostral.Actors;

/// <summary>A loot table: the gold and items that a container, a body or a merchant's stock may receive.</summary>
public sealed class LootDef(string id, int minGold, int maxGold) : DataDef
{
    public string id { get; } = id;

    public int minGold { get; } = minGold;

    /// <summary>The highest roll, itself included.</summary>
    public int maxGold { get; } = maxGold;

    public List<LootItemDef> listLootItems { get; } = [];

    /// <summary>Every item id that the entries name.</summary>
    public IEnumerable<string> allItemIds => listLootItems.SelectMany(entry => entry.itemDefIds);

    public void addLootItemDef(LootItemDef entry) => listLootItems.Add(entry);

    /// <summary>The player's gold bonus applies whoever receives the gold.</summary>
    public int generateGold()
    {
        AttributeMgr attributes = PlayerInterface.instance.currentActor.attMgr;
        float factor = attributes.getAttributeValueAsPercentFactor(Attribute.AttributeId.GOLD_BONUS);
        return (int)(Rng.range(minGold, maxGold + 1) * factor);
    }

    /// <summary>Rolls the entries in order, and gives one item id for each unit.</summary>
    public List<string> generateLootItemDefs() =>
        draw(listLootItems.Where(entry => Rng.range(0, LootItemDef.CERTAIN) < entry.percentChance));

    /// <summary>A roll in which every entry succeeds.</summary>
    public List<string> generateDebugLootItemDefs() => draw(listLootItems);

    private static List<string> draw(IEnumerable<LootItemDef> entries)
    {
        List<string> ids = [];
        foreach (LootItemDef entry in entries.Where(entry => entry.itemDefIds.Count > 0))
        {
            for (int unit = 0; unit < entry.quantity; unit++)
                ids.Add(Rng.pick(entry.itemDefIds));
        }
        return ids;
    }
}
