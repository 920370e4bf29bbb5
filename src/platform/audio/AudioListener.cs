namespace Ostral.Platform;

/// <summary>
/// The ears: positional sources are heard from this object's pose. Of several, the one enabled last counts; with none,
/// sounds are heard from the origin.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> listeners = [];

    /// <summary>Scales everything that is heard, 0..1.</summary>
    public static float volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    internal static AudioListener? current => listeners.Count > 0 ? listeners[^1] : null;

    protected override void onEnable() => listeners.Add(this);

    protected override void onDisable() => listeners.Remove(this);
}
