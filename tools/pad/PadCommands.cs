using System.Globalization;
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Ostral.Pad;

/// <summary>
/// Works the pad by lines of text, one command a line:
/// <c>press BUTTON [SECONDS]</c>, <c>hold BUTTON</c>, <c>release [BUTTON]</c>, <c>stick left|right X Y</c>,
/// <c>trigger left|right PULL</c> and <c>wait SECONDS</c>. A stick's x is to the right and its y up, from -1 to 1;
/// a pull goes from 0 to 1. Blank lines and those starting with # are passed over.
/// </summary>
internal sealed class PadCommands(VirtualPad pad, Action<TimeSpan> wait)
{
    /// <summary>Long enough for a frame of the slowest play to see the button down.</summary>
    public const float PRESS_SECONDS = 0.25f;

    private static readonly Dictionary<string, SDL_GamepadButton> buttons = new()
    {
        ["south"] = SDL_GAMEPAD_BUTTON_SOUTH,
        ["east"] = SDL_GAMEPAD_BUTTON_EAST,
        ["west"] = SDL_GAMEPAD_BUTTON_WEST,
        ["north"] = SDL_GAMEPAD_BUTTON_NORTH,
        // As the game's texts name them.
        ["a"] = SDL_GAMEPAD_BUTTON_SOUTH,
        ["b"] = SDL_GAMEPAD_BUTTON_EAST,
        ["x"] = SDL_GAMEPAD_BUTTON_WEST,
        ["y"] = SDL_GAMEPAD_BUTTON_NORTH,
        ["back"] = SDL_GAMEPAD_BUTTON_BACK,
        ["start"] = SDL_GAMEPAD_BUTTON_START,
        ["guide"] = SDL_GAMEPAD_BUTTON_GUIDE,
        ["lbumper"] = SDL_GAMEPAD_BUTTON_LEFT_SHOULDER,
        ["rbumper"] = SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER,
        ["lstick"] = SDL_GAMEPAD_BUTTON_LEFT_STICK,
        ["rstick"] = SDL_GAMEPAD_BUTTON_RIGHT_STICK,
        ["up"] = SDL_GAMEPAD_BUTTON_DPAD_UP,
        ["down"] = SDL_GAMEPAD_BUTTON_DPAD_DOWN,
        ["left"] = SDL_GAMEPAD_BUTTON_DPAD_LEFT,
        ["right"] = SDL_GAMEPAD_BUTTON_DPAD_RIGHT,
    };

    /// <summary>Carries out one line.</summary>
    /// <exception cref="FormatException">The line is not a command; nothing of it was done.</exception>
    public void run(string line)
    {
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case []:
            case [var first, ..] when first.StartsWith('#'):
                break;
            case ["press", var name, .. var rest] when rest.Length <= 1:
                SDL_GamepadButton button = toButton(name);
                float seconds = rest is [var held] ? toSeconds(held) : PRESS_SECONDS;
                pad.setButton(button, true);
                wait(TimeSpan.FromSeconds(seconds));
                pad.setButton(button, false);
                break;
            case ["hold", var name]:
                pad.setButton(toButton(name), true);
                break;
            case ["release"]:
                pad.releaseAll();
                break;
            case ["release", var name]:
                pad.setButton(toButton(name), false);
                break;
            case ["stick", var side, var x, var y]:
                (SDL_GamepadAxis axisX, SDL_GamepadAxis axisY) = pickSide(
                    side,
                    (SDL_GAMEPAD_AXIS_LEFTX, SDL_GAMEPAD_AXIS_LEFTY),
                    (SDL_GAMEPAD_AXIS_RIGHTX, SDL_GAMEPAD_AXIS_RIGHTY)
                );
                pad.setStick(axisX, axisY, new Vector2(toNumber(x), toNumber(y)));
                break;
            case ["trigger", var side, var pull]:
                pad.setTrigger(
                    pickSide(side, SDL_GAMEPAD_AXIS_LEFT_TRIGGER, SDL_GAMEPAD_AXIS_RIGHT_TRIGGER),
                    toNumber(pull)
                );
                break;
            case ["wait", var pause]:
                wait(TimeSpan.FromSeconds(toSeconds(pause)));
                break;
            default:
                throw new FormatException($"'{line.Trim()}' is not a command of the pad.");
        }
    }

    private static SDL_GamepadButton toButton(string name) =>
        buttons.TryGetValue(name, out SDL_GamepadButton button)
            ? button
            : throw new FormatException($"There is no button '{name}'; there are {string.Join(", ", buttons.Keys)}.");

    private static T pickSide<T>(string side, T left, T right) =>
        side switch
        {
            "left" => left,
            "right" => right,
            _ => throw new FormatException($"A side is left or right, not '{side}'."),
        };

    private static float toNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a number.");

    private static float toSeconds(string text) =>
        toNumber(text) is var seconds && seconds is >= 0 and <= 3600
            ? seconds
            : throw new FormatException($"'{text}' is not a time from 0 to 3600 seconds.");
}
