namespace Ostral.Content;

/// <summary>
/// Mono samples in -1..1. A sound never changes: every method returns a new one, and + plays two together. Times are in
/// seconds and frequencies in hertz. It is stored as a WAV that neither clips nor clicks at its ends.
/// </summary>
public sealed partial class Sound : PackFile
{
    public const int SAMPLE_RATE = 44100;

    private const float LOUDEST = 0.9f;
    private const float EDGE_FADE_SECONDS = 0.002f;

    private readonly float[] data;
    private readonly bool isLoop;

    private Sound(float[] data, bool isLoop = false) => (this.data, this.isLoop) = (data, isLoop);

    public ReadOnlySpan<float> samples => data;

    public float length => data.Length / (float)SAMPLE_RATE;

    public float peak => data.Length == 0 ? 0 : data.Max(MathF.Abs);

    string PackFile.extension => ".wav";

    /// <summary>Each sound starting at its time.</summary>
    public static Sound mix(params IEnumerable<(float time, Sound sound)> parts)
    {
        var placed = parts.Select(part => (start: countOf(part.time), part.sound.data)).ToArray();
        var sum = new float[placed.Select(part => part.start + part.data.Length).DefaultIfEmpty().Max()];
        foreach ((int start, float[] data) in placed)
        {
            for (int i = 0; i < data.Length; i++)
                sum[start + i] += data[i];
        }
        return new Sound(sum);
    }

    /// <summary>Two loops of one length make a loop.</summary>
    public static Sound operator +(Sound a, Sound b) =>
        new(mix((0, a), (0, b)).data, a.isLoop && b.isLoop && a.data.Length == b.data.Length);

    public static Sound operator *(Sound sound, float gain) => sound.map(sample => sample * gain);

    public Sound delayed(float seconds) => mix((seconds, this));

    public Sound then(Sound next, float gap = 0) => mix((0, this), (length + gap, next));

    public Sound reversed() => new([.. Enumerable.Reverse(data)], isLoop);

    /// <summary>Scaled so that its loudest sample is at this level.</summary>
    public Sound normalized(float level = 0.7f) => peak is > 0 and var loudest ? this * (level / loudest) : this;

    /// <summary>Played faster and higher, or slower and lower.</summary>
    public Sound pitched(float factor)
    {
        var result = new float[(int)((data.Length - 1) / (double)factor)];
        for (int i = 0; i < result.Length; i++)
        {
            double place = i * (double)factor;
            result[i] = float.Lerp(data[(int)place], data[(int)place + 1], (float)(place % 1));
        }
        return new Sound(result);
    }

    /// <summary>For music: what rings on past the end is laid over the start. Do it after every other effect.</summary>
    public Sound looped(float seconds)
    {
        var result = new float[countOf(seconds)];
        for (int i = 0; i < data.Length; i++)
            result[i % result.Length] += data[i];
        return new Sound(result, isLoop: true);
    }

    /// <summary>For wind, water and fire: the end fades into the start, which shortens the sound by the overlap.</summary>
    public Sound crossLooped(float overlap = 0.5f)
    {
        int count = Math.Min(countOf(overlap), data.Length / 2);
        float[] result = data[..^count];
        for (int i = 0; i < count; i++)
        {
            (float rising, float falling) = float.SinCosPi(0.5f * i / count);
            result[i] = data[i] * rising + data[result.Length + i] * falling;
        }
        return new Sound(result, isLoop: true);
    }

    public byte[] toBytes()
    {
        if (data.Length == 0 || !data.All(float.IsFinite))
            throw new ArgumentException("The sound is empty, or holds a sample that is not a finite number.");

        Sound safe = peak > LOUDEST ? normalized(LOUDEST) : this;
        return encode(isLoop ? safe.data : safe.faded(EDGE_FADE_SECONDS, EDGE_FADE_SECONDS).data);
    }

    private static byte[] encode(float[] samples)
    {
        const int HEADER_BYTES_AFTER_SIZE = 36;
        const int FORMAT_BYTES = 16;
        const short PCM = 1;
        const short CHANNELS = 1;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(HEADER_BYTES_AFTER_SIZE + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(FORMAT_BYTES);
        writer.Write(PCM);
        writer.Write(CHANNELS);
        writer.Write(SAMPLE_RATE);
        writer.Write(SAMPLE_RATE * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(samples.Length * sizeof(short));
        foreach (float sample in samples)
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        return file.ToArray();
    }

    private static int countOf(float seconds) => (int)Math.Round(seconds * (double)SAMPLE_RATE);

    private static float timeOf(int index) => index / (float)SAMPLE_RATE;

    private Sound map(Func<float, float> change) => new([.. data.Select(change)], isLoop);
}
