namespace Ostral.Story;

/// <summary>
/// Suspends normal play and plays its main events one at a time, then its final events, which a skip does not drop.
/// Each kind decides when it may start and what goes into the two lists.
/// </summary>
public partial class CutScene : Component, DialogOptionListener
{
    /// <summary>Names the progress record that keeps it from playing again, so it must be unique.</summary>
    public string cutSceneID = "Unknown";

    /// <summary>What must hold for it to start.</summary>
    public List<ConditionDef?> startCondDef = [];

    /// <summary>Whether the skip control shows while it runs.</summary>
    public bool allowSkip;

    /// <summary>Starts without saving the game first.</summary>
    public bool disableAutoSave;

    /// <summary>
    /// Someone in it notices the player, so its volume does not start it while the player sneaks: nobody sees one who
    /// sneaks.
    /// </summary>
    public bool playerMustBeSeen;

    public const string TAG_GUI_CUT_SKIP = "GuiCutSceneSkip";
    public const string TAG_GUI_CUT_SEQUENCE = "GuiCutSequence";
    public const string MSG_CUT_SCENE_START = "notifyCutSceneStart";
    public const string MSG_CUT_SCENE_COMPLETE = "notifyCutSceneComplete";

    /// <summary>Objects with this tag are destroyed when a scene-authored cut-scene ends.</summary>
    public const string TAG_CUT_SCENE_OBJECT = "CutSceneObject";

    /// <summary>Seconds after a load in which a start makes no autosave, as that load may have been this very save.</summary>
    private const float AUTOSAVE_GRACE = 3;

    private const float CLOSING_DELAY = 0.3f;

    private bool hasHiddenPlayer;

    // Kept because a waiting cut-scene may ask at every physics step.
    private string? recordId;

    public enum CutSceneState
    {
        WAITING = 0,
        RUNNING = 1,
        COMPLETE = 2,
    }

    public static bool cutSceneIsRunning { get; private set; }

    /// <summary>The one started last, which may have ended long ago.</summary>
    public static CutScene? currentCutScene { get; private set; }

    public CutSceneState state { get; protected set; }

    /// <summary>The character it talks with, kept after the end.</summary>
    public GameActorNpc? currentNpc { get; set; }

    /// <summary>Starts whatever the state and the conditions are.</summary>
    public void startCutScene() => startCutScene(!disableAutoSave);

    public void startCutScene(bool saveGame)
    {
        if (!sceneObject.activeInHierarchy)
        {
            Log.warning($"An inactive cut scene cannot start: {sceneObject.name}");
            return;
        }

        MyGameMgr.getInstance().pushCameraMode();
        cutSceneIsRunning = true;
        currentCutScene = this;
        if (saveGame)
            autosave();
        startTask(run());
    }

    public void checkShouldStart()
    {
        if (state == CutSceneState.WAITING && shouldStart())
            startCutScene();
    }

    public virtual bool shouldStart() => records.getAchievement(getAchievementId()) is null && isStartConditionsMet();

    public bool isStartConditionsMet()
    {
        foreach (ConditionDef? condition in startCondDef)
        {
            if (condition?.isMet() == false)
                return false;
        }
        return true;
    }

    public virtual string getAchievementId() => recordId ??= "CutScene_" + cutSceneID;

    public void hideGameGui()
    {
        SimpleGUI.instance.hideElementsWithTag(MyGameMgr.TAG_GUI_GAME);
        PlayerInterface.instance.stopMovement();
    }

    public void showGameGui() => SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_GAME);

    /// <summary>Lets a close-up see through the player, until this cut-scene ends at the latest.</summary>
    public void hidePlayerModel()
    {
        hasHiddenPlayer = true;
        CutSceneTargets.showPlayerModel(false);
    }

    public virtual bool onGUIEvent(SimpleGUIElement elem) => true;

    public virtual void onSelectDialogOption(DialogOption option)
    {
        Log.info($"Selected option: {option.getText()}");
        if (option.childDialogDef is { } child)
            Log.info($"showing child dialog with sections: {child.getNumSections()}");
        else if (!Util.isValid(option.dialogLinkId))
            Log.info("No child dialog to show");

        (option.childDialogDef ?? DialogDefMgr.getDialogDef(option.dialogLinkId))?.createCutSceneEvents(
            this,
            currentNpc,
            autoPositionCamera: false,
            shouldReturnToRootOptions: false
        );
    }

    private static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    /// <summary>Whether the player has come into its volume and may start it from there.</summary>
    protected bool isPlayerIn(Collider other) =>
        GameMgr.instance.exists()
        && other.sceneObject == CutSceneTargets.playerObject
        && !(playerMustBeSeen && other.getComponent<GameActor>() is { isSneaking: true });

    /// <summary>Fills the event lists.</summary>
    protected virtual void onBeginCutScene() { }

    protected virtual void onBeginEvent(CutSceneEvent evt) => evt.onActivate(this);

    protected virtual void onEndEvent(CutSceneEvent evt) => evt.onDeactivate(this);

    /// <summary>Comes before the progress record is written.</summary>
    protected virtual void onEndCutScene() { }

    protected override void onTriggerEnter(Collider other)
    {
        if (isPlayerIn(other))
            checkShouldStart();
    }

    /// <summary>Gives the camera back to the player behind a fade; <paramref name="covered"/> play unseen.</summary>
    protected void addReturnToPlay(float fadeTime, params IEnumerable<CutSceneEvent> covered)
    {
        addFinalEvent(EvtFade.create(fadeTime, false, PlayerInterface.CAMERA_RIG_NAME));
        listFinalEvents.AddRange(covered);
        addFinalEvent(EvtDelay.create(CLOSING_DELAY));
    }

    protected static void travelTo(string? locationId, float fadeTime)
    {
        if (Util.isValid(locationId) && LocationDefMgr.getLocationDef(locationId) is { } location)
            MyGameMgr.getInstance().travelToLocation(location, fadeTime);
    }

    private static void autosave()
    {
        if (
            MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY
            || Time.now - GameState.timeLastLoadGame <= AUTOSAVE_GRACE
        )
            return;

        Log.info("saving game");
        if (!GameState.saveGame(FileMgr.instance.getAutoSaveFilename()))
            Log.warning("The autosave before a cut scene was not written");
    }
}
