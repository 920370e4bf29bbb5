/*
 * Holds the gamepad state that Input writes while applying queued events and the game reads
 * through the queries. Button edges rely on Input.beginFrame copying the old state before the new
 * events; axes have no such history and keep their last value until another report or a release.
 */
namespace Ostral.Platform;

/// <summary>The active gamepad. Without one, everything reads as at rest.</summary>
public static class Gamepad
{
    private const float STICK_DEAD_ZONE = 0.2f;

    private static readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];

    internal static readonly ButtonSet buttons = new(Enum.GetValues<GamepadButton>().Length);

    public static bool isConnected { get; private set; }

    public static bool isHeld(GamepadButton button) => buttons.isHeld((int)button);

    public static bool wentDown(GamepadButton button) => buttons.wentDown((int)button);

    public static bool wentUp(GamepadButton button) => buttons.wentUp((int)button);

    public static float axis(GamepadAxis axis) =>
        axis switch
        {
            GamepadAxis.LStickX => stick(GamepadAxis.LStickX, GamepadAxis.LStickY).X,
            GamepadAxis.LStickY => stick(GamepadAxis.LStickX, GamepadAxis.LStickY).Y,
            GamepadAxis.RStickX => stick(GamepadAxis.RStickX, GamepadAxis.RStickY).X,
            GamepadAxis.RStickY => stick(GamepadAxis.RStickX, GamepadAxis.RStickY).Y,
            _ => axes[(int)axis],
        };

    internal static void setAxis(int axis, float value) => axes[axis] = Math.Clamp(value, -1, 1);

    internal static void setConnected(bool connected)
    {
        isConnected = connected;
        releaseAll();
    }

    internal static void releaseAll()
    {
        // Only the present state is cleared, so a button held since the last frame still reads as
        // wentUp in this one.
        buttons.releaseAll();
        Array.Clear(axes);
    }

    // The dead zone is round and the rest is stretched to fill 0..1, so that a gentle push keeps its direction.
    private static Vector2 stick(GamepadAxis x, GamepadAxis y)
    {
        var raw = new Vector2(axes[(int)x], axes[(int)y]);
        float length = raw.Length();
        // This also keeps a centred stick from dividing by zero below.
        if (length <= STICK_DEAD_ZONE)
            return Vector2.Zero;

        // A push of 0.6 along one axis gives (0.6 - 0.2) / 0.8 = 0.5; Min caps diagonals, whose
        // raw length can reach 1.41.
        return raw / length * Math.Min(1, (length - STICK_DEAD_ZONE) / (1 - STICK_DEAD_ZONE));
    }
}
