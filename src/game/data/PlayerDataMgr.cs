namespace Ostral.Data;

/// <summary>The player's save record, and the way to the quest book, progress records and recipes beside it.</summary>
public sealed partial class PlayerDataMgr : GameBehaviourPersistent
{
    /// <summary>The texture that shows the player's portrait; the record fills it.</summary>
    public Texture? texPortraitImage;

    private const int FRAME_RATE = 60;
    private const float UPDATE_INTERVAL = 0.1f;

    public static PlayerDataMgr instance { get; private set; } = null!;

    public GameActor mainActor { get; private set; } = null!;

    public QuestMgr questMgr { get; private set; } = null!;

    public AchievementMgr achievementMgr { get; private set; } = null!;

    public RecipeMgr recipeMgr { get; private set; } = null!;

    /// <summary>The scene the player is in, or is travelling to.</summary>
    public string currentScene { get; set; } = "";

    /// <summary>The scene whose local map the player entered last.</summary>
    public string mapScene { get; set; } = "";

    /// <summary>The player's place on that map, 0..1 each way.</summary>
    public Vector2 mapPos { get; set; }

    /// <summary>The portrait as a PNG. Setting a picture also shows it in <see cref="texPortraitImage"/>.</summary>
    public byte[]? portraitImageData
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                texPortraitImage?.loadPng(value);
        }
    }

    private int iapCurrency;

    /// <summary>The model last searched in vain for the portrait's viewpoint; it is not searched again.</summary>
    private GameModel? modelWithoutViewpoint;

    /// <summary>Where on the model's head the portrait is taken from.</summary>
    public const string PORTRAIT_VIEWPOINT = "CaptureCamTarget";

    private static ActionWheel actionWheel => PlayerInterface.instance.actionWheel;

    public int getIapCurrency() => iapCurrency;

    public void modifyIapCurrency(int amount) => iapCurrency += amount;

    public bool hasIapCurrency(int amount) => iapCurrency >= amount;

    /// <param name="facing">Degrees about the vertical axis.</param>
    public void setWorldLocation(string sceneName, Vector3 position, float facing)
    {
        currentScene = sceneName;
        mainActor.transform.position = position;
        mainActor.transform.eulerAngles = new Vector3(0, facing, 0);
        resetCamera();
        SwipeLook.instance.orNull()?.clearLook();
    }

    public void setWorldRotation(Quaternion rotation)
    {
        mainActor.transform.rotation = rotation;
        mainActor.timeLastGrounded = Time.now;
        mainActor.groundedLastFrame = true;
        SwipeLook.instance.orNull()?.clearLook();
    }

    /// <summary>
    /// Takes the player's portrait from the viewpoint on the model's head; false when there is no model with one, or no
    /// camera to take it.
    /// </summary>
    public bool capturePortrait()
    {
        if (
            CaptureRenderTex.instance.orNull() is not { } camera
            || mainActor.gameModel.orNull() is not { } model
            || model == modelWithoutViewpoint
        )
            return false;
        if (GameUtil.FindTFromBase(model.sceneObject, PORTRAIT_VIEWPOINT) is not { } viewpoint)
        {
            modelWithoutViewpoint = model;
            return false;
        }

        Renderer? body = model.getSkinnedMeshRenderer();
        body?.receivesShadows = false;
        portraitImageData = camera.capture(viewpoint, enableCaptureLight: true, enableFrame: true);
        body?.receivesShadows = true;
        return true;
    }

    /// <summary>
    /// The opening takes the portrait once the face is chosen. A game begun anywhere else, as by the quick start, or one
    /// saved without a portrait, has it taken as soon as play goes on, so that the display shows the player's own face.
    /// </summary>
    public override void onUpdate()
    {
        if (
            portraitImageData is null
            && MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY
            && !CutScene.cutSceneIsRunning
            && !GameMgr.isGamePaused()
        )
            capturePortrait();
    }

    /// <summary>Grants ranks of a talent without spending points.</summary>
    /// <param name="maxLevels">How many; 0 or less for all.</param>
    /// <param name="indexAutoLink">The action button to bind it to; negative for none.</param>
    public void autoTrainTalent(string talentId, int maxLevels, int indexAutoLink)
    {
        if (TalentDefMgr.getTalentDef(talentId) is not { } def)
            return;

        int ranks = maxLevels > 0 ? Math.Min(maxLevels, def.talentLevels.Count) : def.talentLevels.Count;
        for (int i = 0; i < ranks; i++)
            mainActor.talentMgr.increaseTalentRank(talentId);
        bindActionButton(indexAutoLink, PlayerInterface.PlayerCommand.Ability, talentId);
    }

    /// <summary>Makes sure that the player holds the item, and binds it to an action button unless that is negative.</summary>
    public void autoLinkItem(string itemId, int indexAutoLink)
    {
        if (ItemDefMgr.getItemDef(itemId) is not { } def)
            return;

        if (mainActor.inventory.findItembyId(itemId) is null)
            mainActor.inventory.addItemInstance(def);
        bindActionButton(indexAutoLink, PlayerInterface.PlayerCommand.Item, itemId);
    }

    /// <summary>Opens the loot screen on a character's pockets; what is taken counts as stolen.</summary>
    public void startPickpocket(GameActor target)
    {
        GameMgr.instance.pauseGame();
        var screen = GuiInventoryLoot.instanceLoot;
        screen.setInventory(target.inventory);
        screen.setFilterCategory((int)ItemDef.ItemCategory.OTHER);
        screen.configure($"{target.sceneObject.name} [Pickpocket]", target, true);
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_LOOT);
    }

    protected override void onWake()
    {
        App.targetFrameRate = FRAME_RATE;
        instance = this;
        mainActor = require(SceneObject.findWithTag("Player")?.getComponent<GameActor>());

        // The object takes the name that the player types, which may be that of any other object.
        mainActor.sceneObject.searchName = "Player";
        achievementMgr = require(sceneObject.getComponent<AchievementMgr>());
        questMgr = require(sceneObject.getComponent<QuestMgr>());
        recipeMgr = require(sceneObject.getComponent<RecipeMgr>());
    }

    protected override void onStart() => GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);

    protected override void onSceneLoaded()
    {
        if (MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY)
            return;

        getDataTable().persistent = true;
        moveToLinkTarget();
    }

    /// <summary>Places the player at the object that the last travel named, if that is still to be done.</summary>
    public void moveToLinkTarget()
    {
        if (!GameConfig.linkToTarget)
            return;

        string targetName = GameConfig.linkTargetName ?? "";
        Log.info($"linking to target: {targetName}");
        if (SceneObject.find(targetName) is { } target)
        {
            mainActor.transform.position = target.transform.position;
            mainActor.transform.rotation = target.transform.rotation;
            resetCamera();
            Log.info($"setting player position to target: {target.name}");
        }
        else
        {
            Log.warning($"could not find link target: {targetName}");
        }
        GameConfig.clearLinkTarget();
    }

    private static T require<T>(T? component)
        where T : Component =>
        component ?? throw new InvalidOperationException($"The player's record found no {typeof(T).Name}.");

    private static void resetCamera() => CameraMgr.instance?.cameraMode.onReset();

    private static void bindActionButton(int index, PlayerInterface.PlayerCommand command, string id)
    {
        if (actionWheel.actionButtons.ElementAtOrDefault(index) is { } button)
            ActionWheel.configureElement(button, command, id);
    }
}
