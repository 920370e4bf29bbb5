namespace Ostral.Framework;

// Leaving the current scene: for a location, for the main menu, or from the loader into the world.
public partial class MyGameMgr
{
    public const string SCENE_START = "StartGame";
    public const string SCENE_MAIN_MENU = "MainMenu";

    private const float TRAVEL_FADE_TIME = 1;
    private const float BAR_FILL_PER_FRAME = 0.1f;

    private LocationDef? defTravelTarget;
    private bool isLoadingScene;

    /// <summary>Marks the manager, the player's actor and the main camera to survive scene loads.</summary>
    public void keepCoreObjects()
    {
        sceneObject.keepAcrossScenes();
        player.sceneObject.keepAcrossScenes();
        objMainCam.orNull()?.keepAcrossScenes();
    }

    /// <summary>Fades out, autosaves and goes through the loader to the location's target object.</summary>
    public void travelToLocation(LocationDef? location, float fadeTime = TRAVEL_FADE_TIME)
    {
        if (location is null)
        {
            Log.warning("travel to location: none given");
            return;
        }

        Log.info($"travel to location: {location.getText()}");
        defTravelTarget = location;
        keepGuiRoot();
        GuiFadeMgr.instance.fadeOut(0, fadeTime, sceneObject);
    }

    /// <summary>Sent by the screen fade.</summary>
    public void onFadeOutStart() { }

    /// <summary>Sent by the screen fade: the screen is black and the travel can go on.</summary>
    public void onFadeOutComplete()
    {
        if (defTravelTarget is not { } location)
            return;

        defTravelTarget = null;
        autosave();
        PlayerDataMgr.instance.currentScene = location.sceneName ?? "";
        GameConfig.setLinkTarget(location.targetObjectName);
        globalState = GlobalState.LOADING;
        player.isSwimming = false;
        player.isUnderwater = false;
        player.isSneaking = false;
        unpauseGame();
        leaveScene();

        // A templated zone's prefix would give the destination's objects other ids, and so other saved state.
        GameBehaviourPersistent.ID_PREFIX = "";
        GameConfig.launchGameLoader();
    }

    /// <summary>Leaves the game without saving it.</summary>
    public void returnToMainMenu()
    {
        keepGuiRoot();
        unpauseGame();
        globalState = GlobalState.LOADING;
        leaveScene();
        Scenes.load(SCENE_MAIN_MENU);
    }

    /// <summary>Loads a world scene behind the loading bar, with time stopped. One that fails leads to the main menu.</summary>
    public void loadScene(string? sceneName) => startTask(loadBehindBar(sceneName ?? ""));

    private static void keepGuiRoot() => SimpleGUI.instance.orNull()?.sceneObject.keepAcrossScenes();

    private void leaveScene()
    {
        SimpleGUI.instance.orNull()?.hideAllElements();
        notifyChangeScene();
    }

    private IEnumerator<Wait> loadBehindBar(string sceneName)
    {
        isLoadingScene = true;
        Time.scale = 0;
        keepGuiRoot();
        resetLoadingBar(isShown: true);
        yield return Wait.frame;

        float shown = 0;
        SceneLoad load = Scenes.loadAsync(sceneName);
        while (!load.isDone)
        {
            shown = load.progress;
            progress.orNull()?.setProgress(shown);
            yield return Wait.frame;
        }

        // The rest of the bar is the drawings of the new place that the driver gets ready, some each frame: the bar
        // climbs as they are done, and fills only once all are.
        float loaded = shown;
        while (load.hasSucceeded && shown < 1 && progress.exists())
        {
            float share = Graphics.preparedShare;
            float ready = share >= 1 ? 1 : loaded + (1 - loaded) * share;
            shown = Math.Max(shown, Math.Min(ready, shown + BAR_FILL_PER_FRAME));
            progress.setProgress(shown);
            yield return Wait.frame;
        }

        resetLoadingBar(isShown: false);
        Time.scale = 1;
        isLoadingScene = false;

        // The platform has already logged what was wrong with the scene.
        if (!load.hasSucceeded)
            returnToMainMenu();
    }

    private void resetLoadingBar(bool isShown)
    {
        if (!progress.exists())
            return;

        progress.sceneObject.active = true;
        progress.setProgress(0);
        progress.sceneObject.active = isShown;
    }
}
