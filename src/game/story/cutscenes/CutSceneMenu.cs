namespace Ostral.Story;

/// <summary>Tours the menu scene's views in a loop, and shows the main menu once the player taps.</summary>
public sealed class CutSceneMenu : CutScene
{
    // The spaces are part of the keys in the language tables.
    private static string prompt =>
        Tutorial.byInput(
            "                        Press A to begin . . . ",
            "                        Click to begin . . . ",
            "                        Tap to begin . . . "
        );
    private const string HOME_VIEW = "CameraPosition";
    private const int VIEW_COUNT = 14;
    private const float SECONDS_TO_FIRST_VIEW = 24;
    private const float SECONDS_PER_VIEW = 12;

    /// <summary>What <see cref="EvtWaitForMenuComplete"/> waits for.</summary>
    public static bool isComplete { get; set; }

    public override bool shouldStart() => GameMgr.instance.exists() && !GameConfig.isQuickStartWaiting;

    protected override void onStart()
    {
        if (!GameMgr.instance.exists() || state != CutSceneState.WAITING)
            return;
        SimpleGUI.instance.hideAllElements();

        // The menu puts the player inside the volume as it wakes. Volumes notice who came in only at a physics step,
        // and the menu's first frame may have none: it would show wherever the camera was left, with no menu.
        if (isPlayerInside())
            checkShouldStart();
    }

    private bool isPlayerInside() =>
        CutSceneTargets.playerObject is { } player
        && getComponent<Collider>() is { } volume
        && Physics.overlapSphere(player.transform.position, 0.01f).Contains(volume);

    protected override void onBeginCutScene()
    {
        isComplete = false;
        hideGameGui();

        var tour = EvtWaitForTap.create(prompt, "MainMenuCamPath");
        for (int i = 0; i <= VIEW_COUNT; i++)
        {
            string view = i < VIEW_COUNT ? $"CameraView{i + 1}" : HOME_VIEW;
            tour.addDestKey(CutSceneTargets.find(view), SECONDS_TO_FIRST_VIEW + i * SECONDS_PER_VIEW);
        }

        addEvent(EvtCameraMode.create(CameraMgr.Mode.Free));
        addEvent(EvtCameraPosition.create(HOME_VIEW));
        addEvent(tour);
        addEvent(EvtShowGui.create(MyGameMgr.TAG_GUI_MAIN_MENU, true));
    }
}
