/*
 * Moves items and gold between the inventory on display and the player's backpack, each shown in a
 * list of its own. selectionChanged keeps one selection across both lists and notes its side in
 * isSelectionBackpack; onSelect then shows the row's details and the matching button. The button's
 * event comes to onEvent, which moves the selected row through take or put. After a move the row
 * leaves its own list and the opposite list is rebuilt. GuiInventoryTrade builds on the same lists
 * and selection but handles the events itself.
 */
namespace Ostral.Screens;

/// <summary>Two lists with one selection: a chest's or a victim's items, and the player's backpack.</summary>
public class GuiInventoryLoot : GuiInventory
{
    /// <summary>Names what is being looted.</summary>
    public SimpleText? txtTitle;

    /// <summary>Played when gold is taken.</summary>
    public AudioClip? clipCoins;

    /// <summary>Lists what the player carries but does not wear. It needs a row pool of its own.</summary>
    public SimpleGUIContainer containerBackpack = null!;

    /// <summary>Raise "TakeItem" and "PutItem"; on the trade screen, "buy" and "sell".</summary>
    public SimpleGUIElement btnTake = null!,
        btnPut = null!;

    public static GuiInventoryLoot instanceLoot { get; private set; } = null!;

    /// <summary>
    /// Read by receive for each unit taken. It keeps its value until configure is called again.
    /// </summary>
    public bool itemsTakenAreStolen { get; private set; }

    public GameActor? pickPocketTarget { get; private set; }

    /// <summary>
    /// Written only when a row is selected, so after the selection is cleared it still tells the
    /// side of the last one.
    /// </summary>
    public bool isSelectionBackpack { get; private set; }

    /// <summary>
    /// Sets the title, target and stolen mark together, so call it for each new loot source, or the
    /// marks of the previous one stay in force.
    /// </summary>
    public void configure(string title, GameActor? pickPocketTarget, bool itemsTakenAreStolen)
    {
        this.pickPocketTarget = pickPocketTarget;
        this.itemsTakenAreStolen = itemsTakenAreStolen;
        txtTitle?.setText(title);
    }

