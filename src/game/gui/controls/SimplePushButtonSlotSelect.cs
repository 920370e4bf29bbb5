namespace Ostral.Gui;

/// <summary>Lets a gamepad pick one of the equipment screen's slots, while the highlight is shown.</summary>
public sealed class SimplePushButtonSlotSelect : SimplePushButton
{
    /// <summary>The gamepad button that leaves slot selection.</summary>
    public InputHandler.ControllerInput controlBtnCancel;

    /// <summary>The gamepad axis that moves by one slot.</summary>
    public InputHandler.ControllerInput axis;

    /// <summary>The gamepad axis that moves by a row of two slots.</summary>
    public InputHandler.ControllerInput axis2;

    /// <summary>The screen that is told when the player cancels.</summary>
    public GuiInventoryEquip? inventoryEquip;

    /// <summary>The marker, which stands one slot's width left of the current slot.</summary>
    public SimpleGUIElement? elemHilight;

    /// <summary>The slots, row by row.</summary>
    public SimpleButton?[] elemSelect = [];

    private const int SLOTS_PER_ROW = 2;

    public int currentIndex { get; private set; }

    private bool isSelecting => elemHilight.exists() && elemHilight.isEnabled;

    private SimpleButton? currentSlot => isSlot(currentIndex) ? elemSelect[currentIndex].orNull() : null;

    public override void init()
    {
        if (!initialized && (!elemHilight.exists() || elemSelect.Length == 0))
            Log.warning($"Slot select needs a highlight and slots: {sceneObject.path}");
        base.init();
    }

    public override void onShow()
    {
        base.onShow();
        elemHilight.orNull()?.show(true);
    }

    public override void onHide()
    {
        base.onHide();
        elemHilight.orNull()?.hide(true);
    }

    public void setSelectionIndex(int index)
    {
        currentIndex = index;
        if (!isSlot(index))
            Log.warning($"Slot select has no slot {index}: {sceneObject.path}");
    }

    public override void processController()
    {
        if (!isSelecting)
            return;

        moveBy(axis.getAxisDiscreteWithInterval());
        moveBy(-SLOTS_PER_ROW * axis2.getAxisDiscreteWithInterval());
        if (currentSlot is { } slot)
            elemHilight?.setPositionScreenAbsolute(slot.r.getUpperLeft() - new Vector2(slot.r.width, 0));

        base.processController();
        if (controlBtnCancel.getButtonDownConsume())
            cancelSlotSelect();
    }

    public override bool processTouchButtonSpecial(InputHandler.TouchButtonSpecial btn)
    {
        if (!isSelecting || btn != touchButtonSpecial)
            return false;

        cancelSlotSelect();
        return true;
    }

    public void cancelSlotSelect() => inventoryEquip.orNull()?.setSlotSelectMode(false);

    public override void simulatePress()
    {
        btnState = ButtonState.BTN_ACTIVATED;
        Log.info("Simulate press for slot select");
        currentSlot?.simulatePress();
        btnState = ButtonState.BTN_RELEASED;
    }

    private bool isSlot(int index) => index >= 0 && index < elemSelect.Length;

    /// <summary>A move off one end lands on the slot at the other.</summary>
    private void moveBy(int slots)
    {
        if (slots == 0)
            return;

        currentIndex += slots;
        if (!isSlot(currentIndex))
            currentIndex = currentIndex < 0 ? elemSelect.Length - 1 : 0;
    }
}
