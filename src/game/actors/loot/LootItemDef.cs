namespace Ostral.Actors;

/// <summary>One entry of a loot table: a chance of some draws from a set of items.</summary>
public sealed class LootItemDef : DataDef
{
    public const int CERTAIN = 100;

    public LootItemDef() { }

    public LootItemDef(string itemId, int percentChance = CERTAIN)
    {
        addItemDefId(itemId);
        this.percentChance = percentChance;
    }

    public List<string> itemDefIds { get; } = [];

    /// <summary>The number of draws; an item can be drawn more than once.</summary>
    public int quantity { get; set; } = 1;

    public int percentChance { get; set; } = CERTAIN;

    public void addItemDefId(string itemId) => itemDefIds.Add(itemId);
}