    public void closeLootGui()
    {
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_GAME);
        if (MyGameMgr.isGamePaused())
            MyGameMgr.getInstance().unpauseGame();
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        switch (elem.elemData1)
        {
            // Without a displayed inventory or a selected row the event matches no case and
            // nothing happens. The row may be the gold row, so no item is demanded here, unlike
            // for "PutItem".
            case "TakeItem" when inventoryToDisplay.exists() && myContainer.getSelection() is { } row:
                take(row, inventoryToDisplay);
                break;
            case "PutItem" when inventoryToDisplay.exists() && containerBackpack.getSelection()?.getItem() is { } item:
                put(item, inventoryToDisplay);
                break;
            // Takes its object from the element that raised the event, so it needs no selection in
            // either list.
            case "ConfirmLootWorld":
                (elem.dataObject as LootWorld).orNull()?.takeItem();
                break;
        }
    }

    public override void selectionChanged(SimpleGUIContainer container)
    {
        Log.info($"GuiLoot {container.sceneObject.name} selection changed to index: {container.getSelectionIndex()}");
        if (container.getSelection() is { } row)
        {
            // Clearing the other list keeps a single selection. Should that call come back here,
            // it finds no row in the cleared list while this one is still selected, so
            // currentSelection is left alone.
            isSelectionBackpack = container == containerBackpack;
            (isSelectionBackpack ? myContainer : containerBackpack).clearSelection();
            currentSelection = row;
            onSelect();
        }

        dismissQuestion();
        // Both lists are checked because one of them being empty of selection is the normal state
        // while a row of the other is chosen.
        if (myContainer.getSelection() is null && containerBackpack.getSelection() is null)
        {
            currentSelection = null;
            hideItemInfo();
            clearActions();
        }
    }

    public override void refreshContents()
    {
        refreshContentsLoot();
        refreshContentsBackpack();
    }

    /// <summary>
    /// GuiInventoryTrade overrides this without calling it, so a trade screen does not replace the
    /// loot screen in instanceLoot.
    /// </summary>
    protected override void onWake() => instanceLoot = this;

    /// <summary>
    /// Makes the second list report to this screen too, so that selectionChanged can hold both
    /// lists to one selection.
    /// </summary>
    protected override void onInit() => containerBackpack.setContainerListener(this);

    protected override void onSelect()
    {
        Log.info("selection changed");
        showFilterPanel(immediate: true);
        if (currentSelection is { } row)
            showItemSummary(row);
        else
            hideItemInfo();
    }

    /// <summary>Adds the buttons for the selected row. The gold row has no item.</summary>
    protected virtual void onUpdateActionContainer(ItemInstance? item) =>
        actionContainer.addChildElement(isSelectionBackpack ? btnPut : btnTake);

    protected void refreshContentsLoot()
    {
        myContainer.clearSelection();
        refreshHeader();
        reset();

        // Gold takes row 0 when there is any, and the items start at 1. Without gold the items
        // start at 0.
        int order = 0;
        if (inventoryToDisplay.orNull() is { gold: > 0 and var gold } && myContainer.addRow(order++) is { } row)
            setGoldInfo(row, gold);
        fillList(myContainer, getFilteredItemsByName(), order);
    }

    protected void refreshContentsBackpack()
    {
        containerBackpack.clearSelection();
        refreshHeader();
        containerBackpack.returnRows();

        // A negative filterCategory means no filter. Other values are cast to an item category.
        List<ItemInstance> items =
            filterCategory < 0
                ? player.inventory.getUnequippedItems()
                : player.inventory.getUnequippedItemsByCategory((ItemDef.ItemCategory)filterCategory);
        Util.InsertionSort(items, CompareItems);
        fillList(containerBackpack, items);
    }

    protected void playTakeSound() => SoundPoolMgr.instance.playClip(sceneObject, MyGameMgr.getInstance().clipTake);

    private void playCoinsSound() => SoundPoolMgr.instance.playClip(sceneObject, clipCoins);

    private void showItemSummary(SimpleGUIElement row)
    {
        clearActions();
        ItemInstance? item = row.getItem();
        // A row without an item is the gold row, and its amount is read from the row itself.
        if (item is null)
            ItemInfoPanel.instance.showGoldInfo(row.elemInt);
        else
            showItemInfo(item);

        playSelectSound();
        onUpdateActionContainer(item);
        showActions();
    }

    private void take(SimpleGUIElement row, Inventory source)
    {
        if (row.getItem() is { } item)
        {
            receive(item);
            source.removeItemInstance(item);
            playTakeSound();
        }
        else
        {
            // The whole amount is taken at once. It has to be read before the source is set to
            // zero, or the player would receive nothing.
            player.inventory.modifyGold(source.gold);
            source.setGold(0);
            playCoinsSound();
        }
        removeSelectedRow(myContainer);
        refreshContentsBackpack();
    }

    /// <summary>
    /// Adds the stack unit by unit, so a quantity of 3 makes three calls. Each call returns the
    /// instance that the unit went to, and that one gets the enchantments and the stolen mark. The
    /// mark is only ever added: an instance already marked stays stolen even when this source is an
    /// honest one.
    /// </summary>
    private void receive(ItemInstance item)
    {
        for (int left = item.currentQuantity; left > 0; left--)
        {
            ItemInstance stack = player.inventory.addItemInstance(item.def);
            stack.cloneEnchantments(item);
            stack.isStolen |= itemsTakenAreStolen;
        }
    }

    /// <summary>
    /// The destination gets a copy and the player's own instance is then removed. The loot list is
    /// rebuilt so that the copy shows up in its sorted place.
    /// </summary>
    private void put(ItemInstance item, Inventory destination)
    {
        destination.addCopyOf(item);
        player.inventory.removeItemInstance(item);
        removeSelectedRow(containerBackpack);
        refreshContentsLoot();
        playTakeSound();
    }
}
