/*
 * Takes items from the player or moves them between player and chest in a single step, as both
 * events do their work in onActivate and complete there.
 */
namespace Ostral.Story;

/// <summary>Takes whole stacks of an item from the player.</summary>
public sealed class EvtRemoveItem : CutSceneEvent
{
    private string? itemId;
    private int quantity = 1;
    private bool showMessage;

    /// <param name="quantity">Counts stacks, not units.</param>
    public static EvtRemoveItem create(string? itemId, int quantity, bool showMessage) =>
        new()
        {
            itemId = itemId,
            quantity = quantity,
            showMessage = showMessage,
        };

    public override void onActivate(CutScene cs)
    {
        // Looks the item up again each round, since the stack found before has been removed. The
        // loop ends early when none is left: with quantity 3 and two stacks, both go and the third
        // lookup stops it. A quantity of 0 or less removes nothing.
        for (int i = 0; i < quantity && player.inventory.findItembyId(itemId) is { } stack; i++)
            player.inventory.removeItemInstance(stack);
        if (showMessage && ItemDefMgr.getItemDef(itemId) is { } item)
            GameEventLog.instance.onGameEvent(LanguageMgr.format($"Removed Item:\n{item.name}"));
        setComplete();
    }
}

/// <summary>Gives the player a chest's gold and items, or the chest the player's items.</summary>
public sealed class EvtTransferChestContents : CutSceneEvent
{
    private LootChest? chest;
    private bool reverseTransfer;

    public static EvtTransferChestContents create(LootChest? chest, bool reverseTransfer) =>
        new() { chest = chest, reverseTransfer = reverseTransfer };

    public override void onActivate(CutScene cs)
    {
        if (!chest.exists())
            reportMissing("its chest");
        else if (reverseTransfer)
        {
            // The chest must receive the items before the inventory is cleared; the other way
            // round there would be nothing left to hand over.
            chest.addContents(player.inventory.getAllItems());
            player.inventory.clearItems();
        }
        else
            chest.transferContents(player.inventory);
        setComplete();
    }
}
