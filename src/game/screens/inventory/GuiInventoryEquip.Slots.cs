/*
 * Draws the worn items into the slot boxes, names a pressed slot, and runs the picking of a target
 * for a poison or rune. For that, setSlotSelectMode makes the boxes call onSlotSelected, which
 * checks the target and asks the player. A confirmed answer reaches onConfirmApply, which changes
 * the target, consumes the source and refreshes the screen. itemToApply holds the source between
 * these steps, and getSlotElement maps a slot to its box throughout.
 */
using static Ostral.Actors.Inventory;

namespace Ostral.Screens;

public sealed partial class GuiInventoryEquip
{
    private const int FIRST_PICKED_BOX = 4;
    private const int ENCHANTMENT_TICKS = 90;
    private const float SLOT_NAME_SECONDS = 2;
    private const float FLASH_SECONDS = 1;

    /// <summary>The poison or rune for which a target is being picked.</summary>
    private ItemInstance? itemToApply;

    /// <summary>
    /// OfType passes over null, so slots without a box, such as NONE, and boxes that are not
    /// assigned drop out.
    /// </summary>
    private IEnumerable<SimpleGUIElement> slotBoxes =>
        Enum.GetValues<EquipSlot>().Select(getSlotElement).OfType<SimpleGUIElement>();

    /// <summary>While on, a press on a box picks the target of a poison or rune and does not filter.</summary>
    public void setSlotSelectMode(bool isOn)
    {
        if (isOn)
        {
            elemChooseSlot?.show(false);
            if (InputHandler.hasController && controllerSlotSelect is { } picker)
            {
                picker.show(true);
                picker.setSelectionIndex(FIRST_PICKED_BOX);
                SimpleGUI.instance.setModalElements([picker, .. slotBoxes]);
            }
        }
        else
        {
            elemChooseSlot?.hide(true);
            controllerSlotSelect?.hide(true);
            // Also reached when the mode was never on, since showing the screen and selecting an
            // item both switch it off.
            SimpleGUI.instance.clearModal();
        }

        foreach (SimpleGUIElement box in slotBoxes)
            box.getComponent<BtnSlotFilter>()?.slotSelectMode = isOn;
    }

    public override void onSlotSelected(EquipSlot slot)
    {
        // The first failing check picks the message. itemToApply stays set after the pick, so the
        // inventory is asked again whether it still holds that item. Poison needs a weapon as its
        // target, while a rune passes without that test.
        if (inventoryToDisplay?.getEquippedItem(slot) is not { } target)
            showMessage("Select an equipped item.");
        else if (!isEquipped(target))
            showMessage("Select an equip slot.");
        else if (itemToApply is null)
            showMessage("Nothing to apply.");
        else if (!inventoryToDisplay.containsItemInstance(itemToApply))
            showMessage("No item to apply.");
        else if (itemToApply.def.type == ItemDef.ItemType.POISON && !target.def.isWeapon())
            showMessage("Select an equipped weapon.");
        else
            ask(
                LanguageMgr.format($"Apply {itemToApply.def.name} to {target.def.name}?"),
                EVENT_APPLY_CONFIRM,
                EVENT_APPLY_CANCEL,
                target
            );
    }

    protected override void onSetFilterCategory(int category, bool isSlot)
    {
        if (isSlot)
            startTask(doShowSlotName((EquipSlot)category));
    }

    /// <summary>
    /// These slots have their boxes on the left of the preview. A box that changes sides must
    /// change here too, or its name label opens on the wrong side.
    /// </summary>
    private static bool isLeftSideSlot(EquipSlot slot) =>
        slot is EquipSlot.PRIMARY or EquipSlot.CHEST or EquipSlot.GLOVES or EquipSlot.PANTS or EquipSlot.HEAD;

    private static ItemEnchantment createEnchantment(ItemDef source)
    {
        var enchantment = new ItemEnchantment
        {
            enchantName = source.name,
            talentId = source.talentId,
            talentLevel = source.talentLevel,
        };
        enchantment.resetDuration(ENCHANTMENT_TICKS);
        return enchantment;
    }

