namespace Ostral.Actors;

/// <summary>A single item lying in the world, such as a book on a table or a herb on the ground.</summary>
public sealed class LootWorld : GameBehaviourPersistent
{
    /// <summary>The item it gives; the object takes that item's name.</summary>
    public string itemId = "";

    /// <summary>Lies there again on the next visit to the scene.</summary>
    public bool resetOnSceneChange;

    /// <summary>Whether taking it is a theft, which the player is asked to confirm.</summary>
    public bool isStealing;

    /// <summary>All must hold for it to be there; tested when the scene starts and when it is taken.</summary>
    public List<ConditionDef?> activeConditions = [];

    public const string PROP_IS_LOOTED = "isLooted";

    private ConditionalDataDef condDataDef = new();
    private ItemDef? itemDef;

    public bool isLooted { get; private set; }

    private bool isAvailable => itemDef is not null && !isLooted && condDataDef.isConditionsMet();

    public override void onGameInit(InitLevel level)
    {
        if (level == InitLevel.THREE)
            restoreState();
    }

    public override void onGameSave() => getDataTable().setBool(PROP_IS_LOOTED, isLooted);

    public override void onSceneChange()
    {
        if (!resetOnSceneChange)
            return;

        DataTable table = getDataTable();
        table.persistent = false;
        table.clear();
    }

    public void restoreState()
    {
        isLooted = getDataTable().getBool(PROP_IS_LOOTED, false);
        if (!isAvailable)
            GameUtil.setActiveState(sceneObject, false);
    }

    public void onActivate()
    {
        if (!isAvailable)
            return;

        if (isStealing)
            askBeforeStealing();
        else
            takeItem();
    }

    public void takeItem()
    {
        if (isLooted || itemDef is null)
            return;

        // The object's own source would fall silent when the object is deactivated below.
        AudioClip? sound = sceneObject.getComponent<AudioSource>() is { } own
            ? own.clip
            : MyGameMgr.getInstance().clipTake;
        SoundPoolMgr.instance.playClip(sceneObject, sound);

        PlayerInterface.instance.currentActor.inventory.addItemInstance(itemDef).isStolen = isStealing;
        GameEventLog.instance.onGameEvent(itemDef.name, itemDef.getGuiIconTexture());
        isLooted = true;
        sceneObject.active = false;
    }

    protected override void onWake()
    {
        if (!GameMgr.instance.exists())
            return;

        if (sceneObject.getComponent<RigidBody>() is { isKinematic: false } body)
            body.sleep();

        itemDef = ItemDefMgr.getItemDef(itemId);
        if (itemDef is null)
        {
            Log.error($"Invalid loot world item id: {itemId}");
            return;
        }

        ID = generateID();
        GameMgr.registerGameBehaviour(this);
        sceneObject.name = itemDef.name;
        condDataDef = ConditionalDataDef.from(activeConditions);
    }

    // The loot screen receives the answer and calls takeItem on the data object.
    private void askBeforeStealing() =>
        GuiConfirmDialog.instance.showConfirmDialog(
            GuiInventoryLoot.instanceLoot,
            false,
            "Steal this item?",
            this,
            "ConfirmLootWorld",
            "Cancel",
            1
        );
}
