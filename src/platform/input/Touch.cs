namespace Ostral.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>A finger as it is in this frame.</summary>
/// <param name="fingerId">The lowest number, from 0, that was free when the finger went down.</param>
/// <param name="position">Pixels from the lower left.</param>
/// <param name="delta">Pixels moved in this frame.</param>
/// <param name="tapCount">1 for a tap, 2 for the second of a quick pair; 0 once the finger drags or lingers.</param>
/// <param name="pressure">From 0 to <see cref="MAX_PRESSURE"/>.</param>
public readonly record struct Touch(
    int fingerId,
    TouchPhase phase,
    Vector2 position,
    Vector2 delta,
    int tapCount,
    float pressure
)
{
    public const float MAX_PRESSURE = 1;

    public bool isLifted => phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
