/*
 * Filters and sorts item instances, turns them into rows and takes a single row out again. The
 * filter state decides which items are fetched, fillList writes each one into a row through
 * setItemInfo, and the row keeps the instance in dataObject so that getItemIndex can find it. A
 * full refresh calls reset first, while removeSelectedRow changes the list in place.
 */
namespace Ostral.Screens;

public partial class GuiInventory
{
    private const string EVENT_SELECT = "Select";
    private const string EQUIP_MARK_PROPERTY = "_DetailTex";

    /// <summary>What the player has equipped comes first; each group is in name order.</summary>
    public static int CompareItemsPlayer(ItemInstance a, ItemInstance b)
    {
        // The operands are swapped because false sorts before true. With a equipped and b not,
        // false.CompareTo(true) is negative, so a comes first.
        int byEquipment = player.inventory.isEquipped(b).CompareTo(player.inventory.isEquipped(a));
        return byEquipment != 0 ? byEquipment : CompareItems(a, b);
    }

    public static int CompareItems(ItemInstance a, ItemInstance b) => ItemRows.compareNames(a.def, b.def);

    /// <summary>The item's place among all children of the list, or -1.</summary>
    public int getItemIndex(ItemInstance item) => myContainer.listChildren.FindIndex(row => row.dataObject == item);

    protected static void setItemInfo(SimpleGUIElement row, ItemInstance? item)
    {
        row.setPicture(item is null ? ItemDefMgr.getGuiIconTextureEmpty() : item.getGuiIconTexture());
        row.elemData1 = item is null ? "" : EVENT_SELECT;
        row.dataObject = item;
        row.show(true);
        updateItemLabel(row);
    }

    protected static void setGoldInfo(SimpleGUIElement row, int amount)
    {
        row.setPicture(MyGameMgr.getInstance().iconTexCoins);
        row.elemData1 = "";
        row.elemInt = amount;
        row.dataObject = null;
        row.show(true);
        row.setLabelText(ItemRows.goldLabel(amount));
    }

    /// <summary>Adds a row for each item that has an icon, and lays the list out.</summary>
    protected static void fillList(SimpleGUIContainer list, List<ItemInstance> items, int firstOrder = 0)
    {
        int order = firstOrder;
        foreach (ItemInstance item in items)
        {
            // The order number advances only for an item that has an icon. If the second of three
            // items has none, the other two get orders 0 and 1, without a gap.
            if (item.hasGuiPrefab() && list.addRow(order++) is { } row)
                setItemInfo(row, item);
        }
        list.layout();
    }

    /// <summary>The row that moves into the gap becomes the selection; after the last row there is none.</summary>
    protected static void removeSelectedRow(SimpleGUIContainer list)
    {
        if (list.getSelection() is not { } row)
            return;

        // Read before the removal, while the row still has an index. The row after it then has
        // that same index.
        int index = list.getSelectionIndex();
        removeElement(list, row);
        list.setSelection(index);
    }

    protected void reset()
    {
        myContainer.returnRows();
        hideActionWheel();
    }

    /// <summary>
    /// The negative test comes before the slot test, so FILTER_ALL lists everything whatever
    /// filterIsSlot says. After that, the flag decides whether the same number is read as an equip
    /// slot or as a category.
    /// </summary>
    protected List<ItemInstance> getFilteredItems() =>
        !inventoryToDisplay.exists() ? []
        : filterCategory < 0 ? inventoryToDisplay.getAllItems()
        : filterIsSlot ? inventoryToDisplay.getItemsBySlot((Inventory.EquipSlot)filterCategory)
        : inventoryToDisplay.getItemsByCategory((ItemDef.ItemCategory)filterCategory);

    protected List<ItemInstance> getFilteredItemsByName()
    {
        List<ItemInstance> items = getFilteredItems();
        Util.InsertionSort(items, CompareItems);
        return items;
    }

    protected bool isEquipped(ItemInstance item) => inventoryToDisplay.exists() && inventoryToDisplay.isEquipped(item);

    protected void refreshEquipStatus()
    {
        foreach (SimpleGUIElement row in myContainer.listChildren)
        {
            if (row.useAutoLayout && row.getItem() is { } item)
                row.findMaterial()?.setTexture(EQUIP_MARK_PROPERTY, isEquipped(item) ? texCheckmark : texUnchecked);
        }
    }

    /// <summary>Moves the later rows up by hand, because a layout would make a scrolled list jump.</summary>
    private static void removeElement(SimpleGUIContainer list, SimpleGUIElement removed)
    {
        List<SimpleGUIElement> later =
        [
            .. list.listChildren.SkipWhile(row => row != removed).Skip(1).Where(row => row.useAutoLayout),
        ];
        // Measured before any row moves. With the removed row at Y 10 and the next at 8, the pitch
        // is -2, and subtracting it lifts each later row by 2.
        float pitch = later.Count > 0 ? later[0].transform.position.Y - removed.transform.position.Y : 0;
        foreach (SimpleGUIElement row in later)
        {
            row.transform.position -= new Vector3(0, pitch, 0);
            row.calcScreenRect();
        }
        ObjectPoolMgr.instance.returnObject(removed.sceneObject);
        // The pooled row must leave the list too, or index lookups would still count it.
        list.listChildren.Remove(removed);
    }
}
