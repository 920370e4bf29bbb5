namespace Ostral.Screens;

/// <summary>A button that changes what is shown and may then pause or unpause the game.</summary>
public abstract class BtnSwitchScreen : SimpleEventHandler
{
    /// <summary>Whether a press applies <see cref="pauseState"/>.</summary>
    public bool setPauseState;

    /// <summary>True pauses the game, false unpauses it.</summary>
    public bool pauseState;

    public override void onEvent(SimpleGUIElement elem)
    {
        switchElements();
        if (!setPauseState || pauseState == GameMgr.isGamePaused())
            return;

        if (pauseState)
            MyGameMgr.getInstance().pauseGame();
        else
            MyGameMgr.getInstance().unpauseGame();
    }

    protected abstract void switchElements();
}
