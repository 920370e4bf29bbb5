/*
 * Handles buttons whose label is the current value of an option. A press calls the subclass's
 * change and then rereads label, and showing the element refreshes it too. The on/off toggles
 * store the option through flip and copy the result to a MyGameMgr field, which their labels read.
 */
namespace Ostral.Screens;

/// <summary>A button that changes an option when pressed and shows its value as its label.</summary>
public abstract class OptionToggle : SimpleEventHandler
{
    protected abstract string label { get; }

    public override void onEvent(SimpleGUIElement elem)
    {
        // Must precede the label update, which would otherwise show the old value.
        change(elem);
        updateLabel(elem);
    }

    public override void onShowElement(SimpleGUIElement elem) => updateLabel(elem);

    public void updateLabel(SimpleGUIElement elem) => elem.setLabelText(label);

    protected abstract void change(SimpleGUIElement elem);

    protected static int read(string key) => MyGameMgr.readIntOption(key);

    /// <summary>Inverts a stored on/off option and answers its new state.</summary>
    protected static bool flip(string key)
    {
        // A stored 0 becomes 1 and answers true; any other value becomes 0 and answers false.
        bool isOn = read(key) == 0;
        Preferences.setInt(key, isOn ? 1 : 0);
        return isOn;
    }
}

public sealed class BtnActionStyleToggle : OptionToggle
{
    protected override string label => MyGameMgr.optionActionWheelFixed ? "Fixed" : "Floating";

    protected override void change(SimpleGUIElement elem) =>
        MyGameMgr.optionActionWheelFixed = flip(MyGameMgr.OPTION_ACTION_WHEEL_FIXED);
}

public sealed class BtnInvertYToggle : OptionToggle
{
    protected override string label => MyGameMgr.optionInvertY ? "Yes" : "No";

    protected override void change(SimpleGUIElement elem) => MyGameMgr.optionInvertY = flip(MyGameMgr.OPTION_INVERT_Y);
}

public sealed class BtnVirtualButtonsToggle : OptionToggle
{
    protected override string label => MyGameMgr.optionVirtualButtons ? "Virtual Stick" : "Tap to Move";

    protected override void change(SimpleGUIElement elem) =>
        MyGameMgr.optionVirtualButtons = flip(MyGameMgr.OPTION_VIRTUAL_BUTTONS);
}
