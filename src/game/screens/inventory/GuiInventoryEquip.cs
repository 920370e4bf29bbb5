/*
 * Runs the equipment screen. onSelect shows the selected item and writes its actions into the
 * buttons, whose presses come back to onEvent as event names and act on selectedItem. Questions
 * return to the same switch as confirm or cancel events. Equipping, unequipping and dropping
 * update the display through refreshEquipment, which keeps the rows, while refreshContents clears
 * the selection and rebuilds the list. Showing the screen turns on the light and the preview, and
 * hiding it turns them off.
 */
namespace Ostral.Screens;

/// <summary>The player's own inventory: the item list, the slot boxes and a live preview of the character.</summary>
public sealed partial class GuiInventoryEquip : GuiInventory
{
    /// <summary>Lights the preview; on only while the screen is shown.</summary>
    public Light? inventoryLight;

    /// <summary>The two action buttons. The screen writes their events and labels.</summary>
    public SimpleGUIElement btnAction = null!,
        btnAction2 = null!;

    /// <summary>The frame laid over the box of the selected item's slot.</summary>
    public SimpleQuad? quadHilightSlot;

    /// <summary>The slot boxes on the left of the preview, each with a <see cref="BtnSlotFilter"/>.</summary>
    public SimpleGUIElement? elemPrimary,
        elemChest,
        elemHands,
        elemLegs,
        elemHead;

    /// <summary>The slot boxes on the right; the back box shows the shoulders slot.</summary>
    public SimpleGUIElement? elemSecondary,
        elemFeet,
        elemNeck,
        elemFinger,
        elemBack;

    /// <summary>The prompt shown while the player must pick the target of a poison or rune.</summary>
    public SimpleGUIElement? elemChooseSlot;

    /// <summary>The label that briefly names a pressed slot.</summary>
    public SimpleGUIElement? elemSlotName;

    /// <summary>Picks that target with the gamepad.</summary>
    public SimplePushButtonSlotSelect? controllerSlotSelect;

    /// <summary>Where the preview stands, in screen fractions from the lower left.</summary>
    public Vector2 relPosEquipModel;

    /// <summary>The animations of the preview.</summary>
    public AnimatorController? equipAnimatorController;

    private const string EVENT_EQUIP = "EquipItem";
    private const string EVENT_UNEQUIP = "UnequipItem";
    private const string EVENT_USE = "UseItem";
    private const string EVENT_DROP = "DropItem";
    private const string EVENT_DROP_CONFIRM = "DropItemConfirm";
    private const string EVENT_DROP_CANCEL = "DropCancel";
    private const string EVENT_LINK = "Link";
    private const string EVENT_READ = "ReadItem";
    private const string EVENT_APPLY = "ApplyItem";
    private const string EVENT_APPLY_CONFIRM = "ConfirmApply";
    private const string EVENT_APPLY_CANCEL = "CancelApply";
    private const string TAG_GUI_READ = "GuiRead";
    private const int UNLIMITED_CHARGES = -1;
    private const float LINK_PAUSE_SECONDS = 0.5f;

