namespace Ostral.Presentation;

/// <summary>The sound that goes with a clip, <paramref name="delay"/> seconds after its start.</summary>
public sealed record AnimSound(SoundPoolCombatSource.EventId eventId, float delay)
{
    /// <summary>The chance that it is played.</summary>
    public int percent { get; init; } = 100;
}
