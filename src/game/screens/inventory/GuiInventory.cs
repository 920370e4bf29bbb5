namespace Ostral.Screens;

/// <summary>A read-only, filtered list of one inventory's items. Subclasses add the actions on the selected item.</summary>
public partial class GuiInventory : ItemListScreen
{
    public const float GOLD_FACTOR_BUY = 1;
    public const float GOLD_FACTOR_SELL = 0.1f;
    public const int FILTER_ALL = -1;

    /// <summary>The marks of a row whose item is not equipped, and is.</summary>
    public Texture? texUnchecked,
        texCheckmark;

    /// <summary>The panel of category buttons, which screens may share.</summary>
    public SimpleGUIContainer? filterContainer;

    /// <summary>Receives the buttons for the selected item, and is moved below the info panel.</summary>
    public SimpleGUIContainer actionContainer = null!;

    /// <summary>The labels of the player's gold, carried weight and armour.</summary>
    public SimpleGUIElement? elemGold,
        elemPlayerWeight,
        elemPlayerArmor;

    public Inventory? inventoryToDisplay { get; private set; }

    /// <summary><see cref="FILTER_ALL"/>, an item category, or an equip slot when <see cref="filterIsSlot"/>.</summary>
    public int filterCategory { get; private set; } = FILTER_ALL;

    public bool filterIsSlot { get; private set; }

    public void setInventory(Inventory? inventory) => inventoryToDisplay = inventory;

    /// <summary>The caller refreshes the list.</summary>
    public void setFilterCategory(int category, bool isSlot = false)
    {
        filterCategory = category;
        filterIsSlot = isSlot;
        Log.info($"setFilter: {category} isSlot: {isSlot}");
        onSetFilterCategory(category, isSlot);
    }

    public virtual float getGoldFactor() => GOLD_FACTOR_SELL;

    public virtual int getGoldToShow() => player.inventory.getGold();

    public virtual void onSlotSelected(Inventory.EquipSlot slot) { }

    public override void preShowContents(SimpleGUIContainer container)
    {
        configFilterTarget();
        setFilterCategory(FILTER_ALL);
        refreshContents();
    }

    public override void selectionChanged(SimpleGUIContainer container)
    {
        Log.info($"GuiInventory {sceneObject.name} selection changed to index: {myContainer.getSelectionIndex()}");
        base.selectionChanged(container);
    }

    public override void refreshContents()
    {
        reset();
        refreshHeader();

        List<ItemInstance> items = getFilteredItems();
        if (inventoryToDisplay == player.inventory)
            Util.InsertionSort(items, CompareItemsPlayer);
        fillList(myContainer, items);
        onRefreshContents();
    }

    public override void hideItemInfo()
    {
        ItemInfoPanel.instance.clear();
        clearActions();
        showFilterPanel();
    }

    protected virtual void onSetFilterCategory(int category, bool isSlot) { }

    protected virtual void onRefreshContents() { }

    protected override void animateSelected(SimpleGUIElement row) =>
        row.animateScale(
            TransformAnimator.TransformOp.Animate,
            new Vector3(SELECTED_SCALE),
            Vector3.One,
            0,
            SELECT_SECONDS
        );

    protected static void hideActionWheel() => PlayerInterface.instance.actionWheel.orNull()?.hide(true);

    /// <summary>The answer comes back to <c>onEvent</c>, carrying <paramref name="subject"/>.</summary>
    protected void ask(string question, string yesEvent, string noEvent, ItemInstance? subject = null) =>
        GuiConfirmDialog.instance.showConfirmDialog(this, false, question, subject, yesEvent, noEvent, 1);

    protected void refreshHeader()
    {
        refreshGold();
        refreshPlayerWeight();
        showFilterPanel();
    }

    protected void refreshGold() => showLabel(elemGold, $"{getGoldToShow()}");

    protected void refreshPlayerWeight() =>
        showLabel(
            elemPlayerWeight,
            LanguageMgr.format($"Weight: {formatAmount(player.inventory.getTotalWeight())}/{player.getMaxWeight()}")
        );

    protected void refreshPlayerArmor() =>
        showLabel(elemPlayerArmor, LanguageMgr.format($"Armor: {formatAmount(player.inventory.getTotalArmor())}"));

    protected static void showLabel(SimpleGUIElement? label, string text)
    {
        label?.getTextElement()?.setText(text);
        label?.show(false);
    }

    protected void showItemInfo(ItemInstance? item)
    {
        ItemInfoPanel panel = ItemInfoPanel.instance;
        if (item is null)
        {
            panel.clear();
            return;
        }

        Log.info($"showItemSummary item ID: {item.def.id}");
        panel.showItemInfo(item, getGoldFactor());
        Vector2 offset =
            SimpleGUI.aspect == SimpleGUI.ScreenAspect.Aspect4x3 ? panel.actionsOffset43 : panel.actionsOffset;
        actionContainer.setPositionGuiRelative(panel.txt.screenToGui(panel.txt.r.getLowerLeft()) + offset);
    }

    protected void clearActions() => actionContainer.clearChildren(true, SimpleGUI.instance.transform);

    protected void configureActionButton(SimpleGUIElement button, string eventName, string label)
    {
        button.elemData1 = eventName;
        button.setLabelText(label);
        actionContainer.addChildElement(button);
    }

    protected void showActions()
    {
        actionContainer.show(false);
        actionContainer.layout();
        float panelBottom = ItemInfoPanel.instance.getBottomElement().r.bottom;
        actionContainer.setPositionScreenAbsolute(new Vector2(actionContainer.r.left, panelBottom));
    }

    protected void configFilterTarget()
    {
        foreach (BtnInventoryFilter button in filterContainer?.getComponentsInChildren<BtnInventoryFilter>() ?? [])
            button.guiInventoryToFilter = this;
    }

    /// <summary>The panel marks its first button whenever it is shown, so the real filter is marked afterwards.</summary>
    protected void showFilterPanel(bool immediate = false)
    {
        if (filterContainer is null)
            return;

        filterContainer.show(immediate);
        updateActiveFilterElement(filterContainer);
    }

    /// <summary>Sums of fractional weights would otherwise show their rounding error.</summary>
    private static string formatAmount(float amount) => FormattableString.Invariant($"{amount:0.###}");

    private void updateActiveFilterElement(SimpleGUIContainer panel)
    {
        if (filterIsSlot)
            panel.setActiveChild(null, triggerSelection: false);
        else if (panel.getComponentsInChildren<SimpleGUIElement>().FindLast(isActiveFilter) is { } button)
            panel.setActiveChild(button, triggerSelection: false);

        // Labels have an elemInt too, and by default it is that of the weapon category.
        bool isActiveFilter(SimpleGUIElement elem) => elem.elemInt == filterCategory && elem.getParent() == panel;
    }
}
