namespace Ostral.Screens;

/// <summary>Opens the karma shop.</summary>
public sealed class BtnIapShop : SimpleEventHandler
{
    /// <summary>The backdrops shown with the shop.</summary>
    public SimpleGUIElement? elemBackground,
        elemBackground2;

    public override void onEvent(SimpleGUIElement elem)
    {
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_TRADE_SPECIAL);
        elemBackground?.show(false);
        elemBackground2?.show(false);
    }
}
