using System.Buffers.Binary;

namespace Ostral.Platform;

/// <summary>Decodes WAV files: whole-number samples of 8 to 32 bits or 32-bit floats, mono or stereo.</summary>
internal static class WavReader
{
    private const int FILE_HEADER_SIZE = 12;
    private const int CHUNK_HEADER_SIZE = 8;
    private const int FORMAT_SIZE = 16;
    private const int SUB_FORMAT_OFFSET = 24;
    private const int WHOLE_NUMBERS = 1;
    private const int FLOATS = 3;
    private const int EXTENSIBLE = 0xFFFE;

    public readonly record struct Sound(short[] samples, int channels, int sampleRate);

    /// <exception cref="InvalidDataException">The file is damaged, or in an encoding that is not supported.</exception>
    public static Sound read(ReadOnlySpan<byte> file)
    {
        if (file.Length < FILE_HEADER_SIZE || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        ReadOnlySpan<byte> format = findChunk(file, "fmt "u8);
        if (format.Length < FORMAT_SIZE)
            throw new InvalidDataException("The WAV format record is too short.");

        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding == EXTENSIBLE && format.Length >= SUB_FORMAT_OFFSET + sizeof(ushort))
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[SUB_FORMAT_OFFSET..]);

        bool isKnown = (encoding, bits) is (WHOLE_NUMBERS, 8 or 16 or 24 or 32) or (FLOATS, 32);
        if (!isKnown || channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException(
                $"Unsupported WAV: encoding {encoding}, {bits} bits, {channels} channels, {sampleRate} Hz."
            );

        ReadOnlySpan<byte> data = findChunk(file, "data"u8);
        int width = bits / 8;
        var samples = new short[data.Length / (width * channels) * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = decode(data.Slice(i * width, width), encoding);
        return new Sound(samples, channels, sampleRate);
    }

    private static short decode(ReadOnlySpan<byte> sample, int encoding)
    {
        if (encoding == FLOATS)
            return (short)(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(sample), -1, 1) * short.MaxValue);

        // Only 8-bit samples are unsigned; of the wider ones the top two bytes are kept.
        return sample.Length == 1
            ? (short)((sample[0] - 128) << 8)
            : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]);
    }

    private static ReadOnlySpan<byte> findChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        ReadOnlySpan<byte> rest = file[FILE_HEADER_SIZE..];
        while (rest.Length >= CHUNK_HEADER_SIZE)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]);
            if (size > rest.Length - CHUNK_HEADER_SIZE)
                break;
            if (rest.StartsWith(id))
                return rest.Slice(CHUNK_HEADER_SIZE, (int)size);

            // Chunks start on even offsets.
            rest = rest[Math.Min(rest.Length, CHUNK_HEADER_SIZE + (int)(size + size % 2))..];
        }
        throw new InvalidDataException("The WAV file is cut short.");
    }
}
