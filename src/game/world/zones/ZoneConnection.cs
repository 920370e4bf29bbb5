namespace Ostral.World;

/// <summary>A door, cave mouth or portal that autosaves and takes the player to another scene.</summary>
public sealed class ZoneConnection : Component
{
    private const float ARMING_SECONDS = 2;
    private const float FADE_OUT_SECONDS = 0.5f;
    private const float FADE_BACK_SECONDS = 1;
    private const float DISMOUNT_MESSAGE_SECONDS = 2.5f;
    private const float CONDITIONS_MESSAGE_SECONDS = 2;
    private const float MAP_ICON_SCALE = 0.1f;

    /// <summary>The scene to travel to. Empty leads back to where the player entered this template scene.</summary>
    public string targetSceneName = "";

    /// <summary>The object in that scene at which the player arrives.</summary>
    public string targetObjectName = "";

    /// <summary>Gives the link an icon and a label on the maps.</summary>
    public bool showOnLocalMap = true;

    /// <summary>The link waits to be activated, and ignores the player walking in.</summary>
    public bool tapToActivate;

    /// <summary>A door whose animation and sound play when the link fires.</summary>
    public SceneObject? objToAnimate;

    /// <summary>Where the autosave, and the way back from a template scene, put the player. Zone data needs it.</summary>
    public Transform? tSaveWorldPos;

    /// <summary>Plays the common doorway sound if there is nothing to animate.</summary>
    public bool playDoorSound;

    /// <summary>All must hold for the link to fire.</summary>
    public List<ConditionDef?> unlockConditions = [];

    /// <summary>Shown when the conditions do not hold.</summary>
    public string msgConditions = "";

    /// <summary>Treats the target as a template scene even without zone data.</summary>
    public bool forceTemplateData;

    /// <summary>The characters and loot that fill the target's tagged spawners and chests.</summary>
    public List<ZoneData?> zoneData = [];

    private ConditionalDataDef? condDataDef;
    private float minTimeActivate;

    public bool hasFired { get; private set; }

    private bool isReturnLink => !Util.isValid(targetSceneName);

    /// <summary>Sent by the player's controls.</summary>
    public void onActivate()
    {
        if (hasFired || Time.now < minTimeActivate || condDataDef is null || PlayerPresence.actor is not { } player)
            return;

        if (player.isRiding)
        {
            MyGameMgr.getInstance().showMessage("You must first dismount", DISMOUNT_MESSAGE_SECONDS);
        }
        else if (!condDataDef.isConditionsMet())
        {
            if (Util.isValid(msgConditions))
                MyGameMgr.getInstance().showMessage(msgConditions, CONDITIONS_MESSAGE_SECONDS);
        }
        else if (verifyRoute() && KeyLock.tryActivate(sceneObject))
        {
            fire();
        }
    }

    /// <summary>Sent by the screen fade.</summary>
    public void onFadeOutStart() { }

    /// <summary>Sent by the screen fade: the screen is black.</summary>
    public void onFadeOutComplete()
    {
        GameActor? player = PlayerPresence.actor;
        if (player is { isDead: false, isRiding: false })
        {
            travel(player);
            return;
        }

        // A rider can dismount and try again.
        if (player is { isDead: false })
            hasFired = false;
        GuiFadeMgr.instance.fadeIn(0, FADE_BACK_SECONDS, sceneObject);
    }

    protected override void onStart()
    {
        if (!GameMgr.instance.exists())
            return;

        condDataDef = ConditionalDataDef.from(unlockConditions);
        minTimeActivate = Time.now + ARMING_SECONDS;
        if (tapToActivate)
            sceneObject.layer = MyGameMgr.LAYER_ACTIVATABLE;
        if (showOnLocalMap)
            MapIcon.add(sceneObject, "zone", MyGameMgr.getInstance().iconTexZone, Color.cyan, MAP_ICON_SCALE);
    }

    /// <summary>With <c>--dev</c>, a ball at the middle of the doorway's volume.</summary>
    protected override void onDebugGui()
    {
        if (getComponent<Collider>() is { } volume)
            WireShapes.sphere(volume.bounds.center, 1, Color.cyan);
    }

    protected override void onTriggerEnter(Collider other)
    {
        if (!tapToActivate && other.belongsToPlayer())
            onActivate();
    }

    /// <summary>Asked before the lock, so that no key is spent on a link that leads nowhere.</summary>
    private bool verifyRoute()
    {
        if (isReturnLink && !ZoneData.hasReturnData())
        {
            Log.warning($"zone connection {sceneObject.path} has nowhere to return to");
            return false;
        }
        if (!isReturnLink && ZoneData.isTemplateData(forceTemplateData, zoneData) && !tSaveWorldPos.exists())
        {
            Log.warning($"zone connection {sceneObject.path} has zone data but no return point");
            return false;
        }
        return true;
    }

    private void fire()
    {
        hasFired = true;

        // The fade is part of the GUI and has to stay on screen through the loader.
        SimpleGUI.instance.orNull()?.sceneObject.keepAcrossScenes();
        if (objToAnimate.exists())
        {
            objToAnimate.getComponent<ClipPlayer>()?.play();
            objToAnimate.getComponent<AudioSource>()?.play();
        }
        else if (playDoorSound)
        {
            SoundPoolMgr.instance.playClip(sceneObject, MyGameMgr.getInstance().clipDoorway);
        }
        GuiFadeMgr.instance.fadeOut(0, FADE_OUT_SECONDS, sceneObject);
    }

    private void travel(GameActor player)
    {
        if (tSaveWorldPos.exists())
            player.transform.position = tSaveWorldPos.position;

        // The save records the scene being left, so it comes before the zone data and the id prefix change.
        if (!GameState.saveGame(FileMgr.instance.getAutoSaveFilename()))
            Log.warning($"no autosave was made at {sceneObject.path}");

        if (isReturnLink)
            ZoneData.configZoneReturnData(this);
        else
            ZoneData.storeZoneData(tSaveWorldPos, forceTemplateData, zoneData);

        PlayerDataMgr.instance.currentScene = targetSceneName;
        GameConfig.setLinkTarget(targetObjectName);
        MyGameMgr.globalState = MyGameMgr.GlobalState.LOADING;
        GameMgr.instance.notifyChangeScene();
        GameConfig.launchGameLoader();
    }
}
