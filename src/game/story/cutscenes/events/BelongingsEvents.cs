/*
 * Changes what the player owns by acting on the player's inventory. Each event does its work in
 * onActivate and completes in the same call, so none of them holds the cut-scene. EvtAddItem
 * handles gold and items separately, so either can be left out.
 */
namespace Ostral.Story;

/// <summary>Gives the player gold, units of an item, or both.</summary>
public sealed class EvtAddItem : CutSceneEvent
{
    private int giveGold;
    private string? itemId;
    private int quantity = 1;
    private bool autoEquip;
    private bool showMessage;

    public static EvtAddItem create(int giveGold, string? itemId, int quantity, bool autoEquip, bool showMessage) =>
        new()
        {
            giveGold = giveGold,
            itemId = itemId,
            quantity = quantity,
            autoEquip = autoEquip,
            showMessage = showMessage,
        };

    public override void onActivate(CutScene cs)
    {
        // Only zero is skipped; a negative amount also reaches modifyGold and the message.
        if (giveGold != 0)
            addGold();
        // An empty or unknown id is passed over without a report, and any gold has already been
        // given.
        if (Util.isValid(itemId) && ItemDefMgr.getItemDef(itemId) is { } def)
            addItem(def);
        setComplete();
    }

    private void addGold()
    {
        player.inventory.modifyGold(giveGold);
        if (showMessage)
            GameEventLog.instance.onGameEvent(
                LanguageMgr.format($"Received Gold: {giveGold}"),
                MyGameMgr.getInstance().iconTexCoins
            );
    }

    private void addItem(ItemDef def)
    {
        Inventory inventory = player.inventory;
        // Adds one unit per call, so a quantity of zero or less adds none.
        for (int i = 0; i < quantity; i++)
            inventory.addItemInstance(def);

        // The search goes by id, so the unit found may be one the player already had. When there
        // is none, neither equipping nor the message follows.
        if (inventory.findItembyId(def.id) is not { } item)
        {
            reportMissing($"a unit of \"{def.id}\"");
            return;
        }
        if (autoEquip && def.slot != Inventory.EquipSlot.NONE)
            inventory.equip(item, def.slot);
        if (showMessage)
            GameEventLog.instance.onGameEvent(
                LanguageMgr.format($"Received Item:\n{def.name}"),
                item.getGuiIconTexture()
            );
    }
}

/// <summary>Takes all of the player's gold and items.</summary>
public sealed class EvtClearInventory : CutSceneEvent
{
    public static EvtClearInventory create() => new();

    public override void onActivate(CutScene cs)
    {
        player.inventory.clear();
        setComplete();
    }
}

/// <summary>Carries an amount, but changes no rating.</summary>
public sealed class EvtModifyReputation : CutSceneEvent
{
    public int amt { get; private init; }

    public static EvtModifyReputation create(int amt) => new() { amt = amt };
}
