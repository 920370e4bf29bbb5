/*
 * Attaches a virtual SDL joystick, works its axes and buttons, and checks what Gamepad reports
 * through a GamepadReader. Values set on the joystick reach Gamepad only through pump, which hands
 * the waiting SDL events to the reader and then runs one frame, so every change is followed by a
 * pump before the asserts.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Ostral.Desktop.Tests;

public unsafe class GamepadTests : PlatformTest
{
    [Fact]
    public void aVirtualGamepadIsFoundReadAndLost()
    {
        using var reader = new GamepadReader();
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GAMEPAD_BUTTON_COUNT,
        };
        SDL_JoystickID id = SDL_AttachVirtualJoystick(&description);
        pump(reader);
        Assert.True(Gamepad.isConnected);

        SDL_Joystick* joystick = SDL_GetJoystickFromID(id);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GAMEPAD_AXIS_RIGHTX, short.MaxValue);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GAMEPAD_BUTTON_DPAD_UP, true);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GAMEPAD_BUTTON_DPAD_LEFT, true);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GAMEPAD_BUTTON_SOUTH, true);
        pump(reader);
        // In the order of the enum's values. SDL counts a stick's y downwards, so short.MinValue
        // on the left stick reads as 1; the D-pad's left and up read as -1 and 1.
        Assert.Equal([0, 1, 1, 0, -1, 1, 0, 1], Enum.GetValues<GamepadAxis>().Select(Gamepad.axis));
        // The D-pad's buttons count as axes, so south alone is listed.
        Assert.Equal([GamepadButton.BtnDown], Enum.GetValues<GamepadButton>().Where(Gamepad.wentDown));

        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GAMEPAD_BUTTON_DPAD_UP, false);
        pump(reader);
        Assert.Equal((-1, 0), (Gamepad.axis(GamepadAxis.DpadX), Gamepad.axis(GamepadAxis.DpadY)));

        // South and the left stick are still held here, so the asserts below show that losing the
        // pad lets go of them.
        SDL_DetachVirtualJoystick(id);
        pump(reader);
        Assert.False(Gamepad.isConnected || Gamepad.isHeld(GamepadButton.BtnDown));
        Assert.Equal(0, Gamepad.axis(GamepadAxis.LStickY));
    }

    private void pump(GamepadReader reader)
    {
        SDL_Event report;
        while (SDL_PollEvent(&report))
            reader.handle(report);
        runFrames(1);
    }
}
