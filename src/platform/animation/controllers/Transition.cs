namespace Ostral.Platform;

/// <summary>A way out of a state.</summary>
/// <param name="target">The state it leads to.</param>
/// <param name="fade">Seconds.</param>
/// <param name="startAt">Where the target starts, as a share of its length.</param>
/// <param name="conditions">All must hold.</param>
/// <param name="exit">The share of the state's length that must have played, if any.</param>
/// <param name="isAtEnd">Taken just early enough for the fade to finish as the state does.</param>
internal sealed record Transition(
    ControllerState target,
    float fade,
    float startAt,
    Condition[] conditions,
    float? exit,
    bool isAtEnd
)
{
    /// <summary>A state shorter than its fade still plays this much of itself first.</summary>
    private const float EARLIEST_END = 0.5f;

    /// <summary>The state has run its course, rather than being cut short.</summary>
    public bool isTimed => isAtEnd || exit is not null;

    public bool isDue(StatePlayback from, float[] parameters)
    {
        foreach (Condition condition in conditions)
            if (!condition.holds(parameters))
                return false;

        if (isAtEnd)
            return from.length <= 0 || from.time >= Math.Max(1 - fade / from.length, EARLIEST_END);
        return exit is not float share || from.hasReached(share);
    }
}
