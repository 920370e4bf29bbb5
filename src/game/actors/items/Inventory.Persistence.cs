/*
 * Writes the inventory to a flat table and rebuilds it from one, with a numbered group of keys for
 * each stack. Saving follows the order of the item list, and loading adds the stacks in that same
 * order. Each loaded item gets its quantity, enchantment and rune before it is added or equipped,
 * so listeners never see it half built.
 */
namespace Ostral.Actors;

public sealed partial class Inventory
{
    public const string PROP_INVENTORY_COUNT = "InventoryCount";
    public const string PROP_INVENTORY_GOLD = "InventoryGold";

    private const string KEY_ID = "id";
    private const string KEY_QUANTITY = "quantity";
    private const string KEY_STOLEN = "stolen";
    private const string KEY_SLOT = "slot";
    private const string KEY_ENCHANT_NAME = "enchantName";
    private const string KEY_ENCHANT_ID = "enchantId";
    private const string KEY_ENCHANT_LEVEL = "enchantLevel";
    private const string KEY_ENCHANT_EXPIRE = "enchantExpire";
    private const string KEY_RUNE = "runeItemId";

    /// <summary>
    /// saveItem writes these three for every stack, so an index with none of them lies past the
    /// last record. The other keys are optional and cannot show that.
    /// </summary>
    private static readonly string[] keysOfEveryItem = [KEY_ID, KEY_QUANTITY, KEY_SLOT];

    /// <summary>
    /// The second stack has its quantity under Item.1.quantity. Saves hold these keys, so changing
    /// the pattern or a suffix makes existing saves unreadable.
    /// </summary>
    public static string getBaseDataId(int index, string suffix) => $"Item.{index}.{suffix}";

    /// <summary>The owner empties the table first: keys that do not apply to an item are left out, not cleared.</summary>
    public void saveData(DataTable table)
    {
        table.setInt(PROP_INVENTORY_GOLD, gold);
        table.setInt(PROP_INVENTORY_COUNT, listItems.Count);
        for (int index = 0; index < listItems.Count; index++)
            saveItem(table, index);
    }

    public void loadData(DataTable table)
    {
        // Removes the old stacks one by one, so listeners hear of each before the new ones arrive.
        clear();
        gold = table.getInt(PROP_INVENTORY_GOLD, 0);

        // The count of a damaged save can be anything, so the keys have the last word.
        int count = table.getInt(PROP_INVENTORY_COUNT, 0);
        // With a count of 1000 but records only at 0 to 4, the loop ends at index 5.
        for (int index = 0; index < count && hasItem(table, index); index++)
            loadItem(table, index);
    }

    private static bool hasItem(DataTable table, int index) =>
        keysOfEveryItem.Any(suffix => table.hasKey(getBaseDataId(index, suffix)));

    private void saveItem(DataTable table, int index)
    {
        string key(string suffix) => getBaseDataId(index, suffix);

        ItemInstance item = listItems[index];
        table.setString(key(KEY_ID), item.def.id);
        table.setInt(key(KEY_QUANTITY), item.currentQuantity);
        // Left out when false, since loadItem takes a missing key as not stolen.
        if (item.isStolen)
            table.setBool(key(KEY_STOLEN), true);
        table.setInt(key(KEY_SLOT), (int)getItemInstanceEquipSlot(item));
        if (item.enchantment is { } enchantment)
        {
            table.setString(key(KEY_ENCHANT_NAME), enchantment.enchantName);
            table.setString(key(KEY_ENCHANT_ID), enchantment.talentId);
            table.setInt(key(KEY_ENCHANT_LEVEL), enchantment.talentLevel);
            table.setInt(key(KEY_ENCHANT_EXPIRE), enchantment.gameTickExpire);
        }
        if (item.runeDef is { } rune)
            table.setString(key(KEY_RUNE), rune.id);
    }

    private void loadItem(DataTable table, int index)
    {
        string key(string suffix) => getBaseDataId(index, suffix);

        // An id without a definition loses only its own stack; loadData goes on with the next
        // index.
        if (ItemDefMgr.getItemDef(table.getString(key(KEY_ID), "")) is not { } def)
            return;

        ItemInstance item = def.createItemInstance();
        item.setQuantity(table.getInt(key(KEY_QUANTITY), 1));
        item.isStolen = table.hasKey(key(KEY_STOLEN)) && table.getBool(key(KEY_STOLEN));
        if (table.hasKey(key(KEY_ENCHANT_NAME)))
        {
            item.setEnchantment(
                new ItemEnchantment
                {
                    enchantName = table.getString(key(KEY_ENCHANT_NAME)) ?? "",
                    talentId = table.getString(key(KEY_ENCHANT_ID), null),
                    talentLevel = table.getInt(key(KEY_ENCHANT_LEVEL), 0),
                    gameTickExpire = table.getInt(key(KEY_ENCHANT_EXPIRE), 0),
                }
            );
        }
        if (table.hasKey(key(KEY_RUNE)))
            item.runeDef = ItemDefMgr.getItemDef(table.getString(key(KEY_RUNE)));

        // A missing slot reads as 0, which is NONE: held but not worn. equip adds the item itself,
        // so both branches add it once, and neither merges it into another stack as
        // addItemInstance would.
        var slot = (EquipSlot)table.getInt(key(KEY_SLOT), 0);
        if (slot == EquipSlot.NONE)
            ensureItemInstanceAdded(item);
        else
            equip(item, slot);
    }
}
