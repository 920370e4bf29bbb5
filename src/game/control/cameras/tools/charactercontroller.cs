/*
 * Polls the held keys once a frame and turns its own object and moves it along its local axes,
 * both scaled by frame time so that speed does not depend on frame rate.
 */
namespace Ostral.Control;

#pragma warning disable CS8981 // Scenes name it in lower case.

/// <summary>Drives its object with the arrow keys or W, A, S and D.</summary>
public sealed class charactercontroller : Component
{
    /// <summary>Units a second.</summary>
    public float itsVelocity = 30;

    /// <summary>
    /// Ties turning to walking speed: at 30 units a second the object turns 30 * 4 = 120 degrees a
    /// second.
    /// </summary>
    private const float DEGREES_PER_UNIT = 4;

    protected override void onEachFrame()
    {
        float step = itsVelocity * Time.delta;
        if (isEitherHeld(Key.Left, Key.A))
            transform.turnLocal(Vector3.down * step * DEGREES_PER_UNIT);
        else if (isEitherHeld(Key.Right, Key.D))
            transform.turnLocal(Vector3.up * step * DEGREES_PER_UNIT);

        // Two separate tests, unlike the turn: back and forward held together cancel out, whereas
        // left wins over right.
        if (isEitherHeld(Key.Down, Key.S))
            transform.moveLocal(Vector3.back * step);
        if (isEitherHeld(Key.Up, Key.W))
            transform.moveLocal(Vector3.forward * step);
    }

    private static bool isEitherHeld(Key arrow, Key letter) => Input.isHeld(arrow) || Input.isHeld(letter);
}
