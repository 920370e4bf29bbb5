/*
 * Answers questions about what is held by going through the item list on each call, so there is no
 * index or cached total to keep in step. Searches for a single item share findFirst, which stops
 * at the first match, so the order of adding decides which stack gets used. The category filters
 * consult the equipment slots as well.
 */
namespace Ostral.Actors;

// Every list given here is a new one, in the order the items were added. The other queries allocate nothing,
// because the action buttons ask them every frame.
public sealed partial class Inventory
{
    public bool containsItemInstance(ItemInstance? item) => item is not null && listItems.Contains(item);

    public List<ItemInstance> getAllItems() => [.. listItems];

    /// <summary>The number of stacks.</summary>
    public int getItemCount() => listItems.Count;

    /// <summary>The number of units of one item.</summary>
    public int getItemCount(string? itemId) => getTotalQuantity(itemId);

    /// <summary>
    /// Sums over all stacks: two of the same item, holding 20 and 5, give 25. An id that is null or
    /// not held gives 0.
    /// </summary>
    public int getTotalQuantity(string? itemId)
    {
        int total = 0;
        foreach (ItemInstance item in listItems)
        {
            if (item.def.id == itemId)
                total += item.currentQuantity;
        }
        return total;
    }

    public float getTotalWeight()
    {
        float total = 0;
        foreach (ItemInstance item in listItems)
            total += item.def.weight * item.currentQuantity;
        return total;
    }

    public ItemInstance? findItembyId(string? itemId) => findFirst(itemId, static (item, id) => item.def.id == id);

    /// <summary>
    /// addItemInstance tops up the stack found here and starts a new one on null, so full stacks
    /// must be passed over.
    /// </summary>
    public ItemInstance? findAvailableItemStackById(string? itemId) =>
        findFirst(itemId, static (item, id) => item.def.id == id && item.hasStackSpace());

    public ItemInstance? findItemByType(ItemDef.ItemType type) =>
        findFirst(type, static (item, wanted) => item.def.type == wanted);

    public bool hasItemType(ItemDef.ItemType type) => findItemByType(type) is not null;

    /// <summary>
    /// Bows alone count; ammunition and ranged staves do not.
    /// </summary>
    public bool hasRangedWeapon() => listItems.Exists(static item => item.def.isRangedWeapon());

    public bool hasMeleeWeapon() => listItems.Exists(static item => item.def.isMeleeWeapon());

    /// <summary>Whether it holds neither gold nor a visible item.</summary>
    public bool isLootEmpty() => gold <= 0 && !listItems.Exists(static item => item.hasGuiPrefab());

    public List<ItemInstance> getItemsByType(ItemDef.ItemType type) => listItems.FindAll(item => item.def.type == type);

    /// <summary>
    /// Goes by the slot named in the definition, whether or not the item is worn.
    /// </summary>
    public List<ItemInstance> getItemsBySlot(EquipSlot slot) => listItems.FindAll(item => item.def.slot == slot);

    public List<ItemInstance> getItemsByCategory(ItemDef.ItemCategory category) =>
        listItems.FindAll(item =>
            category switch
            {
                ItemDef.ItemCategory.EQUIPPED_ALL => isEquipped(item),
                ItemDef.ItemCategory.EQUIPPED_WEAPONS => isEquipped(item) && item.def.isWeapon(),
                _ => item.def.getCategory() == category,
            }
        );

    /// <summary>
    /// getCategory never gives either of the EQUIPPED filters, so asking for one here yields an
    /// empty list.
    /// </summary>
    public List<ItemInstance> getUnequippedItemsByCategory(ItemDef.ItemCategory category) =>
        listItems.FindAll(item => !isEquipped(item) && item.def.getCategory() == category);

    /// <summary>
    /// The wanted value is passed through to the test so that the lambdas can be static and capture
    /// nothing, which spares an allocation on each search.
    /// </summary>
    private ItemInstance? findFirst<T>(T wanted, Func<ItemInstance, T, bool> matches)
    {
        foreach (ItemInstance item in listItems)
        {
            if (matches(item, wanted))
                return item;
        }
        return null;
    }
}
