/*
 * Holds the modes, gamepad inputs and callback signatures through which InputHandler passes input
 * on.
 */
namespace Ostral.Gui;

public sealed partial class InputHandler
{
    public enum InputMode
    {
        /// <summary>
        /// In this mode onUpdate returns before it polls the gamepad.
        /// </summary>
        MOUSE_AND_KEY,
        TOUCH,
        TOUCH_SIMULATE,
        CONTROLLER,
    }

    public enum InputControllerType
    {
        None,
        WindowsXBox,
        AndroidXBox,
        AndroidPS3,
        AndroidGeneric,
        AndroidSamsung,
        ProjectShield,
        MogaPocket,
        MogaPro,
        OUYA,
        Gamestick,
        IOS,
        Gamepad,
    }

    public enum InputControllerLevel
    {
        None,
        Limited,
        Extended,
        Full,
    }

    /// <summary>
    /// Order and names both matter: initControllerInput walks from LStickX to Touchpanel and marks
    /// everything up to RTrigger as an axis, while ControllerInputGamepad finds its control by
    /// parsing the name.
    /// </summary>
    public enum ControllerInput
    {
        None,
        LStickX,
        LStickY,
        RStickX,
        RStickY,
        DpadX,
        DpadY,
        LTrigger,
        RTrigger,
        LBumper,
        RBumper,
        BtnUp,
        BtnDown,
        BtnLeft,
        BtnRight,
        BtnBack,
        BtnStart,
        BtnLStick,
        BtnRStick,
        BtnOther1,
        BtnOther2,
        BtnOther3,
        BtnOther4,
        BtnOther5,
        BtnOther6,
        BtnOther7,
        BtnOther8,
        Touchpanel,
    }

    public enum TouchButtonSpecial
    {
        None,
        Home,
        Back,
    }

    /// <summary>Receives one touch; positions are pixels from the lower left.</summary>
    public delegate void ProcessTouchHandler(
        Vector2 pos,
        TouchPhase phase,
        int fingerId,
        int tapCount,
        Vector2 posDelta,
        float pressure,
        float maxPressure
    );

    /// <summary>
    /// Called before each batch of touches, not once a frame: two real touches cause two calls, a
    /// simulated pair one.
    /// </summary>
    public delegate void ResetEventBoundsCountHandler();

    public delegate void ProcessTouchButtonSpecialHandler();

    /// <summary>
    /// Called after the consumed presses are reset, so each poll can take a press anew.
    /// </summary>
    public delegate void ProcessControllerHandler();

    public delegate void ProcessMouseAndKeyHandler();

    /// <summary>
    /// Called once the input map has been filled or cleared; the level is None after a disconnect.
    /// </summary>
    public delegate void OnControllerChange(InputControllerLevel currentControllerLevel);

    public delegate void KeyboardInputHandler(string text);
}
