namespace Ostral.Screens;

/// <summary>A category button. Its element's <c>elemInt</c> is the item category, or -1 for all.</summary>
public sealed class BtnInventoryFilter : SimpleEventHandler
{
    /// <summary>The item screen that was shown last.</summary>
    public GuiInventory? guiInventoryToFilter { get; set; }

    public override void onEvent(SimpleGUIElement elem)
    {
        if (!guiInventoryToFilter.exists())
            return;

        guiInventoryToFilter.setFilterCategory(elem.elemInt);
        guiInventoryToFilter.hideItemInfo();
        guiInventoryToFilter.refreshContents();
    }
}
