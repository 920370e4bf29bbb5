namespace Ostral.Actors;

/// <summary>A chest that hands a fresh roll of its loot table straight to the player, and may close again later.</summary>
public sealed class LootChestAuto : GameBehaviourPersistent
{
    /// <summary>The zone tag whose value, when the entrance gives one, replaces the loot table.</summary>
    public ZoneData.ZoneTag zoneData;

    /// <summary>The loot table rolled at each looting.</summary>
    public string lootId = LootDefMgr.LOOT_EMPTY;

    /// <summary>Seconds that the looting takes.</summary>
    public float lootDelay = 1;

    /// <summary>Shown while it is closed.</summary>
    public SceneObject? objHilight;

    /// <summary>A part that slides during the looting, such as a lid.</summary>
    public SceneObject? objMove;

    /// <summary>Where that part ends up.</summary>
    public Transform? tMoveDest;

    /// <summary>The name the player sees; empty keeps the object's own.</summary>
    public string autoName = "Chest";

    /// <summary>Game ticks between closings, roughly; 0 or less for never.</summary>
    public int resetTickInterval;

    /// <summary>Loads the icons and models of the table's items ahead of time.</summary>
    public bool forceWarmup;

    /// <summary>Equips looted gear, bows excepted, into empty slots.</summary>
    public bool forceAutoEquip;

    /// <summary>Whether opening it is a theft.</summary>
    public bool isCrime;

    /// <summary>All must hold for it to open.</summary>
    public List<ConditionDef?> unlockConditions = [];

    public const string PROP_IS_OPEN = "isOpen";
    public const string ANIMATOR_STATE_OPEN = "Open";
    public const string ANIMATOR_STATE_CLOSED = "Closed";

    private const float OPEN_FADE_SECONDS = 0.3f;
    private const int THEFT_RATING_PENALTY = 50;
    private const int MAX_RESET_OFFSET = 9;

    private ConditionalDataDef condDataDef = new();
    private Animator? animator;

    // Keeps chests of one interval from all closing on the same tick.
    private int randomResetOffset;

    public bool isOpen { get; private set; }

    public override void onGameInit(InitLevel level)
    {
        if (level == InitLevel.TWO)
        {
            if (getDataTable().getBool(PROP_IS_OPEN, false))
                open(wasActivated: false);
            else
                close();
        }

        if (forceWarmup && !isOpen)
            warmUp();
    }

    public override void onGameSave() => getDataTable().setBool(PROP_IS_OPEN, isOpen);

    public override void onGameTick()
    {
        if (isOpen && resetTickInterval > 0 && MyGameMgr.gameTick % (resetTickInterval + randomResetOffset) == 0)
            close();
        if (isOpen)
            GameUtil.setActiveState(objHilight, false);
    }

    public void onActivate()
    {
        GameActor player = PlayerInterface.instance.currentActor;
        if (player.isDead || player.isRiding)
            return;

        if (!condDataDef.isConditionsMet())
        {
            MyGameMgr.getInstance().showMessage("The chest is sealed.");
            return;
        }
        if (!KeyLock.tryActivate(sceneObject))
            return;

        punishTheft();
        Log.info($"activate loot chest auto: {sceneObject.name}");
        if (!isOpen)
            open(wasActivated: true);
    }

    /// <summary>The tint of the look marker: red warns that someone is watching a theft.</summary>
    public Color getColorCode() =>
        findWitness() != FactionMgr.FactionId.NONE
            ? Color.red
            : MyGameMgr.getInstance().worldIcon?.colorDefault ?? Color.white;

    /// <param name="wasActivated">True when the player opens it now, false when it is restored as open.</param>
    public void open(bool wasActivated)
    {
        isOpen = true;
        sceneObject.layer = MyGameMgr.LAYER_DEFAULT;
        animator.orNull()?.crossFadeSeconds(ANIMATOR_STATE_OPEN, OPEN_FADE_SECONDS);
        if (Util.isValid(lootId))
        {
            string record = AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.LOOT, lootId);
            PlayerDataMgr.instance.achievementMgr.ensureAchievement(record);
        }

        if (!wasActivated)
        {
            finishMove();
            return;
        }

