namespace Ostral.World;

/// <summary>An item to pick up. Unlike a <see cref="LootWorld"/>, it is back whenever its scene is loaded.</summary>
public sealed class WorldItem : SimpleEventHandler
{
    /// <summary>The item that it gives; the object takes that item's name.</summary>
    public string itemId = "";

    /// <summary>How many units it gives.</summary>
    public int quantity = 1;

    private const string EVENT_CONFIRM = "ConfirmLootWorld";

    private ItemDef? itemDef;
    private bool isTaken;

    public void onActivate()
    {
        if (itemDef?.type == ItemDef.ItemType.FURNITURE)
            GuiConfirmDialog.instance.showConfirmDialog(
                this,
                false,
                "Pick up this item?",
                this,
                EVENT_CONFIRM,
                "Cancel",
                1
            );
        else
            takeItem();
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        if (elem.elemData1 == EVENT_CONFIRM)
            takeItem();
    }

    public void takeItem()
    {
        // The object lasts until the end of the frame, and could be activated again.
        if (itemDef is null || isTaken)
            return;

        isTaken = true;
        GameActor player = PlayerInterface.instance.currentActor;
        SoundPoolMgr.instance.playClip(player.sceneObject, MyGameMgr.getInstance().clipTake);
        player.inventory.addItemInstances(itemDef, quantity);
        GameEventLog.instance.onGameEvent(LanguageMgr.format($"Item: {itemDef.name}"));
        SwipeLook.instance.orNull()?.clearLook();
        sceneObject.destroy();
    }

    protected override void onWake() => getComponent<RigidBody>()?.sleep();

    protected override void onStart()
    {
        // A scene opened by itself wakes before the game, and its definitions, are there.
        if (!GameMgr.instance.exists())
            return;

        itemDef = ItemDefMgr.getItemDef(itemId);
        if (itemDef is null)
        {
            this.reportMissing($"the item '{itemId}'");
            return;
        }

        sceneObject.name = itemDef.name;
        WorldObjectStore.instance?.addWorldItem(this);
    }

    protected override void onDestroy() => WorldObjectStore.instance?.removeWorldItem(this);
}
