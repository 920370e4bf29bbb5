namespace Ostral.Platform;

/// <summary>Keyboard, mouse and touches as they are in this frame. See also <see cref="Gamepad"/>.</summary>
public static partial class Input
{
    public const string MOUSE_X = "Mouse X";
    public const string MOUSE_Y = "Mouse Y";
    public const string MOUSE_WHEEL = "Mouse ScrollWheel";
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";

    /// <summary>The mouse speed, in pixels a second, that reads as 1 on an axis.</summary>
    public const float UNIT_MOUSE_SPEED = 600;
    private const float WHEEL_NOTCH = 0.1f;

    /// <summary>How far short of a whole notch the parts of one may add up, in floating point.</summary>
    private const float WHEEL_ROUNDING = 0.001f;

    private static readonly ButtonSet keys = new(Enum.GetValues<Key>().Length);
    private static readonly ButtonSet mouseButtons = new(Enum.GetValues<MouseButton>().Length);
    private static readonly TouchTracker fingers = new();
    private static Vector2 mouseAxes;
    private static float wheelNotches;
    private static float wheelParts;

    /// <summary>Pixels from the lower left.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>A locked cursor is hidden and stays in the window; the mouse axes go on reporting.</summary>
    public static bool isCursorLocked { get; set; }

    /// <summary>Whether <see cref="holdPointer"/> was called in this frame.</summary>
    public static bool isPointerHeld { get; private set; }

    /// <summary>
    /// Holds the pointer for a drag that turns the view, and is called in every frame of the drag. A held pointer is
    /// hidden and <see cref="mousePosition"/> stays where it was, while the mouse axes go on reporting however far the
    /// hand goes. In the first frame without the call the pointer shows again where it was held.
    /// </summary>
    public static void holdPointer() => isPointerHeld = true;

    /// <summary>The fingers that are down or were lifted in this frame, oldest first.</summary>
    public static ReadOnlySpan<Touch> touches => fingers.current;

    public static bool isHeld(Key key) => keys.isHeld((int)key);

    public static bool wentDown(Key key) => keys.wentDown((int)key);

    public static bool wentUp(Key key) => keys.wentUp((int)key);

    public static bool isHeld(MouseButton button) => mouseButtons.isHeld((int)button);

    public static bool wentDown(MouseButton button) => mouseButtons.wentDown((int)button);

    public static bool wentUp(MouseButton button) => mouseButtons.wentUp((int)button);

    /// <summary>Named buttons are the members of <see cref="GamepadButton"/>; any other name is never pressed.</summary>
    public static bool isHeld(string button) => Enum.TryParse(button, out GamepadButton found) && Gamepad.isHeld(found);

    /// <inheritdoc cref="isHeld(string)"/>
    public static bool wentDown(string button) =>
        Enum.TryParse(button, out GamepadButton found) && Gamepad.wentDown(found);

    /// <inheritdoc cref="isHeld(string)"/>
    public static bool wentUp(string button) => Enum.TryParse(button, out GamepadButton found) && Gamepad.wentUp(found);

    /// <summary>
    /// Reads one of this class's named axes or a member of <see cref="GamepadAxis"/>; any other name reads 0. The mouse
    /// axes are speeds: multiplied by the frame time, they add up to the same at any frame rate.
    /// </summary>
    public static float axis(string name) =>
        name switch
        {
            MOUSE_X => mouseAxes.X,
            MOUSE_Y => mouseAxes.Y,
            MOUSE_WHEEL => wheelNotches * WHEEL_NOTCH,
            HORIZONTAL => eitherHeld(Key.D, Key.Right) - eitherHeld(Key.A, Key.Left),
            VERTICAL => eitherHeld(Key.W, Key.Up) - eitherHeld(Key.S, Key.Down),
            _ => Enum.TryParse(name, out GamepadAxis found) ? Gamepad.axis(found) : 0,
        };

    private static int eitherHeld(Key first, Key second) => isHeld(first) || isHeld(second) ? 1 : 0;
}
