/*
 * Trades whole stacks between a merchant's stock and the player's backpack, on the two lists and
 * the single selection of GuiInventoryLoot. initTrade has to run before each trade, as it sets the
 * merchant and fills the stock. A purchase is asked about first and carried out by onBuyConfirm
 * when the answer comes back as an event; a sale goes from offer straight to onSellConfirm. Both
 * check that the stack is still there before gold or goods move.
 */
namespace Ostral.Screens;

/// <summary>The merchant's screen. A row always trades as a whole stack.</summary>
public sealed class GuiInventoryTrade : GuiInventoryLoot
{
    /// <summary>Holds the merchant's stock, which is rolled afresh for every trade.</summary>
    public Inventory shopInventory = null!;

    /// <summary>The price label, placed among the action buttons.</summary>
    public SimpleGUIElement elemTradeValue = null!;

    /// <summary>
    /// After a sale the next row moves in under the pointer, selected, with Sell where it was: a second press this soon
    /// is the rest of a double click, not a choice of that row. Real seconds.
    /// </summary>
    public const float SELL_AGAIN_SECONDS = 0.5f;

    /// <summary>
    /// Negative infinity makes the time since the last sale infinite, so the first sale is never
    /// taken for a double click.
    /// </summary>
    private float timeSold = float.NegativeInfinity;

    /// <summary>Absent in a scene without a trade screen.</summary>
    public static GuiInventoryTrade instanceTrade { get; private set; } = null!;

    /// <summary>The merchant of the running or the last trade.</summary>
    public GameActorNpc? currentNpc { get; private set; }

    public bool isDone { get; private set; }

    /// <summary>
    /// The merchant is kept after the trade ends, so currentNpc alone does not show that a trade is
    /// running.
    /// </summary>
    public bool isTrading() => currentNpc.exists() && !isDone;

    public void initTrade(GameActorNpc merchant)
    {
        currentNpc = merchant;
        // Empties the stock before the new roll, or the last merchant's goods would remain on
        // offer.
        shopInventory.clear();
        setInventory(shopInventory);
        shopInventory.addRolledStock(merchant.merchantLootDefId);
        isDone = false;
    }

    /// <summary>
    /// Picks the factor for the price label by the side of the selection. The sale and the purchase
    /// name their own factor.
    /// </summary>
    public override float getGoldFactor() => isSelectionBackpack ? GOLD_FACTOR_SELL : GOLD_FACTOR_BUY;

    public override void hideItemInfo()
    {
        ItemInfoPanel.instance.clear();
        elemTradeValue.hide(false);
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        switch (elem.elemData1)
        {
            case DialogOption.CMD_TRADE_DONE:
                isDone = true;
                break;
            case DialogOption.CMD_BUY when myContainer.getSelection()?.getItem() is { } item:
                ask(
                    "Are you sure you want to purchase?",
                    DialogOption.CMD_BUY_CONFIRM,
                    DialogOption.CMD_TRADE_CANCEL,
                    item
                );
                break;
            // Must stand before the next case, which would otherwise sell the row that moved in.
            // After a sale at 10.0 a press at 10.25 is dropped, while one at 10.5 counts as a new
            // choice.
            case DialogOption.CMD_SELL when Time.realNow - timeSold < SELL_AGAIN_SECONDS:
                Log.info("Sell pressed again at once; the row that moved in stays");
                break;
            case DialogOption.CMD_SELL when containerBackpack.getSelection()?.getItem() is { } item:
                offer(item);
                break;
            // Catches the presses that the cases above refused for want of an item, so it has to
            // come after them.
            case DialogOption.CMD_BUY or DialogOption.CMD_SELL:
                Log.info($"No item selected to {elem.elemData1}");
                break;
            // The item comes from the element that carries the answer, not from the selection, so
            // the answer applies to the item it brings.
            case DialogOption.CMD_BUY_CONFIRM when elem.getItem() is { } item:
                onBuyConfirm(item);
                break;
            case DialogOption.CMD_SELL_CONFIRM when elem.getItem() is { } item:
                onSellConfirm(item);
                break;
        }
    }

    /// <summary>
    /// Sets only instanceTrade and leaves out the base method, which would make instanceLoot point
    /// to this screen.
    /// </summary>
    protected override void onWake() => instanceTrade = this;

    protected override void onUpdateActionContainer(ItemInstance? item)
    {
        // Added before the base method adds Buy or Sell, so the label comes ahead of the button.
        actionContainer.addChildElement(elemTradeValue);
        base.onUpdateActionContainer(item);
        elemTradeValue.getTextElement()?.setText(LanguageMgr.format($"{item?.getGoldValue(getGoldFactor())} gold"));
    }

    private void offer(ItemInstance item)
    {
        // Having no merchant counts as a refusal too, since the pattern needs one whose flag is
        // true.
        if (item.isStolen && currentNpc is not { merchantBuyStolenItems: true })
            showMessage("Sorry, I do not buy stolen goods.");
        else
            onSellConfirm(item);
    }

    private void onBuyConfirm(ItemInstance item)
    {
        // The stack may have left the stock since the question was asked. A repeated confirmation
        // ends here and costs nothing.
        if (!shopInventory.containsItemInstance(item))
            return;

        // Checks and pays in one call, so the goods are handed over only once the gold is spent.
        if (!player.inventory.consumeGold(item.getGoldValue(GOLD_FACTOR_BUY)))
        {
            showMessage("Not enough gold");
            return;
        }

        // The player gets new units made from the definition, as many as the stack held, and the
        // stack itself leaves the stock.
        player.inventory.addItemInstances(item.def, item.currentQuantity);
        shopInventory.removeItemInstance(item);
        removeSelectedRow(myContainer);
        refreshContentsBackpack();
        showMessage(LanguageMgr.format($"You bought: {item.def.name}"));
        playTakeSound();
    }

    private void onSellConfirm(ItemInstance item)
    {
        if (!player.inventory.containsItemInstance(item))
            return;

        // An item tied to a quest can be sold only once that quest is complete. Items without a
        // valid quest id pass.
        if (Util.isValid(item.def.questId) && !PlayerDataMgr.instance.questMgr.isComplete(item.def.questId))
        {
            showMessage("You can't sell quest items.");
            return;
        }

        player.inventory.modifyGold(item.getGoldValue(GOLD_FACTOR_SELL));
        // The stack is not added to shopInventory, so a sold item can't be bought back.
        player.inventory.removeItemInstance(item);
        removeSelectedRow(containerBackpack);
        // Starts the span in which onEvent drops another press of Sell. A refused sale returns
        // earlier and doesn't start it.
        timeSold = Time.realNow;
        refreshContentsLoot();
        showMessage(LanguageMgr.format($"You sold: {item.def.name}"));
        playTakeSound();
    }
}
