namespace Ostral.Platform;

public enum InputEventKind
{
    Key,
    MouseButton,
    MouseMove,
    Wheel,
    Text,
    Finger,
    GamepadConnection,
    GamepadButton,
    GamepadAxis,
    FocusLost,
}

/// <summary>One thing that a device reported. Positions are in screen pixels from the lower left.</summary>
public readonly record struct InputEvent
{
    public InputEventKind kind { get; private init; }

    /// <summary>Which key, button, axis, character or finger.</summary>
    internal long code { get; private init; }
    internal bool isDown { get; private init; }
    internal float amount { get; private init; }
    internal Vector2 position { get; private init; }
    internal Vector2 travel { get; private init; }
    internal TouchPhase phase { get; private init; }

    /// <summary>Whether a key, a button or a finger went down.</summary>
    internal bool isPress => isDown && kind != InputEventKind.GamepadConnection;

    public static InputEvent key(Key key, bool isDown) => button(InputEventKind.Key, (int)key, isDown);

    public static InputEvent mouseButton(MouseButton which, bool isDown) =>
        button(InputEventKind.MouseButton, (int)which, isDown);

    /// <summary>The travel is given apart from the position because a locked pointer stays where it is.</summary>
    public static InputEvent mouseMove(Vector2 position, Vector2 travel) =>
        new()
        {
            kind = InputEventKind.MouseMove,
            position = position,
            travel = travel,
        };

    /// <summary>Notches are positive away from the player.</summary>
    public static InputEvent wheel(float notches) => new() { kind = InputEventKind.Wheel, amount = notches };

    public static InputEvent text(char character) => new() { kind = InputEventKind.Text, code = character };

    /// <summary>The device may number its fingers in any way; pressure is 0..1.</summary>
    public static InputEvent finger(long deviceId, TouchPhase phase, Vector2 position, float pressure = 1) =>
        new()
        {
            kind = InputEventKind.Finger,
            code = deviceId,
            phase = phase,
            isDown = phase == TouchPhase.Began,
            position = position,
            amount = pressure,
        };

    public static InputEvent gamepadConnection(bool isConnected) =>
        button(InputEventKind.GamepadConnection, 0, isConnected);

    public static InputEvent gamepadButton(GamepadButton which, bool isDown) =>
        button(InputEventKind.GamepadButton, (int)which, isDown);

    public static InputEvent gamepadAxis(GamepadAxis axis, float value) =>
        new()
        {
            kind = InputEventKind.GamepadAxis,
            code = (int)axis,
            amount = value,
        };

    /// <summary>Lets go of everything held, since its release will go to another window.</summary>
    public static InputEvent focusLost() => new() { kind = InputEventKind.FocusLost };

    internal bool presses(Key key) => isDown && kind == InputEventKind.Key && code == (int)key;

    internal bool presses(GamepadButton which) => isDown && kind == InputEventKind.GamepadButton && code == (int)which;

    private static InputEvent button(InputEventKind kind, int code, bool isDown) =>
        new()
        {
            kind = kind,
            code = code,
            isDown = isDown,
        };
}
