/*
 * Sells single items for karma, a balance held in Preferences. onInit rolls the stock,
 * refreshContents lists it, and onSelect writes the chosen item's price on the purchase button.
 * That button's event leads to offer, which asks the player, and the answer returns to onEvent,
 * where a confirmation runs purchase. Button, question and charge all take the price from
 * getKarmaCost, so they agree.
 */
namespace Ostral.Screens;

/// <summary>The karma shop. Its stock never runs out, and the balance belongs to the installation, not to a save.</summary>
public sealed class GuiInventoryTradeSpecial : GuiInventory
{
    /// <summary>Holds the stock, which is rolled once from the loot table "IAP".</summary>
    public Inventory shopInventory = null!;

    /// <summary>The purchase button. The screen writes its event and label.</summary>
    public SimpleGUIElement btnAction = null!;

    /// <summary>The balance label.</summary>
    public SimpleGUIElement? elemKarma;

    private const string LOOT_TABLE = "IAP";
    private const string EVENT_PURCHASE = "PurchaseItem";
    private const string EVENT_CONFIRM = "PurchaseItemConfirm";
    private const string EVENT_CANCEL = "PurchaseCancel";
    private const int COST_POTION = 200;
    private const int COST_RUNE = 300;
    private const int COST_SCROLL = 500;
    private const int COST_OTHER = 400;

    public static int getKarma() => Preferences.getInt(MyGameMgr.PROP_KARMA);

    /// <summary>
    /// A negative amount spends. The balance has no lower bound here, so purchase checks it first.
    /// The change is written to disk at once.
    /// </summary>
    public static void modifyKarma(int amount)
    {
        Preferences.setInt(MyGameMgr.PROP_KARMA, getKarma() + amount);
        Preferences.save();
    }

    /// <summary>
    /// The price depends on words in the item's name, case included, and the first match wins: a
    /// name with both "Rune" and "Scroll" costs 300, not 500.
    /// </summary>
    public static int getKarmaCost(ItemDef def) =>
        def.name.Contains("Potion") ? COST_POTION
        : def.name.Contains("Rune") ? COST_RUNE
        : def.name.Contains("Scroll") ? COST_SCROLL
        : COST_OTHER;

    public override void onEvent(SimpleGUIElement elem)
    {
        switch (elem.elemData1)
        {
            case EVENT_PURCHASE when selectedItem is { } item:
                offer(getKarmaCost(item.def));
                break;
            case EVENT_CONFIRM when selectedItem is { } item:
                purchase(item.def);
                break;
            case EVENT_CANCEL:
                // Brings back the selected item's details and its purchase button after the
                // question.
                onSelect();
                break;
        }
    }

    public override void refreshContents()
    {
        // Set before the list is filled, because the filter decides which items are listed. The
        // filter buttons are hidden below, so the whole stock stays on view.
        setFilterCategory(FILTER_ALL);
        myContainer.clearSelection();
        reset();
        refreshKarma();
        filterContainer?.hide(true);
        fillList(myContainer, getFilteredItemsByName());
    }

    protected override void onInit()
    {
        setInventory(shopInventory);
        shopInventory.addRolledStock(LOOT_TABLE);
        // A development run starts at zero: a balance of 250 is changed by -250.
        if (App.isDev)
            modifyKarma(-getKarma());
    }

    protected override void onSelect()
    {
        Log.info("selection changed");
        hideActionWheel();
        if (selectedItem is not { } item)
        {
            hideItemInfo();
            return;
        }

        clearActions();
        showItemInfo(item);
        playSelectSound();
        configureActionButton(btnAction, EVENT_PURCHASE, $"{getKarmaCost(item.def)} Karma");
        showActions();
    }

    private void refreshKarma() => showLabel(elemKarma, $"Karma: {getKarma()}");

    private void offer(int cost)
    {
        // Both answers carry the cancel event, so neither can lead to a purchase.
        if (getKarma() < cost)
            ask("You need more Karma to purchase that item.", EVENT_CANCEL, EVENT_CANCEL);
        else
            ask(LanguageMgr.format($"Purchase this item for {cost} Karma?"), EVENT_CONFIRM, EVENT_CANCEL);
    }

    private void purchase(ItemDef def)
    {
        int cost = getKarmaCost(def);
        // Checked again at the moment of payment, since the balance may have changed after the
        // question.
        if (getKarma() < cost)
            return;

        modifyKarma(-cost);
        // Made from the definition, so the shop's own instance stays in stock.
        player.inventory.addItemInstance(def);
        showMessage(LanguageMgr.format($"You purchased: {def.name}"));
        refreshKarma();

        // The karma is already spent on disk, so the item has to get there too.
        GameState.saveGame(FileMgr.instance.getAutoSaveFilename());
    }
}
