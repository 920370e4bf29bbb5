namespace Ostral.Control;

/// <summary>Turns the player's input into work for the player's actor, and owns the camera rig and its distance.</summary>
public sealed partial class PlayerInterface : Component, ActorListener
{
    /// <summary>The orbit centre's offset from the player's feet.</summary>
    public Vector3 cameraOffset = new(0, 1.5f, 0);

    /// <summary>How far the view looks down on arriving in a scene, in degrees. Level, the body hides what it faces.</summary>
    public float arrivalPitch;

    /// <summary>How fast a detached camera turns towards the player, per second.</summary>
    public float rotationalDamping = 10;

    /// <summary>How fast the camera closes on its place, per second.</summary>
    public float positionDamping = 10;

    /// <summary>The marker for a walk's destination; it needs a renderer on its own object.</summary>
    public Transform? tMoveHilight;

    /// <summary>Shown at a ledge that can be climbed.</summary>
    public WorldIcon? climbIcon;

    /// <summary>Drawn over the usable things nearby when the character looks around.</summary>
    public Mesh? meshHilight;

    /// <summary>The material of <see cref="meshHilight"/>.</summary>
    public Material? matWorldHilight;

    /// <summary>The attack button.</summary>
    public SimplePushButton? actionBtn;

    /// <summary>The movement stick. Without it the player cannot move, whatever the input device.</summary>
    public VirtualStick? stick;

    /// <summary>The dodge button.</summary>
    public SimpleButton? btnDodge;

    /// <summary>Rises in water or air.</summary>
    public SimpleButton? btnAscend;

    /// <summary>Sinks in water or air.</summary>
    public SimpleButton? btnDescend;

    /// <summary>The portrait, which opens the inventory.</summary>
    public SimpleButton? btnInventory;

    /// <summary>The wheel of linked items and abilities. Saving needs it.</summary>
    public ActionWheel actionWheel = null!;

    /// <summary>The breath bar, shown under water.</summary>
    public StatusBar? breathStatus;

    /// <summary>The backdrop of <see cref="breathStatus"/>.</summary>
    public SimpleGUIElement? elemBreathBackground;

    /// <summary>The compass, for the tutorial to point at.</summary>
    public SimpleGUIElement? elemCompass;

    public const string TAG_PLAYER = "Player";
    public const string CAMERA_RIG_NAME = "CamControl";

    private const float MAX_DISTANCE_ON_FOOT = 4;
    private const float MIN_DISTANCE_RIDING = 2;
    private const float MAX_DISTANCE_RIDING = 5;
    private const float FIRST_PERSON_DISTANCE = 0.4f;
    private const float ZOOM_RATE = 8;
    private const float GAME_OVER_DELAY = 2;

    private Transform tCamControl = null!;

    public static PlayerInterface instance { get; private set; } = null!;

    public GameActor currentActor { get; private set; } = null!;

    /// <summary>The wanted distance of the camera from the rig; clamped every frame.</summary>
    public float targetCameraDistance { get; set; } = 5;

    public float cameraDistance { get; set; } = 5;

    /// <summary>The culling settings of the current scene, if it has any.</summary>
    public LayerCullConfig? layerCull { get; private set; }

    /// <summary>Whether the character's animation may be broken off for a dodge or a turn.</summary>
    internal bool isActionReady => currentActor.gameModel?.animatorGameModel.orNull()?.isActionReadyState() == true;

    private static CameraMgr cameraMgr => CameraMgr.instance;

    private bool isWeaponInHand => currentActor.gameModel is { weaponInHand: true };

    public Transform getCamControlTransform() => tCamControl;

    public void onActorFrame(GameActor actor)
    {
        updateCameraDistance();
        if (currentActor.isDead)
            clearAutoMove();
        updateTarget();
        updateActions();
        updateVirtualStick();
        if (!MyGameMgr.optionVirtualButtons && currentActor.isAttacking && isActionReady)
            currentActor.turnTowardsTargetPos();
        updateClimbIcon();
    }

    public void onActorUpdate(GameActor actor)
    {
        stopAtObstacle();
        updateBreathDisplay();
    }

    public void onDeath(GameActor actor)
    {
        clearAutoMove();
        if (cameraMgr.cameraModeId == CameraMgr.Mode.Ride)
            cameraMgr.cameraModeId = CameraMgr.Mode.Third;
        startTask(runDeath());
    }

    protected override void onWake()
    {
        currentActor =
            SceneObject.findWithTag(TAG_PLAYER)?.getComponent<GameActor>()
            ?? throw new InvalidOperationException($"No actor is tagged \"{TAG_PLAYER}\"");

        // By tag, because the camera may wake later and is not the main one until then.
        Camera camera =
            SceneObject.findWithTag(Camera.MAIN_TAG)?.getComponent<Camera>()
            ?? throw new InvalidOperationException($"No camera is tagged \"{Camera.MAIN_TAG}\"");

        instance = this;
        currentActor.addListener(this);

        tCamControl = new SceneObject(CAMERA_RIG_NAME).transform;
        tCamControl.rotation = transform.rotation;
        tCamControl.sceneObject.keepAcrossScenes();
        camera.sceneObject.keepAcrossScenes();
        _ = new CameraMgr(camera);
        MyGameMgr.cullLayer(camera, MyGameMgr.LAYER_HIDDEN);
    }

    protected override void onStart() => cameraMgr.cameraModeId = CameraMgr.Mode.Free;

    protected override void onSceneLoaded()
    {
        clearAutoMove();
        if (MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY)
            updateGuiIcons(true);
        SwipeLook.instance.orNull()?.clearLook();
        tCamControl.rotation = currentActor.transform.rotation * Quaternion.euler(arrivalPitch, 0, 0);
        cameraMgr.cameraMode.onReset();

        layerCull = SceneObject.findComponent<LayerCullConfig>();
        if (layerCull is null)
            LayerCullConfig.setDefaultCulling(cameraMgr.camMain);
        else
            layerCull.configureCulling(cameraMgr.camMain);
    }

    private static IEnumerator<Wait> runDeath()
    {
        SimpleGUI.instance.hideAllElements();
        yield return Wait.seconds(GAME_OVER_DELAY);
        SimpleGUI.instance.showElementsWithTag(MyGameMgr.TAG_GUI_GAME_OVER);
    }

    private void updateCameraDistance()
    {
        targetCameraDistance = currentActor.isRiding
            ? Maths.clamp(targetCameraDistance, MIN_DISTANCE_RIDING, MAX_DISTANCE_RIDING)
            : Maths.clamp(targetCameraDistance, 0, MAX_DISTANCE_ON_FOOT);
        cameraDistance = Maths.lerp(cameraDistance, targetCameraDistance, Time.delta * ZOOM_RATE);

        if (cameraMgr.cameraModeId is CameraMgr.Mode.First or CameraMgr.Mode.Third)
            cameraMgr.cameraModeId =
                cameraDistance < FIRST_PERSON_DISTANCE ? CameraMgr.Mode.First : CameraMgr.Mode.Third;
    }
}
