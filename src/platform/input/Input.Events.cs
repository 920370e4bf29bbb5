namespace Ostral.Platform;

public static partial class Input
{
    private static readonly Queue<InputEvent> pending = new();

    /// <summary>Queues what a device reported; it takes effect when a frame begins.</summary>
    public static void post(in InputEvent report) => pending.Enqueue(report);

    /// <summary>
    /// Applies queued events in order, up to the first that would hide an earlier one from the game: the release of a
    /// click shorter than a frame, for instance, waits for the next frame along with everything after it.
    /// </summary>
    internal static void beginFrame(float seconds)
    {
        keys.beginFrame();
        mouseButtons.beginFrame();
        Gamepad.buttons.beginFrame();
        fingers.beginFrame(seconds);
        mouseAxes = Vector2.Zero;
        wheelNotches = 0;
        bool wasPointerHeld = isPointerHeld;
        isPointerHeld = false;

        while (
            pending.TryPeek(out InputEvent next) && (SystemPanel.takes(next) || tryApply(next, seconds, wasPointerHeld))
        )
            pending.Dequeue();
    }

    /// <summary>Lets go of every key, so that none stays held while a panel has the keyboard.</summary>
    internal static void releaseKeys() => keys.releaseAll();

    private static bool tryApply(in InputEvent report, float seconds, bool isPointerKept)
    {
        switch (report.kind)
        {
            case InputEventKind.Key:
                return report.code == (int)Key.None || keys.trySet((int)report.code, report.isDown);
            case InputEventKind.MouseButton:
                return mouseButtons.trySet((int)report.code, report.isDown);
            case InputEventKind.GamepadButton:
                return Gamepad.buttons.trySet((int)report.code, report.isDown);
            case InputEventKind.MouseMove:
                return tryMoveMouse(report, seconds, isPointerKept);
            case InputEventKind.Finger:
                return fingers.tryApply(report);
            case InputEventKind.Wheel:
                turnWheel(report.amount);
                break;
            case InputEventKind.GamepadAxis:
                Gamepad.setAxis((int)report.code, report.amount);
                break;
            case InputEventKind.GamepadConnection:
                Gamepad.setConnected(report.isDown);
                break;
            case InputEventKind.FocusLost:
                releaseEverything();
                break;
        }
        return true;
    }

    // A held pointer stays where it was held, whatever position the device reports, until it is given back.
    private static bool tryMoveMouse(in InputEvent move, float seconds, bool isPointerKept)
    {
        // A press or release is seen where it happened, not where the pointer went afterwards.
        if (mouseButtons.anyChanged)
            return false;

        if (!isPointerKept)
            mousePosition = move.position;
        if (seconds > 0)
            mouseAxes += move.travel / (Math.Min(seconds, Time.LONGEST_FRAME) * UNIT_MOUSE_SPEED);
        return true;
    }

    // A fine wheel or a touchpad reports a notch in parts, often over several frames. The parts count once they make
    // a whole notch, so that a notch is one notch on every device, and a turn the other way starts afresh.
    private static void turnWheel(float amount)
    {
        if (MathF.Sign(amount) != MathF.Sign(wheelParts))
            wheelParts = 0;
        wheelParts += amount;
        float whole = MathF.Truncate(wheelParts + MathF.Sign(wheelParts) * WHEEL_ROUNDING);
        wheelNotches += whole;
        wheelParts -= whole;
    }

    private static void releaseEverything()
    {
        wheelParts = 0;
        keys.releaseAll();
        mouseButtons.releaseAll();
        fingers.cancelAll();
        Gamepad.releaseAll();
    }
}