    public override void onEvent(SimpleGUIElement elem)
    {
        // Commands that need an item are guarded by requireItem. Without a selection their case
        // does not match, so the press only leaves a log line.
        switch (elem.elemData1)
        {
            case EVENT_EQUIP when requireItem() is { } item:
                player.equipItem(item);
                GameUtil.hideAllTrailRenderers(player.gameModel?.sceneObject);
                refreshEquipment();
                // The main action has just turned from Equip into Unequip, so the summary and its
                // buttons are written again.
                onSelect();
                break;
            case EVENT_UNEQUIP when requireItem() is { } item:
                player.unequipItem(item);
                refreshEquipment();
                onSelect();
                break;
            case EVENT_USE when requireItem() is { } item:
                useItem(item);
                break;
            case EVENT_DROP when requireItem() is { } item:
                offerDrop(item);
                break;
            // offerDrop sends no subject with its question, so the item is taken from the
            // selection as it stands when the answer comes.
            case EVENT_DROP_CONFIRM when requireItem() is { } item:
                player.inventory.removeItemInstance(item);
                // Takes out just this row instead of rebuilding the list, so a scrolled list stays
                // in place and the next row becomes selected. The instance is already held in item
                // when the selection moves on.
                removeSelectedRow(myContainer);
                refreshEquipment();
                break;
            case EVENT_DROP_CANCEL:
                onSelect();
                break;
            case EVENT_LINK:
                filterContainer?.hide(true);
                // The wheel takes the place of the filters, and the binding itself is made in this
                // handler once a wheel button is released.
                PlayerInterface.instance.actionWheel.releaseHandler = OnActionWheelReleased;
                PlayerInterface.instance.actionWheel.show(false);
                MyGameMgr
                    .getInstance()
                    .showMessage(GuiTalentDetailsPanel.LINK_HINT, GuiTalentDetailsPanel.LINK_HINT_SECONDS);
                break;
            case EVENT_READ when requireItem() is { } item:
                // The item's id also serves as the journal entry id, so a readable item needs an
                // entry under the same id.
                GuiReadPanel.instance.setJournalEntryId(item.def.id);
                SimpleGUI.instance.showOnlyElementsWithTags(GuiCommon.TAG_GUI_MENU_TABS, TAG_GUI_READ);
                break;
            case EVENT_APPLY when requireItem() is { } item:
                // Remembered here because the box press that follows carries only a slot.
                itemToApply = item;
                setSlotSelectMode(true);
                break;
            case EVENT_APPLY_CONFIRM:
                setSlotSelectMode(false);
                // The element carries the target, which onSlotSelected passed to ask as the
                // subject. The source is still in itemToApply.
                onConfirmApply(elem.getItem());
                break;
            case EVENT_APPLY_CANCEL:
                itemToApply = selectedItem;
                setSlotSelectMode(false);
                break;
        }
    }

    public override void preShowContents(SimpleGUIContainer container)
    {
        Log.info("preShowContents: Equip");
        // An inventory that is already set stays bound. Otherwise the current actor's is looked up
        // now, as there may have been none yet in onInit.
        if (!inventoryToDisplay.exists())
            bindPlayerInventory();
        inventoryLight?.enabled = true;
        base.preShowContents(container);
        // Ends a target pick that was still open when the screen was last hidden.
        setSlotSelectMode(false);
        showEquipModel();
    }

    public override void postShowContents(SimpleGUIContainer container) => startTask(doShowFilter());

    public override void preHideContents(SimpleGUIContainer container)
    {
        Log.info("preHideContents: Equip");
        base.preHideContents(container);
        inventoryLight?.enabled = false;
        hideEquipModel();
    }

    public override void refreshContents()
    {
        // Done before the base class returns the rows, so that the selection does not point at a
        // returned one.
        myContainer.clearSelection();
        // The base header refresh covers gold and weight but not armour.
        refreshPlayerArmor();
        base.refreshContents();
    }

    protected override void onInit() => bindPlayerInventory();

    protected override void onRefreshContents()
    {
        refreshEquipStatus();
        refreshSlots();
    }

    protected override void onSelect()
    {
        Log.info("selection changed");
        hideActionWheel();
        showFilterPanel(immediate: true);
        // A new selection abandons a target pick that was begun for another item.
        setSlotSelectMode(false);

        if (selectedItem is { } item)
        {
            showItemSummary(item);
            frameSlot(item.def.slot);
        }
        else
        {
            hideItemInfo();
            // With no item selected, a slot filter keeps its box framed, so an empty ring slot
            // still shows as the active one. NONE has no box, which hides the frame.
            frameSlot(filterIsSlot ? (Inventory.EquipSlot)filterCategory : Inventory.EquipSlot.NONE);
        }
    }

