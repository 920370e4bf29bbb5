namespace Ostral.Platform;

/// <summary>A mono or stereo sound, held in memory.</summary>
public sealed class AudioClip : Asset
{
    private const float FULL_SCALE = 32768;

    private readonly short[] samples;

    /// <summary>Makes a clip of 16-bit samples, the channels of each frame side by side.</summary>
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.sampleRate = sampleRate;
        frameCount = samples.Length / channels;
    }

    public int channels { get; }
    public int sampleRate { get; }
    public int frameCount { get; }

    /// <summary>In seconds.</summary>
    public float length => (float)frameCount / sampleRate;

    /// <exception cref="InvalidDataException">The bytes are not a WAV file that can be played.</exception>
    public static AudioClip fromWav(string name, ReadOnlySpan<byte> file)
    {
        (short[] samples, int channels, int sampleRate) = WavReader.read(file);
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>The left and right value of one frame, each -1..1. A mono clip gives the same on both.</summary>
    public Vector2 frame(int index)
    {
        int first = index * channels;
        return new Vector2(samples[first], samples[first + channels - 1]) / FULL_SCALE;
    }

    [ResourceLoader(".wav")]
    private static AudioClip load(ResourceFile file) => fromWav(file.name, file.readBytes());
}
