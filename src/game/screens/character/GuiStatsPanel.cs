namespace Ostral.Screens;

/// <summary>The character sheet. Its texts refresh themselves as they are shown.</summary>
public sealed class GuiStatsPanel : MenuPanel
{
    /// <summary>The experience bar.</summary>
    public StatusBar? statusXP;

    public override void preShowContents(SimpleGUIContainer container) => refreshContents();

    public void refreshContents()
    {
        myContainer.layout();
        statusXP?.updateStatusImmediate();
    }
}
