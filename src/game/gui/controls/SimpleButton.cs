namespace Ostral.Gui;

/// <summary>The base of the buttons: a quad that a key, a gamepad button or a device button can press.</summary>
public class SimpleButton : SimpleQuad
{
    public enum ButtonState
    {
        BTN_DEACTIVATED,
        BTN_ACTIVATED,
        BTN_RELEASED,
    }

    /// <summary>The gamepad button that presses it, whose picture its label shows.</summary>
    public InputHandler.ControllerInput controlBtnPress;

    /// <summary>The device button that presses it.</summary>
    public InputHandler.TouchButtonSpecial touchButtonSpecial;

    /// <summary>The key that presses it.</summary>
    public Key inputKey;

    /// <summary>The last phase of input, by which handlers tell its events apart.</summary>
    public ButtonState btnState { get; set; }

    public override void processController()
    {
        if (controlBtnPress.getButtonDownConsume())
            simulatePress();
    }

    public override bool processTouchButtonSpecial(InputHandler.TouchButtonSpecial btn)
    {
        if (btn != touchButtonSpecial)
            return false;

        simulatePress();
        return true;
    }

    public override void processMouseAndKey()
    {
        if (inputKey != Key.None && Input.wentDown(inputKey))
            simulatePress();
    }

    /// <summary>A whole press that comes from no pointer.</summary>
    public virtual void simulatePress() { }
}
