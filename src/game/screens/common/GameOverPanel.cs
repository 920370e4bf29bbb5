/*
 * Carries a choice on the death screen through a fade into a loaded game. "Continue" stores the
 * newest save's name and starts the fade, which is given this object and reports back to
 * onFadeOutComplete, where the load happens. Without a name, or when the load fails, the player
 * lands in the main menu.
 */
namespace Ostral.Screens;

/// <summary>The screen shown after the player's death, from which the latest save is loaded.</summary>
public sealed class GameOverPanel : SimpleEventHandler
{
    private const float FADE_SECONDS = 2;

    private string? filenameToLoad;

    public override void onEvent(SimpleGUIElement elem)
    {
        switch (elem.elemData1)
        {
            case "Continue":
                filenameToLoad = FileMgr.instance.getMostRecentFileLocal();
                initGame();
                break;
            case "Cancel":
                filenameToLoad = null;
                SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_GAME_OVER);
                break;
        }
    }

    public void initGame()
    {
        SimpleGUI.instance.hideAllElements();
        GuiFadeMgr.instance.fadeOut(0, FADE_SECONDS, sceneObject);
    }

    /// <summary>Sent by the screen fade.</summary>
    public void onFadeOutStart() { }

    /// <summary>Sent by the screen fade.</summary>
    public void onFadeOutComplete()
    {
        MyGameMgr game = MyGameMgr.getInstance();
        MyGameMgr.globalState = MyGameMgr.GlobalState.LOADING;
        SimpleGUI.instance.hideAllElements();
        game.notifyChangeScene();

        string? filename = filenameToLoad;
        // Cleared before loading, so a later fade cannot reuse this name.
        filenameToLoad = null;
        bool isLoaded = filename is not null && GameConfig.loadGame(filename);
        // Runs on both outcomes, before either the loader or the menu takes over.
        game.keepCoreObjects();
        if (isLoaded)
        {
            GameConfig.launchGameLoader();
            return;
        }

        GuiFadeMgr.instance.lift();
        game.returnToMainMenu();
    }
}