    private static IEnumerator<Wait> doFlash(SimpleGUIMesh box)
    {
        Log.info("***********running doFlash");
        for (float elapsed = 0; elapsed <= FLASH_SECONDS && box.isEnabled; elapsed += SimpleGUI.instance.timeDeltaReal)
        {
            // Swings from 0 to 1 and back every two real seconds: 0.5 at 0.5 s, 1 at 1 s, and 0.5
            // again at 1.5 s. It follows the global clock, so a flash can begin at any shade.
            float triangleWave = 1 - MathF.Abs(Time.realNow % 2 - 1);
            box.setColor(Color.white.lerp(Color.red, triangleWave));
            box.updateColors();
            yield return Wait.frame;
        }
        // Also runs when the box is disabled during the flash, which would otherwise leave it
        // tinted.
        box.setColor(Color.white);
        box.updateColors();
    }

    /// <summary>
    /// A slot without a case gives null, which the callers take as having no box: it is not drawn,
    /// named or flashed, and frameSlot hides the frame.
    /// </summary>
    private SimpleGUIElement? getSlotElement(EquipSlot slot) =>
        slot switch
        {
            EquipSlot.PRIMARY => elemPrimary,
            EquipSlot.SECONDARY => elemSecondary,
            EquipSlot.CHEST => elemChest,
            EquipSlot.GLOVES => elemHands,
            EquipSlot.PANTS => elemLegs,
            EquipSlot.BOOTS => elemFeet,
            EquipSlot.HEAD => elemHead,
            EquipSlot.NECK => elemNeck,
            EquipSlot.RING => elemFinger,
            EquipSlot.SHOULDERS => elemBack,
            _ => null,
        };

    private void refreshSlots()
    {
        foreach (EquipSlot slot in Enum.GetValues<EquipSlot>())
        {
            // An empty slot passes null on, and setItemInfo then draws the empty icon over an item
            // that was taken off.
            if (getSlotElement(slot) is { } box)
                setItemInfo(box, inventoryToDisplay?.getEquippedItem(slot));
        }
    }

    private void frameSlot(EquipSlot slot)
    {
        if (getSlotElement(slot) is { } box)
        {
            quadHilightSlot?.setPositionScreenAbsolute(box.r.getUpperLeft());
            quadHilightSlot?.show(true);
        }
        else
            quadHilightSlot?.hide(true);
    }

    private void onConfirmApply(ItemInstance? target)
    {
        if (target is null || itemToApply is null || !inventoryToDisplay.exists())
            return;

        // A rune is stored on the target as its definition, while another source becomes an
        // enchantment with a duration of its own.
        if (itemToApply.def.type == ItemDef.ItemType.RUNE)
            target.runeDef = itemToApply.def;
        else
            target.setEnchantment(createEnchantment(itemToApply.def));

        inventoryToDisplay.consumeItemInstance(itemToApply);
        // A target whose box is missing or is not a SimpleGUIMesh is changed all the same, only
        // without the flash.
        if (getSlotElement(inventoryToDisplay.getItemInstanceEquipSlot(target)) is SimpleGUIMesh box)
            startTask(doFlash(box));
        refreshContents();
    }

    private IEnumerator<Wait> doShowSlotName(EquipSlot slot)
    {
        if (elemSlotName is not { } label || getSlotElement(slot) is not { } box)
            yield break;

        // The text goes in first, because a label on the left of its box is placed by its width.
        label.getTextElement()?.setText(slot.ToString());
        label.show(true);
        // On the right side the label must end where the box begins: a box at 800 and a label 120
        // wide put its left edge at 680.
        float left = isLeftSideSlot(slot) ? box.r.right : box.r.left - label.r.width;
        label.setPositionScreenAbsolute(new Vector2(left, box.r.top));

        // Kept on the label, so that a later press moves the deadline of this task too.
        label.elemFloat = Time.realNow + SLOT_NAME_SECONDS;
        while (label.enabled && Time.realNow <= label.elemFloat)
            yield return Wait.frame;
        if (label.enabled)
            label.hide(true);
    }
}
