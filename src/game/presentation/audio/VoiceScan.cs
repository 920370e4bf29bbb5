using System.Buffers.Binary;

namespace Ostral.Presentation;

/// <summary>
/// Blocks of samples taken from a voice clip at a steady rate, from which a mouth is moved. The file holds the first
/// three values and then the samples, as little-endian 32-bit words.
/// </summary>
/// <param name="totalLen">The clip's length in seconds.</param>
/// <param name="scanInterval">Seconds from one block to the next.</param>
/// <param name="sampleSize">Values in a block.</param>
public sealed record VoiceScan(float totalLen, float scanInterval, int sampleSize, float[] values)
{
    public const string RESOURCE_BASE = "voiceDialog/";
    public const string JAW_SUFFIX = "_scan";
    public const string LIPS_SUFFIX = "_lips_scan";
    public const string EXTENSION = ".bytes";
    public const float DEFAULT_SCANS_PER_SECOND = 5;
    public const int DEFAULT_SAMPLE_SIZE = 8;

    private const int WORD = 4;
    private const int HEADER_BYTES = 3 * WORD;
    private const float LOUDNESS_SCALE = 1000;

    /// <summary>The share of the loudness range that counts as silence, so that the mouth closes between words.</summary>
    private const float SILENCE = 0.01f;

    /// <summary>Whole blocks; values left over are ignored.</summary>
    public int blockCount => values.Length / sampleSize;

    /// <summary>Scans one channel without playing it. Each block is spread over its interval, to miss no syllable.</summary>
    public static VoiceScan fromSamples(
        ReadOnlySpan<float> samples,
        int sampleRate,
        float scansPerSecond = DEFAULT_SCANS_PER_SECOND,
        int sampleSize = DEFAULT_SAMPLE_SIZE
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scansPerSecond);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleSize);

        double samplesPerBlock = (double)sampleRate / scansPerSecond;
        var values = new float[(int)Math.Ceiling(samples.Length / samplesPerBlock) * sampleSize];
        for (int i = 0; i < values.Length; i++)
        {
            int index = (int)(i * samplesPerBlock / sampleSize);
            values[i] = index < samples.Length ? samples[index] : 0;
        }
        return new VoiceScan((float)samples.Length / sampleRate, 1 / scansPerSecond, sampleSize, values);
    }

    /// <summary>Null when the header is cut short or makes no sense.</summary>
    public static VoiceScan? fromBytes(ReadOnlySpan<byte> file)
    {
        if (file.Length < HEADER_BYTES)
            return null;

        float length = BinaryPrimitives.ReadSingleLittleEndian(file);
        float interval = BinaryPrimitives.ReadSingleLittleEndian(file[WORD..]);
        int size = BinaryPrimitives.ReadInt32LittleEndian(file[(2 * WORD)..]);
        if (size < 1 || !float.IsFinite(length) || !float.IsFinite(interval))
            return null;

        var values = new float[(file.Length - HEADER_BYTES) / WORD];
        for (int i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadSingleLittleEndian(file[(HEADER_BYTES + i * WORD)..]);
        return new VoiceScan(length, interval, size, values);
    }

    public byte[] toBytes()
    {
        using var file = new FileWriteStream();
        file.writeFloat(totalLen);
        file.writeFloat(scanInterval);
        file.writeInt(sampleSize);
        foreach (float value in values)
            file.writeFloat(value);
        return file.getBytes();
    }

    /// <summary>For each block, from 0 for the quietest to 1 for the loudest; all 0 when they are equally loud.</summary>
    public float[] normalizedLoudness()
    {
        float[] loudness = [.. values.Chunk(sampleSize).Take(blockCount).Select(loudnessOf)];
        if (loudness.Length == 0)
            return loudness;

        float min = loudness.Min();
        float range = loudness.Max() - min;
        return Array.ConvertAll(
            loudness,
            level => range > 0 && (level - min) / range >= SILENCE ? (level - min) / range : 0
        );
    }

    // The mean square, without its root: the mouth factors of the models are tuned to that.
    private static float loudnessOf(float[] block) => block.Average(value => value * value) * LOUDNESS_SCALE;
}
