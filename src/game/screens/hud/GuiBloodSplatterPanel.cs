namespace Ostral.Screens;

/// <summary>Hides its container one to two seconds after it was shown, whatever showed it.</summary>
public sealed class GuiBloodSplatterPanel : GameBehaviour
{
    private const float CHECK_INTERVAL = 1;
    private const float HIDE_DELAY = 1;

    private SimpleGUIContainer? myContainer;

    public override void onUpdate()
    {
        if (myContainer is { isEnabled: true })
            callLater(hidePanel, HIDE_DELAY);
    }

    public void hidePanel()
    {
        if (myContainer is { isEnabled: true })
            myContainer.hide(false);
    }

    protected override void onWake()
    {
        myContainer = getComponent<SimpleGUIContainer>();
        GameMgr.registerGameBehaviour(this, CHECK_INTERVAL);
    }
}
