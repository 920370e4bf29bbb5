using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>Sums everything that plays into one stereo signal. Only <see cref="mix"/> may run off the main thread.</summary>
public static class Mixer
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>Above this level the signal is squeezed into what is left below 1, so that it never clips.</summary>
    private const float KNEE = 0.8f;

    private static readonly List<Voice> voices = [];

    internal static readonly Lock gate = new();

    /// <summary>Produces the next stretch of sound, as left and right pairs.</summary>
    public static void mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            foreach (Voice voice in voices)
                voice.mixInto(frames);
        }

        foreach (ref float sample in MemoryMarshal.Cast<Vector2, float>(frames))
            sample = limit(sample);
    }

    internal static Voice start(AudioSource source, AudioClip clip, float delay, bool isOneShot)
    {
        lock (gate)
        {
            Voice? voice = voices.Find(static candidate => candidate.isFree);
            if (voice is null)
                voices.Add(voice = new Voice());
            voice.start(source, clip, delay, isOneShot);
            return voice;
        }
    }

    internal static void endFrame(float realSeconds)
    {
        Transform? listener = AudioListener.current?.transform;
        Vector3 ears = listener?.position ?? Vector3.Zero;
        Vector3 rightward = listener?.right ?? Vector3.UnitX;
        lock (gate)
        {
            foreach (Voice voice in voices)
            {
                if (!voice.isFree)
                    voice.update(realSeconds, ears, rightward);
            }
        }
    }

    private static float limit(float sample)
    {
        float excess = Math.Abs(sample) - KNEE;
        return excess <= 0 ? sample : MathF.CopySign(KNEE + (1 - KNEE) * MathF.Tanh(excess / (1 - KNEE)), sample);
    }
}
