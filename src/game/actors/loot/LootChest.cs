namespace Ostral.Actors;

/// <summary>A container that opens into the loot screen. It is filled once a game and remembers what it holds.</summary>
public sealed class LootChest : GameBehaviourPersistent
{
    /// <summary>The loot table of the first filling.</summary>
    public string lootId = LootDefMgr.LOOT_EMPTY;

    /// <summary>All must hold for it to open.</summary>
    public List<ConditionDef?> unlockConditions = [];

    /// <summary>Whether what is taken from it is marked as stolen.</summary>
    public bool itemsTakenAreStolen;

    private const float MIN_ACTIVATE_INTERVAL = 0.5f;

    private ConditionalDataDef condDataDef = new();
    private float timeLastActivate;

    /// <summary>The contents; there from initialisation level two on.</summary>
    public Inventory inventory { get; private set; } = null!;

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.TWO)
            return;

        inventory = sceneObject.addComponent<Inventory>();
        updateContents();
    }

    public override void onGameSave()
    {
        DataTable table = getDataTable();
        table.clear();
        inventory.saveData(table);
    }

    public void onActivate()
    {
        if (!condDataDef.isConditionsMet())
        {
            MyGameMgr.getInstance().showMessage("This container is sealed.");
            return;
        }
        if (!KeyLock.tryActivate(sceneObject) || Time.now - timeLastActivate < MIN_ACTIVATE_INTERVAL)
            return;

        Log.info($"activate loot container: {sceneObject.name}");
        timeLastActivate = Time.now;
        sceneObject.getComponent<AudioSource>()?.play();
        showInventory();
    }

    public void showInventory()
    {
        GuiInventoryLoot screen = GuiInventoryLoot.instanceLoot;
        screen.setInventory(inventory);
        screen.configure(sceneObject.name, null, itemsTakenAreStolen);
        GameMgr.instance.pauseGame();
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_LOOT);
    }

    /// <summary>Restores the saved contents, or rolls them when there are none yet.</summary>
    public void updateContents()
    {
        if (hasDataTable())
        {
            inventory.loadData(getDataTable());
        }
        else if (LootDefMgr.getLootDef(lootId) is { } loot)
        {
            inventory.setGold(loot.generateGold());
            inventory.addItemInstances(ItemDefMgr.getItemDefs(loot.generateLootItemDefs()));
        }
    }

    /// <summary>Adds copies of the stacks, which no longer count as stolen.</summary>
    public void addContents(IEnumerable<ItemInstance> items)
    {
        foreach (ItemInstance item in items)
            inventory.addCopyOf(item);
    }

    /// <summary>Empties the chest into another inventory; hidden items are lost.</summary>
    public void transferContents(Inventory destination) => inventory.transferTo(destination);

    protected override void onWake()
    {
        ID = generateID();
        GameMgr.registerGameBehaviour(this);
        condDataDef = ConditionalDataDef.from(unlockConditions);
    }
}
