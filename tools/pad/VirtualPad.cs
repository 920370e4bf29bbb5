using SDL;
using static SDL.SDL3;

namespace Ostral.Pad;

/// <summary>A gamepad that only SDL can see, made and worked by this program.</summary>
internal sealed unsafe class VirtualPad : IDisposable
{
    private readonly SDL_JoystickID id;
    private readonly SDL_Joystick* joystick;

    private VirtualPad(SDL_JoystickID id, SDL_Joystick* joystick)
    {
        this.id = id;
        this.joystick = joystick;
    }

    /// <summary>Plugs the pad in. It stays in until disposed, whoever else starts or stops SDL's gamepads meanwhile.</summary>
    /// <exception cref="InvalidOperationException">SDL could not make it.</exception>
    public static VirtualPad attach()
    {
        // As the game's window does, before anything of SDL starts.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            throw new InvalidOperationException($"SDL's gamepads did not start: {SDL_GetError()}");

        fixed (byte* name = "Virtual pad\0"u8)
            return attach(name);
    }

    private static VirtualPad attach(byte* name)
    {
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            name = name,
        };
        SDL_JoystickID id = SDL_AttachVirtualJoystick(&description);
        SDL_Joystick* joystick = id == 0 ? null : SDL_OpenJoystick(id);
        if (joystick is null)
            throw new InvalidOperationException($"SDL made no virtual gamepad: {SDL_GetError()}");
        return new VirtualPad(id, joystick);
    }

    public void setButton(SDL_GamepadButton button, bool isDown) =>
        SDL_SetJoystickVirtualButton(joystick, (int)button, isDown);

    /// <summary>Pushes a stick, x right and y up, each from -1 to 1.</summary>
    public void setStick(SDL_GamepadAxis axisX, SDL_GamepadAxis axisY, Vector2 push)
    {
        // SDL's sticks read positive downwards.
        setAxis(axisX, Math.Clamp(push.X, -1, 1) * short.MaxValue);
        setAxis(axisY, Math.Clamp(-push.Y, -1, 1) * short.MaxValue);
    }

    /// <summary>Pulls a trigger from 0 to 1.</summary>
    public void setTrigger(SDL_GamepadAxis axis, float pull) =>
        // A trigger's whole travel is the axis's whole range, so at rest it reads its least.
        setAxis(axis, short.MinValue + Math.Clamp(pull, 0, 1) * ushort.MaxValue);

    /// <summary>Lets go of every button and stick.</summary>
    public void releaseAll()
    {
        for (var button = (SDL_GamepadButton)0; button < SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT; button++)
            setButton(button, false);
        setStick(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, Vector2.Zero);
        setStick(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY, Vector2.Zero);
        setTrigger(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, 0);
        setTrigger(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 0);
    }

    private void setAxis(SDL_GamepadAxis axis, float value) =>
        SDL_SetJoystickVirtualAxis(joystick, (int)axis, (short)MathF.Round(value));

    public void Dispose()
    {
        SDL_CloseJoystick(joystick);
        SDL_DetachVirtualJoystick(id);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }
}
