namespace Ostral.Screens;

/// <summary>An options screen. Its options take effect whichever way it is left.</summary>
public sealed class GuiOptionsPanel : MenuPanel
{
    public override void preHideContents(SimpleGUIContainer container) => MyGameMgr.getInstance().applyOptions();
}
