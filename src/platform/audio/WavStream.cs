namespace Ostral.Platform;

/// <summary>
/// The samples of a WAV file, read from it in blocks as they are asked for; the file is open only while a block is read.
/// The mixer and the game may ask at once: a block, once made, never changes, so the worst that can happen is that one is
/// read twice.
/// </summary>
internal sealed class WavStream(string path, WavReader.Layout layout)
{
    /// <summary>Samples a block: about a second and a half of a mono clip.</summary>
    private const int BLOCK_SAMPLES = 1 << 16;

    // The block being played and the one before it: looping, and blending with the next frame, reach back.
    private Block current = Block.none;
    private Block previous = Block.none;

    public WavReader.Layout layout { get; } = layout;

    public short sample(int index)
    {
        Block block = current;
        if (!block.holds(index))
        {
            block = previous;
            if (!block.holds(index))
            {
                block = read(index / BLOCK_SAMPLES * BLOCK_SAMPLES);
                previous = current;
                current = block;
            }
        }
        return block.samples[index - block.first];
    }

    /// <summary>A file that can no longer be read gives silence.</summary>
    private Block read(int first)
    {
        int count = (int)Math.Min(BLOCK_SAMPLES, layout.frameCount * layout.channels - first);
        var samples = new short[Math.Max(count, 0)];
        byte[] data = new byte[samples.Length * layout.width];
        try
        {
            using var file = File.OpenHandle(path);
            int got = RandomAccess.Read(file, data, layout.dataOffset + (long)first * layout.width);
            WavReader.decode(data.AsSpan(0, got - got % layout.width), layout, samples);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
        return new Block(first, samples);
    }

    private sealed record Block(int first, short[] samples)
    {
        public static readonly Block none = new(0, []);

        public bool holds(int index) => (uint)(index - first) < (uint)samples.Length;
    }
}
