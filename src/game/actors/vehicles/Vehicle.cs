namespace Ostral.Actors;

/// <summary>A mount that the player can ride. The root of its object tree carries the GameModelRidable.</summary>
public class Vehicle : GameBehaviourPersistent
{
    /// <summary>Id of the deed that unlocks the vehicle for good; empty for one that needs none.</summary>
    public string itemUnlock = "";

    public const string PROP_POS = "Position";
    public const string PROP_ROT = "Rotation";
    public const string PROP_ITEM_UNLOCK = "ItemUnlock";

    private const float UPDATE_INTERVAL = 3;
    private const float SHEATHE_SECONDS = 0.7f;
    private const float REMOUNT_SECONDS = 2;
    private const float SUMMON_DISTANCE = 5;
    private const float SUMMON_ARRIVAL_DISTANCE = 2;
    private const float MAX_SUMMON_SECONDS = 2;
    private const float SETTLING_DEPTH = 0.5f;

    private static readonly NameHash PARAM_FLYING = "Flying";

    public GameModelRidable gameModelRidable { get; private set; } = null!;

    private static GameActor player => PlayerInterface.instance.currentActor;

    private static bool isPlayerArmed => player.gameModel is { weaponInHand: true };

    private Transform tMount => gameModelRidable.transform;

    public void onActivate()
    {
        if (!player.isRiding && tryUnlock())
            startMount();
    }

    public void startMount() => startTask(doMount());

    public virtual void onSummon()
    {
        if (!player.isRiding)
            startTask(doSummon());
    }

    /// <summary>Seats the rider: the mount hangs under the actor, and the actor's model on the mount's back.</summary>
    public void configureRidable(GameActor rider)
    {
        attach(tMount, rider.transform, gameModelRidable.offsetFromPlayer);
        gameModelRidable.actor = rider;
        rider.gravity = gameModelRidable.gravity;
        if (rider.gameModel is { } model)
            attach(
                model.transform,
                gameModelRidable.getMountPoint(GameModel.MountPointID.Back) ?? tMount,
                Vector3.Zero
            );
        if (gameModelRidable.gravity >= 0)
            rider.isFlying = true;

        // Off its own layer the vehicle cannot be activated.
        GameUtil.setLayerRecursively(gameModelRidable.sceneObject, MyGameMgr.LAYER_PLAYER_MODEL);
        rider.placeMyselfOnGround();
        if (rider.isFlying)
            settle(rider);
        startCheckForDismount();
    }

    /// <summary>Unseats the rider, who is put down under the saddle.</summary>
    public void onDeactivate(GameActor rider)
    {
        Vector3 saddle = rider.transform.position;
        if (rider.gameModel is { } model)
        {
            saddle = model.transform.position;
            attach(model.transform, rider.transform, Vector3.Zero);
        }

        rider.gravity = GameActor.DEFAULT_GRAVITY;
        rider.isFlying = false;
        if (rider.isPlayer())
            PlayerInterface.instance.stopMovement();

        tMount.parent = null;
        rider.transform.position = saddle;
        rider.placeMyselfOnGround();
        gameModelRidable.notifyDeactivated();
    }

    public void startCheckForDismount() => startTask(checkForDismount());

    public override void onGameSave()
    {
        DataTable table = getDataTable();
        table.setVector3(PROP_POS, tMount.position);
        table.setVector3(PROP_ROT, tMount.eulerAngles);
        table.setString(PROP_ITEM_UNLOCK, itemUnlock);
    }

    public void restoreData()
    {
        DataTable table = getDataTable();
        table.persistent = true;
        if (table.hasKey(PROP_POS))
        {
            tMount.position = table.getVector3(PROP_POS);
            tMount.eulerAngles = table.getVector3(PROP_ROT);
        }
        itemUnlock = table.getString(PROP_ITEM_UNLOCK, itemUnlock) ?? "";
    }

    protected override void onWake()
    {
        if (!GameMgr.instance.exists())
            return;

        // The nearest one upwards, so that a scene may group its mounts under other objects.
        gameModelRidable =
            getComponentInParents<GameModelRidable>()
            ?? throw new InvalidOperationException("A vehicle needs a GameModelRidable.");
        GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);
        restoreData();
    }

    /// <summary>
    /// Placing leaves the rider a hand's breadth above the ground, and a flying mount has no gravity to bring it down:
    /// it would hover, unable to take off or to let its rider off, since both start from the ground.
    /// </summary>
    private static void settle(GameActor rider) => rider.controller.move(Vector3.down * SETTLING_DEPTH);

    private static void attach(Transform child, Transform parent, Vector3 offset)
    {
        child.parent = parent;
        child.setLocalPose(offset, Quaternion.Identity);
    }

    private bool tryUnlock()
    {
        if (!Util.isValid(itemUnlock))
            return true;
        if (player.inventory.findItembyId(itemUnlock) is not { } deed)
        {
            MyGameMgr.getInstance().showMessage("You need to purchase a deed.");
            return false;
        }

        player.inventory.consumeItemInstance(deed);
        MyGameMgr.getInstance().showMessage(LanguageMgr.format($"You used a {deed.def.name}"));
        itemUnlock = "";
        return true;
    }

    private IEnumerator<Wait> doMount()
    {
        if (isPlayerArmed)
        {
            float start = Time.now;
            while (Time.now - start <= SHEATHE_SECONDS)
            {
                PlayerInterface.instance.stopMovement();
                player.isCombatReady = false;
                yield return Wait.frame;
            }
        }

        // A second activation during the wait may have seated the player already.
        if (isPlayerArmed || player.isRiding)
            yield break;

        player.setVehicle(this);
        gameModelRidable.getComponent<AudioSource>()?.play();
    }

    private IEnumerator<Wait> checkForDismount()
    {
        yield return Wait.frame;
        if (gameModelRidable.actor.exists())
        {
            while (gameModelRidable.actor.exists())
                yield return Wait.frame;
            yield return Wait.seconds(REMOUNT_SECONDS);
        }

        // A summons can seat the rider again within that time.
        if (!gameModelRidable.actor.exists())
            sceneObject.layer = MyGameMgr.LAYER_ACTIVATABLE;
    }

    private IEnumerator<Wait> doSummon()
    {
        Transform camera = CameraMgr.instance.tCamMain;
        tMount.position = camera.position - camera.forward * SUMMON_DISTANCE;
        var mover = TransformMoverAnimator.configure(
            gameModelRidable.sceneObject,
            gameModelRidable.rideSpeed,
            true,
            null
        );
        gameModelRidable.animator?.setBool(PARAM_FLYING, true);
        mover.startMove([player.transform.position], 0);

        float waited = 0;
        do
        {
            yield return Wait.frame;
            waited += Time.delta;
        } while (
            waited <= MAX_SUMMON_SECONDS
            && Vector3.Distance(tMount.position, player.transform.position) >= SUMMON_ARRIVAL_DISTANCE
        );

        // Left running, the mover would pull the mount from under its rider.
        mover.destroy();
        gameModelRidable.stopAllTasks();
        onActivate();
    }
}
