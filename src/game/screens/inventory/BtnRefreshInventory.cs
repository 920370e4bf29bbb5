namespace Ostral.Screens;

public sealed class BtnRefreshInventory : SimpleEventHandler
{
    /// <summary>The screen whose list a press rebuilds.</summary>
    public GuiInventory inventoryToRefresh = null!;

    public override void onEvent(SimpleGUIElement elem) => inventoryToRefresh.refreshContents();
}
