namespace Ostral.Platform;

/// <summary>How a sound fades with its distance from the listener.</summary>
public enum Rolloff
{
    /// <summary>Not positional: the same everywhere, as for music and the interface.</summary>
    None,

    /// <summary>Falls evenly to silence at the maximum distance.</summary>
    Linear,

    /// <summary>Halves with each doubling of the distance, up to the maximum.</summary>
    Logarithmic,
}

/// <summary>Plays one clip at a time, and any number of one-shots over it. Sounds go on while the game is paused.</summary>
public sealed partial class AudioSource : Component
{
    /// <summary>The share by which the far ear is turned down; the rest keeps a sound at one side natural.</summary>
    private const float PAN_DEPTH = 0.8f;
    private const float SHORTEST_DISTANCE = 0.01f;

    /// <summary>What <see cref="play"/> plays.</summary>
    public AudioClip? clip;

    /// <summary>Loudness, 0..1.</summary>
    public float volume = 1;

    /// <summary>Whether the clip repeats until stopped. One-shots never do.</summary>
    public bool loop;

    /// <summary>Whether the clip starts each time the source is enabled.</summary>
    public bool playOnWake = true;

    /// <summary>Anything but <see cref="Rolloff.None"/> makes the source positional.</summary>
    public Rolloff rolloff;

    /// <summary>Units within which a positional source is at full loudness.</summary>
    public float minDistance = 1;

    /// <summary>Units at which a positional source stops fading.</summary>
    public float maxDistance = 50;

    /// <summary>How much of a positional source's sound follows its position, 0..1; the rest is heard everywhere.</summary>
    public float spatialBlend = 1;

    private readonly List<Voice> voices = [];

    /// <summary>Whether the clip or a one-shot sounds or waits out its delay, by the clock rather than the device.</summary>
    public bool isPlaying => voices.Count > 0;

    /// <summary>Starts <see cref="clip"/> afresh, after a delay in seconds. A disabled source stays silent.</summary>
    public void play(float delay = 0)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].isOneShot)
                voices[i].stop();
        }
        start(clip, delay, isOneShot: false);
    }

    /// <summary>Plays a clip once, over whatever the source is playing.</summary>
    public void playOneShot(AudioClip? oneShot) => start(oneShot, 0, isOneShot: true);

    /// <summary>Ends the clip and every one-shot.</summary>
    public void stop()
    {
        while (voices.Count > 0)
            voices[^1].stop();
    }

    protected override void onEnable()
    {
        if (playOnWake)
            play();
    }

    protected override void onDisable() => stop();

    internal void forget(Voice voice) => voices.Remove(voice);

    /// <summary>How loud the source is in the left and the right ear.</summary>
    internal Vector2 gains(Vector3 ears, Vector3 rightward)
    {
        float loudness = Math.Clamp(volume, 0, 1);
        if (rolloff == Rolloff.None)
            return new Vector2(loudness);

        Vector3 offset = transform.position - ears;
        float distance = offset.Length();
        float near = Math.Max(minDistance, SHORTEST_DISTANCE);

        // Within the near distance the sound drifts to the centre, so that passing through it does not flip sides.
        float pan = Vector3.Dot(offset, rightward) / Math.Max(distance, near) * PAN_DEPTH;
        Vector2 placed = new Vector2(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan)) * attenuation(distance, near);
        return Vector2.Lerp(Vector2.One, placed, Math.Clamp(spatialBlend, 0, 1)) * loudness;
    }

    private float attenuation(float distance, float near)
    {
        float far = Math.Max(maxDistance, near + SHORTEST_DISTANCE);
        float clamped = Math.Clamp(distance, near, far);
        return rolloff == Rolloff.Linear ? (far - clamped) / (far - near) : near / clamped;
    }

    private void start(AudioClip? sound, float delay, bool isOneShot)
    {
        if (sound is { frameCount: > 0 } && isLive)
            voices.Add(Mixer.start(this, sound, Math.Max(0, delay), isOneShot));
    }
}
