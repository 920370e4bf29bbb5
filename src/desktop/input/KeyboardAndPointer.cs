/*
 * Translates each SDL event it is given into an input event and posts it, keeping no state between
 * events. The switch in handle picks a case by event type, and small lookup methods turn SDL's
 * keys, buttons and finger events into the game's own values. Where the button or finger lookup
 * yields null, no case matches and the event is dropped, while an unlisted key is still posted, as
 * Key.None. Touchpads are left out both when fingers are handled and when a touch screen is looked
 * for.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Ostral.Desktop;

/// <summary>Passes SDL's keyboard, mouse and finger events on to <see cref="Input"/>.</summary>
internal sealed class KeyboardAndPointer(GameWindow window)
{
    /// <summary>
    /// A null list makes the loop's comparison false, so a failed query answers false just as an
    /// empty list does. The using gives SDL's list back on every way out.
    /// </summary>
    public static bool hasTouchScreen()
    {
        using SDLArray<SDL_TouchID>? devices = SDL_GetTouchDevices();
        for (int i = 0; i < devices?.Count; i++)
        {
            if (!isTouchpad(devices[i]))
                return true;
        }
        return false;
    }

    public void handle(in SDL_Event report)
    {
        switch (report.Type)
        {
            // Repeats are for deleting text; a repeated Enter would reach the game as a fresh press.
            case SDL_EVENT_KEY_DOWN
            or SDL_EVENT_KEY_UP when !report.key.repeat || report.key.scancode == SDL_SCANCODE_BACKSPACE:
                Input.post(InputEvent.key(toKey(report.key.scancode), report.key.down));
                break;
            case SDL_EVENT_TEXT_INPUT:
                // Text goes out one UTF-16 unit at a time, so a character such as an emoji arrives
                // as two events.
                foreach (char character in report.text.GetText() ?? "")
                    Input.post(InputEvent.text(character));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // SDL counts y downwards, so the sign is turned: moving the mouse up by 5 gives a
                // travel of +5.
                Vector2 travel = new(report.motion.xrel, -report.motion.yrel);
                Input.post(InputEvent.mouseMove(window.pointToScreen(report.motion.x, report.motion.y), travel));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when toButton(report.button.Button) is { } button:
                Input.post(InputEvent.mouseButton(button, report.button.down));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.post(InputEvent.wheel(report.wheel.y));
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.post(InputEvent.focusLost());
                break;
            // The type is tested first, as the finger's fields share memory with those of other
            // events and mean nothing outside a finger event.
            case var type when toPhase(type) is { } phase && !isTouchpad(report.tfinger.touchID):
                Vector2 position = window.fractionToScreen(report.tfinger.x, report.tfinger.y);
                Input.post(InputEvent.finger((long)report.tfinger.fingerID, phase, position, report.tfinger.pressure));
                break;
        }
    }

    // A touchpad reports fingers too, but they point at nothing in the window.
    private static bool isTouchpad(SDL_TouchID device) =>
        SDL_GetTouchDeviceType(device)
            is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
                or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE;

    private static TouchPhase? toPhase(SDL_EventType type) =>
        type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            SDL_EVENT_FINGER_CANCELED => TouchPhase.Cancelled,
            _ => null,
        };

    private static MouseButton? toButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    /// <summary>
    /// Ranges are mapped by distance from their first key, so C, two after A, becomes Key.A + 2;
    /// this needs Key to list letters, digits 1 to 9 and function keys in SDL's order. Zero has its
    /// own arm because SDL puts it after 9.
    /// </summary>
    private static Key toKey(SDL_Scancode code) =>
        code switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
            SDL_SCANCODE_0 => Key.Digit0,
            SDL_SCANCODE_UP => Key.Up,
            SDL_SCANCODE_DOWN => Key.Down,
            SDL_SCANCODE_LEFT => Key.Left,
            SDL_SCANCODE_RIGHT => Key.Right,
            SDL_SCANCODE_SPACE => Key.Space,
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_SCANCODE_TAB => Key.Tab,
            SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_SCANCODE_DELETE => Key.Delete,
            SDL_SCANCODE_LSHIFT => Key.LeftShift,
            SDL_SCANCODE_RSHIFT => Key.RightShift,
            SDL_SCANCODE_LCTRL => Key.LeftControl,
            SDL_SCANCODE_RCTRL => Key.RightControl,
            SDL_SCANCODE_LALT => Key.LeftAlt,
            SDL_SCANCODE_RALT => Key.RightAlt,
            _ => Key.None,
        };
}
