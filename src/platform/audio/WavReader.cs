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

    /// <summary>How the samples of a file are stored, and where.</summary>
    /// <param name="width">Bytes a sample.</param>
    public readonly record struct Layout(
        int encoding,
        int width,
        int channels,
        int sampleRate,
        long dataOffset,
        long dataLength
    )
    {
        public int frameSize => width * channels;
        public long frameCount => dataLength / frameSize;
    }

    /// <exception cref="InvalidDataException">The file is damaged, or in an encoding that is not supported.</exception>
    public static Sound read(ReadOnlySpan<byte> file)
    {
        Layout layout = locate(file, file.Length);
        var samples = new short[layout.frameCount * layout.channels];
        decode(file.Slice((int)layout.dataOffset, samples.Length * layout.width), layout, samples);
        return new Sound(samples, layout.channels, layout.sampleRate);
    }

    /// <summary>Finds the samples from the start of a file of that length, which need not hold them.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or in an encoding that is not supported.</exception>
    public static Layout locate(ReadOnlySpan<byte> head, long fileLength)
    {
        if (head.Length < FILE_HEADER_SIZE || !head.StartsWith("RIFF"u8) || !head[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        (long formatOffset, long formatSize) = findChunk(head, fileLength, "fmt "u8);
        if (formatSize < FORMAT_SIZE || formatOffset + formatSize > head.Length)
            throw new InvalidDataException("The WAV format record is too short.");
        ReadOnlySpan<byte> format = head.Slice((int)formatOffset, (int)formatSize);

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

        (long dataOffset, long dataLength) = findChunk(head, fileLength, "data"u8);
        return new Layout(encoding, bits / 8, channels, sampleRate, dataOffset, dataLength);
    }

    /// <summary>Decodes whole samples of the data into 16 bits each.</summary>
    public static void decode(ReadOnlySpan<byte> data, in Layout layout, Span<short> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = decode(data.Slice(i * layout.width, layout.width), layout.encoding);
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

    /// <summary>The offset and size of a chunk's body. Every chunk before it must lie in the head.</summary>
    private static (long offset, long size) findChunk(ReadOnlySpan<byte> head, long fileLength, ReadOnlySpan<byte> id)
    {
        long position = FILE_HEADER_SIZE;
        while (position + CHUNK_HEADER_SIZE <= Math.Min(head.Length, fileLength))
        {
            ReadOnlySpan<byte> header = head.Slice((int)position, CHUNK_HEADER_SIZE);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (size > fileLength - position - CHUNK_HEADER_SIZE)
                break;
            if (header.StartsWith(id))
                return (position + CHUNK_HEADER_SIZE, size);

            // Chunks start on even offsets.
            position += CHUNK_HEADER_SIZE + size + size % 2;
        }
        throw new InvalidDataException("The WAV file is cut short.");
    }
}
