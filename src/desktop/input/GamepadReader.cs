/*
 * Translates SDL's gamepad events into the game's input events, for one active gamepad at a time.
 * GameLoop passes every polled event to handle, which keeps the list of opened gamepads, chooses
 * the active one and posts its buttons and axes. The directional pad arrives as buttons but is
 * posted as two axes, so its state is kept between events and cleared when the active gamepad
 * changes.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Ostral.Desktop;

/// <summary>Passes one gamepad's events on to <see cref="Input"/>: that of the connected ones which was pressed last.</summary>
internal sealed unsafe class GamepadReader : IDisposable
{
    /// <summary>
    /// SDL gives no device the ID 0.
    /// </summary>
    private const SDL_JoystickID NONE = 0;

    /// <summary>
    /// In the order they were opened; the last one takes over when the active gamepad is removed.
    /// </summary>
    private readonly List<SDL_JoystickID> connected = [];
    private SDL_JoystickID active = NONE;
    private Vector2 dpad;

    public GamepadReader()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.info($"Playing without gamepads: {SDL_GetError()}");
    }

    /// <summary>Whether a gamepad is connected, asked before any reader exists.</summary>
    public static bool isAnyConnected()
    {
        // As the window does, before anything of SDL starts.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            return false;
        bool found = SDL_HasGamepad();
        // Balances the start above, as SDL counts them; the reader's constructor starts the
        // subsystem again for itself.
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        return found;
    }

    public void handle(in SDL_Event report)
    {
        switch (report.Type)
        {
            // The guard itself opens the gamepad, without which SDL reports none of its buttons or
            // axes. One that cannot be opened stays out of the list, and its removal is then
            // ignored as well.
            case SDL_EVENT_GAMEPAD_ADDED when SDL_OpenGamepad(report.gdevice.which) is not null:
                connected.Add(report.gdevice.which);
                activate(report.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED when connected.Remove(report.gdevice.which):
                SDL_CloseGamepad(SDL_GetGamepadFromID(report.gdevice.which));
                if (report.gdevice.which == active)
                    activate(connected.LastOrDefault(NONE));
                break;
            // A press activates its gamepad first, so that same press already reaches the game. A
            // release from another gamepad is dropped.
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (report.gbutton.down)
                    activate(report.gbutton.which);
                if (report.gbutton.which == active)
                    postButton(report.gbutton.Button, report.gbutton.down);
                break;
            // Moving a stick does not switch gamepads, so a drifting one that lies unused cannot
            // take over. Full deflection, 32767, becomes 1.
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when report.gaxis.which == active:
                postAxis(report.gaxis.Axis, (float)report.gaxis.value / short.MaxValue);
                break;
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private static void postAxis(SDL_GamepadAxis axis, float value)
    {
        // SDL's sticks read positive downwards.
        InputEvent? report = axis switch
        {
            SDL_GAMEPAD_AXIS_LEFTX => InputEvent.gamepadAxis(GamepadAxis.LStickX, value),
            SDL_GAMEPAD_AXIS_LEFTY => InputEvent.gamepadAxis(GamepadAxis.LStickY, -value),
            SDL_GAMEPAD_AXIS_RIGHTX => InputEvent.gamepadAxis(GamepadAxis.RStickX, value),
            SDL_GAMEPAD_AXIS_RIGHTY => InputEvent.gamepadAxis(GamepadAxis.RStickY, -value),
            SDL_GAMEPAD_AXIS_LEFT_TRIGGER => InputEvent.gamepadAxis(GamepadAxis.LTrigger, value),
            SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => InputEvent.gamepadAxis(GamepadAxis.RTrigger, value),
            _ => null,
        };
        if (report is not null)
            Input.post(report.Value);
    }

    private static GamepadButton? toButton(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.BtnUp,
            SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.BtnDown,
            SDL_GAMEPAD_BUTTON_WEST => GamepadButton.BtnLeft,
            SDL_GAMEPAD_BUTTON_EAST => GamepadButton.BtnRight,
            SDL_GAMEPAD_BUTTON_BACK => GamepadButton.BtnBack,
            SDL_GAMEPAD_BUTTON_START => GamepadButton.BtnStart,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LBumper,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RBumper,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.BtnLStick,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.BtnRStick,
            _ => null,
        };

    /// <summary>
    /// Up is positive, matching the stick axes after their sign is turned.
    /// </summary>
    private static Vector2? toDirection(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_DPAD_UP => Vector2.UnitY,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => -Vector2.UnitY,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Vector2.UnitX,
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => -Vector2.UnitX,
            _ => null,
        };

    private void postButton(SDL_GamepadButton button, bool isDown)
    {
        if (toButton(button) is { } known)
            Input.post(InputEvent.gamepadButton(known, isDown));
        else if (toDirection(button) is { } direction)
            postDpad(direction, isDown);
    }

    /// <summary>
    /// Replaces only the pressed direction's axis and keeps the other. With right held, dpad is (1,
    /// 0); pressing left gives (-1, 0), and letting go of right then changes nothing, since the dot
    /// product is -1. Letting go of left gives (0, 0).
    /// </summary>
    private void postDpad(Vector2 direction, bool isDown)
    {
        // A release leaves the axis alone when the opposite direction has already taken it over.
        if (isDown || Vector2.Dot(dpad, direction) > 0)
            dpad = dpad * (Vector2.One - Vector2.Abs(direction)) + (isDown ? direction : Vector2.Zero);
        Input.post(InputEvent.gamepadAxis(GamepadAxis.DpadX, dpad.X));
        Input.post(InputEvent.gamepadAxis(GamepadAxis.DpadY, dpad.Y));
    }

    /// <summary>
    /// Does nothing for the gamepad that is already active, so repeated presses post no further
    /// connection events. Passing NONE reports that no gamepad is left.
    /// </summary>
    private void activate(SDL_JoystickID gamepad)
    {
        if (gamepad == active)
            return;

        (active, dpad) = (gamepad, Vector2.Zero);
        Input.post(InputEvent.gamepadConnection(gamepad != NONE));
    }
}
