namespace Ostral.Screens;

/// <summary>A slot box of the equipment screen: lists the items of its slot, or picks the slot as a target.</summary>
public sealed class BtnSlotFilter : SimpleEventHandler
{
    /// <summary>The screen that the box belongs to.</summary>
    public GuiInventory guiInventoryToFilter = null!;

    /// <summary>The slot that the box shows.</summary>
    public Inventory.EquipSlot slot;

    public bool slotSelectMode { get; set; }

    public override void onEvent(SimpleGUIElement elem)
    {
        if (slotSelectMode)
        {
            guiInventoryToFilter.onSlotSelected(slot);
            return;
        }

        guiInventoryToFilter.setFilterCategory((int)slot, isSlot: true);
        guiInventoryToFilter.hideItemInfo();
        guiInventoryToFilter.refreshContents();

        // Equipped items sort first, so this is the one that is worn.
        guiInventoryToFilter.myContainer.setSelection(0);
    }
}
