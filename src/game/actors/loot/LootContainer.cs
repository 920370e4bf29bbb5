namespace Ostral.Actors;

/// <summary>A pooled loot bag, whose contents the player takes all at once. Bags are not saved.</summary>
public sealed class LootContainer : GameBehaviour
{
    /// <summary>Fills itself from its loot table when the scene starts.</summary>
    public bool autoCreate;

    /// <summary>Goes away once nothing is left to loot.</summary>
    public bool removeIfEmpty = true;

    /// <summary>The loot table it is filled from.</summary>
    public string? lootId;

    private const float UPDATE_INTERVAL = 2;
    private const float LOOT_SECONDS = 1;
    private const float MIN_ACTIVATE_INTERVAL = 1;

    private float timeLastActivate;
    private bool isAnnouncing;

    /// <summary>Its own contents, or those of the dead character it stands for.</summary>
    public Inventory? inventory { get; private set; }

    private bool isEmpty => !inventory.exists() || inventory.isLootEmpty();

    /// <summary>Takes out of the list the weapons and armour that the player already holds, and the undefined ids.</summary>
    public static void filterLoot(List<string> itemIds)
    {
        Log.info("Filter loot");
        itemIds.RemoveAll(id => ItemDefMgr.getItemDef(id) is not { } def || isFiltered(def));
    }

    public void setInventory(Inventory? contents) => inventory = contents;

    public void generateContents()
    {
        inventory = sceneObject.getComponent<Inventory>() ?? sceneObject.addComponent<Inventory>();
        inventory.clear();
        if (LootDefMgr.getLootDef(lootId) is not { } loot)
            return;

        inventory.setGold(loot.generateGold());
        List<string> itemIds = loot.generateLootItemDefs();
        filterLoot(itemIds);
        inventory.addItemInstances(ItemDefMgr.getItemDefs(itemIds));
    }

    public override void onGameInit(InitLevel level)
    {
        if (level == InitLevel.TWO && autoCreate)
            generateContents();
    }

    public override void onUpdate() => leaveIfEmpty();

    public override void onGameUnpause() => leaveIfEmpty();

    public override void onSceneChange() => ObjectPoolMgr.instance.returnObject(sceneObject);

    public void onActivate()
    {
        GameActor player = PlayerInterface.instance.currentActor;
        if (isEmpty || Time.now - timeLastActivate <= MIN_ACTIVATE_INTERVAL || !Looting.playLootAction(player))
            return;

        timeLastActivate = Time.now;
        player.facePos(transform.position);
        startTask(doLoot(player));
    }

    protected override void onWake() => GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);

    private static bool isFiltered(ItemDef def)
    {
        bool isGear = def.isWeapon() || def.isArmor();
        if (!isGear || PlayerInterface.instance.currentActor.inventory.findItembyId(def.id) is null)
            return false;

        Log.info($"Filtered item: {def.name}");
        return true;
    }

    private void leaveIfEmpty()
    {
        // Leaving ends the task that is still telling the player what the bag held.
        if (removeIfEmpty && isEmpty && !isAnnouncing)
            ObjectPoolMgr.instance.returnObject(sceneObject);
    }

    private IEnumerator<Wait> doLoot(GameActor actor)
    {
        Vector3 start = actor.transform.position;
        foreach (float _ in Looting.progress(LOOT_SECONDS))
            yield return Wait.frame;
        if (Looting.wasInterrupted(actor, start) || !inventory.exists())
            yield break;

        int gold = inventory.gold;
        // Everything taken is named, gear too: the bag was filtered when it was filled, and filtering what the looter
        // now holds would leave out every weapon and piece of armour just put in the bag.
        List<string> taken = inventory.transferTo(actor.inventory).ConvertAll(item => item.def.id);

        isAnnouncing = true;
        try
        {
            foreach (Wait pause in Looting.announce(sceneObject, gold, ItemDefMgr.getItemDefs(taken)))
                yield return pause;
        }
        finally
        {
            isAnnouncing = false;
        }
    }
}