    private static void useItem(ItemInstance item)
    {
        ItemDef def = item.def;
        if (!def.hasTalentActivation())
            return;

        // Comparing with true makes a missing model or animator count as not ready.
        if (player.gameModel?.animatorGameModel?.isActionReadyState() != true)
            showMessage("You can't use that now.");
        else if (!item.isReady())
            showMessage("Item isn't ready yet.");
        else if (TalentDefMgr.getTalentDef(def.talentId)?.getTalentLevel(def.talentLevel) is not { } level)
            Log.warning($"Item {def.id} names no talent level: {def.talentId} {def.talentLevel}");
        else
        {
            SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_GAME);
            MyGameMgr.getInstance().unpauseGame();
            // The talent is prepared for items with unlimited charges too, and only the consuming
            // is skipped for them. When the preparation returns false, the item is kept.
            if (player.prepareTalentActivation(level, def.id) && def.charges != UNLIMITED_CHARGES)
                player.inventory.consumeItemInstance(item);
        }
    }

    /// <summary>
    /// A missing interface or actor binds null, and the list then comes out empty.
    /// </summary>
    private void bindPlayerInventory() =>
        setInventory(PlayerInterface.instance.orNull()?.currentActor.orNull()?.inventory);

    private ItemInstance? requireItem()
    {
        if (selectedItem is null)
            Log.info("Item command without a selected item");
        return selectedItem;
    }

    private void offerDrop(ItemInstance item)
    {
        if (item.def.isDestroyable())
            ask("Drop this item?", EVENT_DROP_CONFIRM, EVENT_DROP_CANCEL);
        else
            showMessage("You cannot drop a quest item.");
    }

    /// <summary>Leaves the rows where they are, so that the list does not reorder under the pointer.</summary>
    private void refreshEquipment()
    {
        refreshPlayerArmor();
        refreshPlayerWeight();
        refreshEquipStatus();
        refreshSlots();
    }

    private void showItemSummary(ItemInstance item)
    {
        // The buttons are added anew for each item, so those of the previous one must go first.
        clearActions();
        showItemInfo(item);
        playSelectSound();
        // This pattern does not match null, so an item without a main action gets no first button.
        if (getMainAction(item) is var (eventName, label))
            configureActionButton(btnAction, eventName, label);
        if (item.def.isLinkable())
            configureActionButton(btnAction2, EVENT_LINK, "LINK");
        // Comes last because it lays out the buttons added above. It keeps the left edge that
        // showItemInfo gave the container and moves it to the bottom of the info panel.
        showActions();
    }

    /// <summary>
    /// The first match wins, so the order is the rule. A worn ring gives Unequip and one in the bag
    /// gives Equip. A linkable poison without a slot offers Use and not Apply, and Destroy is left
    /// for items that no earlier case claims.
    /// </summary>
    private (string eventName, string label)? getMainAction(ItemInstance item) =>
        item.def switch
        {
            { slot: not Inventory.EquipSlot.NONE } when isEquipped(item) => (EVENT_UNEQUIP, "Unequip"),
            { slot: not Inventory.EquipSlot.NONE } => (EVENT_EQUIP, "Equip"),
            var def when def.isLinkable() => (EVENT_USE, "Use"),
            { type: ItemDef.ItemType.POISON or ItemDef.ItemType.RUNE } => (EVENT_APPLY, "Apply"),
            { type: ItemDef.ItemType.BOOK } => (EVENT_READ, "Read"),
            var def when def.isDestroyable() => (EVENT_DROP, "Destroy"),
            _ => null,
        };

    private void OnActionWheelReleased(SimpleGUIElement wheelButton)
    {
        if (selectedItem is not { } item)
            return;

        // The button is given the id of the definition, so it stands for the kind of item and not
        // for this one instance.
        ActionWheel.configureElement(wheelButton, PlayerInterface.PlayerCommand.Item, item.def.id);
        startTask(onNewLink());
    }

    /// <summary>Lets the player see the new binding before the wheel gives its place back to the filters.</summary>
    private IEnumerator<Wait> onNewLink()
    {
        // Real seconds, so that the wait does not depend on the game clock while the game is
        // paused behind the menu.
        yield return Wait.realSeconds(LINK_PAUSE_SECONDS);
        PlayerInterface.instance.actionWheel.hide(false);
        yield return Wait.realSeconds(LINK_PAUSE_SECONDS);
        // The player may have left the screen during the two pauses, one second in all, and the
        // filters must not appear over another screen.
        if (myContainer.isEnabled)
            showFilterPanel();
    }

    /// <summary>The screen switch that is under way may still hide the shared filter panel.</summary>
    private IEnumerator<Wait> doShowFilter()
    {
        yield return Wait.frame;
        // If the screen was closed within that frame, the shared panel is left alone.
        if (!myContainer.isEnabled)
            yield break;

        showFilterPanel();
        refreshPlayerArmor();
    }
}
