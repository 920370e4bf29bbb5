namespace Ostral.Framework;

/// <summary>The game's manager. One lives from the start-up scene to the end of the run and holds what all share.</summary>
public partial class MyGameMgr
{
    public enum GlobalState
    {
        MAIN_MENU = 0,
        LOADING = 1,
        PLAY = 2,
    }

    /// <summary>The labelled quad of plain centre-screen messages; it is resized to each text.</summary>
    public SimpleQuad? elemGameMessage;

    /// <summary>The text of centre-screen messages that fade.</summary>
    public SimpleText? txtGameMessage;

    /// <summary>The same outside play, placed clear of the main menu's title and buttons.</summary>
    public SimpleText? txtMenuMessage;

    /// <summary>The icon over the thing that the player looks at.</summary>
    public WorldIcon? worldIcon;

    /// <summary>The floating text of greetings.</summary>
    public WorldText? worldText;

    /// <summary>The minimap.</summary>
    public Minimap? mapSystem;

    /// <summary>The loading bar.</summary>
    public ProgressBarGuiTexture? progress;

    /// <summary>The bar shown while looting.</summary>
    public GuiProgressBar? guiProgressBar;

    /// <summary>The shaders of the material modes, and that of foliage.</summary>
    public Shader? shaderHidden,
        shaderTransparent,
        shaderStealth,
        shaderLeaves;

    /// <summary>The materials of frozen and of outlined characters.</summary>
    public Material? matFrozen,
        matOutline;

    /// <summary>The main camera's bloom, which the lighting option switches.</summary>
    public MobileBloomOptimized? bloomEffect;

    /// <summary>Icons of message lines, empty slots and map markers.</summary>
    public Texture? iconTexEmpty,
        iconTexCoins,
        iconTexXP,
        iconTexQuest,
        iconCraft,
        iconTexNpc,
        iconTexZone;

    /// <summary>The sounds that belong to no one object.</summary>
    public AudioClip? clipBlock,
        clipParry,
        clipTake,
        clipCoins,
        clipSelect,
        clipDoorway,
        clipLockpick;

    /// <summary>The footsteps on each surface; grass serves for untagged ground.</summary>
    public List<AudioClip?> clipRunGrass = [],
        clipRunSand = [],
        clipRunRock = [],
        clipRunWood = [],
        clipRunWater = [];

    /// <summary>Lights that last for the whole run.</summary>
    public List<Light?> specialLights = [];

    /// <summary>The status effects that are on no actor. It stands on the manager's own object.</summary>
    public GameEffectMgr gameEffectMgr = null!;

    /// <summary>The object of the full-screen fade.</summary>
    public SceneObject? objFader;

    /// <summary>The game's listener, which cut-scene cameras borrow.</summary>
    public AudioListener? audioListener;

    public const float DEFAULT_NPC_RANGE = 60;

    private static MyGameMgr? myInstance;

    private SceneObject? garbageRoot;
    private GuiFader? fader;
    private SceneObject? objMainCam;
    private CameraMgr.Mode savedCamMode = CameraMgr.Mode.Third;

    public static GlobalState globalState { get; set; }

    /// <summary>Non-player models farther than this from the player are hidden. A scene may set its own.</summary>
    public static float maxNpcRange { get; set; } = DEFAULT_NPC_RANGE;

    public static IconConfigMgr? gameIconMgr { get; private set; }

    private static GameActor player => PlayerInterface.instance.currentActor;

    private static DataTable ownTable => GameDataMgr.dataMgr.getDataTable(GAME_MGR_TABLE, create: true);

    // Until the world scene is up, a save would pair the new scene with the position in the old one.
    private bool canAutosave => globalState == GlobalState.PLAY && !isLoadingScene && !CutScene.cutSceneIsRunning;

    /// <summary>Code that may run without a manager tests the result with <c>exists()</c>.</summary>
    public static MyGameMgr getInstance() =>
        (myInstance = myInstance.orNull() ?? SceneObject.findComponent<MyGameMgr>())!;

    /// <summary>Stops the camera from drawing the layer.</summary>
    public static void cullLayer(Camera cam, int layer) => cam.cullingMask &= ~(1 << layer);

    public GuiFader? getGuiFader() => fader.orNull();

    public bool isCrimeWitnessed() => false;

    /// <summary>Whatever the mode is now, the one to come back to is third person.</summary>
    public void pushCameraMode() => savedCamMode = CameraMgr.Mode.Third;

    public void popCameraMode() =>
        CameraMgr.instance.cameraModeId = player.isRiding ? CameraMgr.Mode.Ride : savedCamMode;

    /// <summary>Shows the models of characters in range and hides the rest; in a cut-scene only when forced.</summary>
    public void updateNearbyNpcs(bool forceUpdate = false)
    {
        if (CutScene.cutSceneIsRunning && !forceUpdate)
            return;

        foreach (var npc in GameActorNpc.listAllNpc)
        {
            if (npc.orNull()?.gameModel.orNull()?.sceneObject is not { } model)
                continue;

            float distance = Vector3.Distance(player.transform.position, npc.transform.position);
            int layer = distance <= maxNpcRange ? LAYER_NPC_MODEL : LAYER_HIDDEN;
            if (model.layer != layer)
                GameUtil.setLayerRecursively(model, layer);
        }
    }

