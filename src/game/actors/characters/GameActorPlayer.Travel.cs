namespace Ostral.Actors;

// Saving, loading, and arriving in a newly loaded scene.
public partial class GameActorPlayer
{
    private const float FADE_IN_DELAY = 0.3f;
    private const float FADE_IN_SECONDS = 1;
    private const float GUI_READY_DELAY = 1;

    /// <summary>The real time of the latest arrival in a scene.</summary>
    public static float timeLevelLoaded { get; private set; }

    /// <summary>The scaled time from which the heads-up display takes input after an arrival.</summary>
    public float timeGuiReady { get; private set; }

    public override string generateID() => "Player";

    public override void onGameSave()
    {
        LogMgr.log(LogMgr.LogLevel.RELEASE, MyGameMgr.LOG_DATA, "player onGameSave");
        var table = getDataTable();
        saveCharacter(table);
        if (vehicle is { } mount)
            table.setString(PROP_VEHICLE_ID, mount.ID);
    }

    /// <summary>A saved mount is not taken here, but on arriving in the scene where it stands.</summary>
    public override void onGameLoad()
    {
        if (isRiding)
            dismount(instant: true);
        stopSwimmingAndClimbing();
        isSneaking = false;

        LogMgr.log(LogMgr.LogLevel.RELEASE, MyGameMgr.LOG_DATA, "player onGameLoad");
        restoreCharacter(getDataTable());
    }

    public override void onSceneChange() => stopSwimmingAndClimbing();

    /// <summary>Sent by name when the arrival's fade has ended.</summary>
    public void onFadeInComplete()
    {
        Log.info("FadeIN Complete");
        GuiFadeMgr.instance.disableGuiTextureCam();
    }

    protected override void saveProgress(DataTable table)
    {
        table.setInt(PROP_XP, xp);
        talentMgr.saveData(table);
    }

    protected override void restoreProgress(DataTable table)
    {
        xp = table.getInt(PROP_XP);
        talentMgr.loadData(table);
    }

    protected override void onSceneLoaded()
    {
        timeLevelLoaded = Time.realNow;
        moveY = 0;
        moveDir = Vector3.Zero;
        timeLastGrounded = Time.now;
        clearCombatTimes();
        actorTarget = null;
        stopSwimmingAndClimbing();

        string? currentScene = PlayerDataMgr.instance.orNull()?.currentScene;
        Log.info($"current scene: {currentScene}, loaded: {Scenes.currentName}, state: {MyGameMgr.globalState}");
        if (MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY)
            enterPlay();
    }

    private void enterPlay()
    {
        GuiFadeMgr.instance.fadeIn(FADE_IN_DELAY, FADE_IN_SECONDS, sceneObject);
        timeGuiReady = Time.now + GUI_READY_DELAY;
        SimpleGUI.instance.showElementsWithTag(MyGameMgr.TAG_GUI_GAME);
        PlayerInterface.instance.actionWheel.setAlpha(1);

        if (getDataTable().getString(PROP_VEHICLE_ID) is { } id && GameMgr.findPersistentById(id) is Vehicle mount)
            setVehicle(mount);
        PlayerDataMgr.instance.moveToLinkTarget();
    }

    private void stopSwimmingAndClimbing()
    {
        isSwimming = false;
        isUnderwater = false;
        waterEffect = null;
        waterDepth = 0;
        if (isClimbing)
            endClimb();
    }
}
