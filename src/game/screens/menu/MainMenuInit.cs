/*
 * Puts the game into its main menu state on waking and carries the launch choice from the button
 * press to the end of the fade. MainMenuPanel sets the choice through the choose methods, reads it
 * in onFadeOutComplete and then clears it.
 */
namespace Ostral.Screens;

/// <summary>Prepares the main menu's scene and holds the choice that its screens share.</summary>
public sealed class MainMenuInit : Component
{
    private const string PLAYER_POSITION = "PlayerPosition";

    public static MainMenuInit instance { get; private set; } = null!;

    public bool hasSaves { get; private set; }

    /// <summary>The pending launch creates a new game instead of loading one.</summary>
    public bool createNew { get; private set; }

    /// <summary>
    /// Null both for a new game and when nothing is chosen, so createNew must be checked first.
    /// </summary>
    public string? filenameToLoad { get; private set; }

    public void refreshHasSaves() => hasSaves = FileMgr.instance.getMostRecentFileLocal() is not null;

    /// <summary>
    /// Both values change together, so a file name left from an earlier choice cannot survive into
    /// a new game.
    /// </summary>
    public void chooseNewGame() => (createNew, filenameToLoad) = (true, null);

    public void chooseFile(string filename) => (createNew, filenameToLoad) = (false, filename);

    public void clearChoice() => (createNew, filenameToLoad) = (false, null);

    protected override void onWake()
    {
        GameConfig.enableDebug = false;
        MyGameMgr.globalState = MyGameMgr.GlobalState.MAIN_MENU;
        GameMgr.setRunUpdate(false);
        // Set before the early return below, because the menu's panel needs the instance even when
        // there is no player actor to place.
        instance = this;

        if (PlayerInterface.instance is not { currentActor: { } actor } || !actor.exists())
            return;
        if (SceneObject.find(PLAYER_POSITION) is { } spot)
            actor.transform.position = spot.transform.position;
        else
            Log.warning($"The main menu has no \"{PLAYER_POSITION}\" object");
    }

    protected override void onStart()
    {
        refreshHasSaves();
        if (GameConfig.isQuickStartWaiting)
            SceneObject.findComponent<MainMenuPanel>()?.startQuickly();
    }
}