    public void clearAllNpcTargets()
    {
        if (CutScene.cutSceneIsRunning)
            return;

        foreach (var npc in GameActorNpc.listAllNpc)
            npc.orNull()?.actorTarget = null;
    }

    /// <summary>Switches the object off and parks it until the loader destroys it.</summary>
    public void addGarbage(SceneObject? obj)
    {
        garbageRoot = garbageRoot.orNull() ?? new SceneObject("_Garbage", transform);
        garbageRoot.keepAcrossScenes();
        if (!obj.exists())
            return;

        obj.active = false;
        obj.transform.parent = garbageRoot.transform;
    }

    public void disposeGarbage()
    {
        garbageRoot.orNull()?.destroy();
        garbageRoot = null;
    }

    protected override void onWake()
    {
        detectDeviceGen();
        Device.keepsScreenAwake = true;
        initSocial();
        letActorsPassBodies();
        letAllPassCameraObstacles();
        initAwake();
        objMainCam = SceneObject.findWithTag(Camera.MAIN_TAG);
        gameIconMgr = SceneObject.find("GameIconMgr")?.getComponent<IconConfigMgr>();
        fader = SceneObject.find("BackgroundFade")?.getComponent<GuiFader>();
        progress.orNull()?.sceneObject.active = false;
        keepMarkersReady();
    }

    protected override void onStart() => applyOptions();

    /// <summary>
    /// The icon and the greeting show up in the middle of a ride, at the first thing within reach or the first greeter:
    /// each place gets them ready behind its loading bar, so that their first showing does not stall the frame.
    /// </summary>
    private void keepMarkersReady()
    {
        foreach (WorldLabel? marker in (ReadOnlySpan<WorldLabel?>)[worldIcon, worldText])
        {
            if (marker.exists())
                Graphics.prepareWithEachPlace(marker.sceneObject);
        }
    }

    protected override void onSceneLoaded()
    {
        recordSceneFog();
        if (globalState == GlobalState.PLAY)
        {
            gameEffectMgr.restoreData(ownTable);
            updateLightingQuality();
            WorldLightMgr.instance.orNull()?.updateLighting();
        }
        worldText.orNull()?.sceneObject.active = false;
    }

    protected override void onBackground()
    {
        if (!App.isDev && canAutosave)
            autosave();
    }

    protected override void onQuit()
    {
        if (App.isDev && canAutosave)
            autosave();
    }

    protected override void onDestroy() => objMainCam.orNull()?.destroy();

    protected override void onFrame()
    {
        hideExpiredMessage();
        gameEffectMgr.onFrame();
    }

    protected override void onGameTick()
    {
        gameTick++;
        updateNearbyNpcs();
        gameEffectMgr.onGameTick();
    }

    protected override void onGameSave()
    {
        var table = ownTable;
        table.setInt(PROP_TICK_COUNT, gameTick);
        table.setString(PROP_ID_PREFIX, GameBehaviourPersistent.ID_PREFIX);
        gameEffectMgr.saveData(table);
    }

    // The world's status effects come back later, once there is a scene for them to be in.
    protected override void onGameLoad()
    {
        var table = ownTable;
        gameTick = table.getInt(PROP_TICK_COUNT, 0);
        GameBehaviourPersistent.ID_PREFIX = table.getString(PROP_ID_PREFIX, "") ?? "";
    }

    protected override void onSceneChange()
    {
        ObjectPoolMgr.instance.orNull()?.returnAllPending();
        gameEffectMgr.clearAll();
    }

    protected override void onPause()
    {
        pushCameraMode();
        WarmupCam.instance.orNull()?.warmUp();
        GameUtil.setActiveState(objMainCam, false);
        PlayerInterface.instance.actionWheel.orNull()?.hide(true);
    }

    protected override void onUnpause()
    {
        GameUtil.setActiveState(objMainCam, true);
        popCameraMode();
        PlayerInterface.instance.actionWheel.orNull()?.releaseHandler = null;
        PlayerInterface.instance.updateGuiIcons(true);
    }

    private static void autosave() => GameState.saveGame(FileMgr.instance.getAutoSaveFilename());

    /// <summary>Nothing but the camera's casts meets the shapes put there for it alone.</summary>
    private static void letAllPassCameraObstacles()
    {
        for (int layer = 0; layer < SceneObject.LAYER_COUNT; layer++)
            Physics.setLayersCollide(LAYER_CAMERA_OBSTACLE, layer, false);
    }

    /// <summary>Only living capsules block each other: the dead and the colliders within models block no actor.</summary>
    private static void letActorsPassBodies()
    {
        foreach (int layer in (int[])[LAYER_DEAD, LAYER_ACTOR_PHYSICS, LAYER_PLAYER_MODEL, LAYER_NPC_MODEL])
        {
            Physics.setLayersCollide(LAYER_ACTOR, layer, false);
            Physics.setLayersCollide(LAYER_DEAD, layer, false);
        }
    }
}
