using Microsoft.Win32.SafeHandles;

namespace Ostral.Platform;

/// <summary>A mono or stereo sound: held in memory, or for a long one read from its file as it plays.</summary>
public sealed class AudioClip : Asset
{
    private const float FULL_SCALE = 32768;

    /// <summary>Files longer than this, some three seconds, are played from the file: music, ambience and speech.</summary>
    private const long STREAMED_ABOVE = 1 << 18;

    /// <summary>What is read of a streamed file to find its samples.</summary>
    private const int HEAD_SIZE = 1 << 16;

    private readonly short[]? samples;
    private readonly WavStream? stream;

    /// <summary>Makes a clip of 16-bit samples, the channels of each frame side by side.</summary>
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.sampleRate = sampleRate;
        frameCount = samples.Length / channels;
    }

    private AudioClip(string name, WavStream stream)
    {
        this.name = name;
        this.stream = stream;
        (channels, sampleRate) = (stream.layout.channels, stream.layout.sampleRate);
        frameCount = (int)stream.layout.frameCount;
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

    /// <summary>A clip that reads its samples from the file as they are played, a few seconds at a time.</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV file that can be played.</exception>
    public static AudioClip streamFromWav(string name, string path)
    {
        using SafeFileHandle file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        byte[] head = new byte[Math.Min(length, HEAD_SIZE)];
        int read = RandomAccess.Read(file, head, 0);
        return new AudioClip(name, new WavStream(path, WavReader.locate(head.AsSpan(0, read), length)));
    }

    /// <summary>The left and right value of one frame, each -1..1. A mono clip gives the same on both.</summary>
    public Vector2 frame(int index)
    {
        int first = index * channels;
        int last = first + channels - 1;
        return samples is not null
            ? new Vector2(samples[first], samples[last]) / FULL_SCALE
            : new Vector2(stream!.sample(first), stream.sample(last)) / FULL_SCALE;
    }

    [ResourceLoader(".wav")]
    private static AudioClip load(ResourceFile file) =>
        new FileInfo(file.fullPath).Length > STREAMED_ABOVE
            ? streamFromWav(file.name, file.fullPath)
            : fromWav(file.name, file.readBytes());
}