        GameActor player = PlayerInterface.instance.currentActor;
        sceneObject.getComponent<AudioSource>()?.play();
        Looting.playLootAction(player);
        player.facePos(transform.position);
        startTask(doLoot(player));
    }

    public void close()
    {
        isOpen = false;
        sceneObject.layer = MyGameMgr.LAYER_ACTIVATABLE;
        animator.orNull()?.crossFadeSeconds(ANIMATOR_STATE_CLOSED, 0);
        GameUtil.setActiveState(objHilight, true);
    }

    protected override void onWake()
    {
        if (!GameMgr.instance.exists())
            return;

        animator = sceneObject.getComponent<Animator>();
        if (Util.isValid(autoName))
            sceneObject.name = autoName;
        ZoneData.configZoneData(this);
        ID = generateID();
        GameMgr.registerGameBehaviour(this);
        condDataDef = ConditionalDataDef.from(unlockConditions);
        randomResetOffset = Rng.range(1, MAX_RESET_OFFSET + 1);
        if (objMove.exists() && !tMoveDest.exists())
            Log.info($"Chest has a moving part but no destination for it: {ID}");
    }

    private FactionMgr.FactionId findWitness() =>
        isCrime ? FactionMgr.instance.findCrimeWitnessFaction() : FactionMgr.FactionId.NONE;

    private void punishTheft()
    {
        FactionMgr.FactionId witness = findWitness();
        if (witness == FactionMgr.FactionId.NONE)
            return;

        FactionMgr.instance.modifyFactionRating(FactionMgr.FactionId.PLAYER, witness, -THEFT_RATING_PENALTY);
        MyGameMgr.getInstance().showMessage("You were caught stealing!");
    }

    private IEnumerator<Wait> doLoot(GameActor actor)
    {
        Vector3 actorStart = actor.transform.position;
        Vector3 partStart = objMove.orNull()?.transform.position ?? default;
        foreach (float fraction in Looting.progress(lootDelay))
        {
            if (objMove.exists() && tMoveDest.exists())
                objMove.transform.position = Vector3.Lerp(partStart, tMoveDest.position, fraction);
            yield return Wait.frame;
        }
        finishMove();

        var (gold, items) = Looting.wasInterrupted(actor, actorStart) ? (0, []) : handOutLoot(actor);
        foreach (Wait pause in Looting.announce(sceneObject, gold, items))
            yield return pause;
        if (gold <= 0 && items.Count == 0)
            GameEventLog.instance.onGameEvent("Empty");
    }

    private void finishMove()
    {
        if (objMove.exists() && tMoveDest.exists())
            objMove.transform.position = tMoveDest.position;
    }

    private (int gold, List<ItemDef> items) handOutLoot(GameActor actor)
    {
        if (LootDefMgr.getLootDef(lootId) is not { } loot)
            return (0, []);

        int gold = loot.generateGold();
        if (gold > 0)
            actor.inventory.modifyGold(gold);

        List<ItemDef> items = ItemDefMgr.getItemDefs(loot.generateLootItemDefs());
        foreach (ItemDef def in items)
        {
            ItemInstance item = actor.inventory.addItemInstance(def);
            if (forceAutoEquip && isAutoEquippable(def) && actor.inventory.getEquippedItem(def.slot) is null)
                actor.equipItem(item);
        }
        return (gold, items);
    }

    private static bool isAutoEquippable(ItemDef def) =>
        def is { slot: not Inventory.EquipSlot.NONE, power: > 0, type: not ItemDef.ItemType.BOW };

    private void warmUp()
    {
        ObjectPoolMgr pools = ObjectPoolMgr.instance;
        foreach (ItemDef def in ItemDefMgr.getItemDefs(LootDefMgr.getLootDef(lootId)?.allItemIds ?? []))
        {
            def.getGuiIconTexture();
            if (def.slot == Inventory.EquipSlot.NONE || !def.hasPrefabs())
                continue;

            foreach (PrefabDef part in def.prefabDefs)
                pools.returnObject(pools.retrieveAutoObject(ItemDefMgr.RESOURCE_BASE_EQUIP + part.prefabName));
        }
    }
}
