namespace Ostral.Desktop;

/// <summary>
/// Each smaller level of an image, made on the processor: without a GPU the driver makes them by drawing, one level at a
/// time, which costs far more.
/// </summary>
internal static class Mipmaps
{
    private const int CHANNELS = Texture.BYTES_PER_PIXEL;

    /// <summary>The size of the next level: half, rounded down, and at least one pixel.</summary>
    public static (int width, int height) below(int width, int height) =>
        (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>Fills the next level with the mean of each block of two by two pixels; an odd last row or column is dropped.</summary>
    public static void halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> destination)
    {
        (int smallWidth, int smallHeight) = below(width, height);
        int rowBytes = width * CHANNELS;
        int nextColumn = width > 1 ? CHANNELS : 0;
        int nextRow = height > 1 ? rowBytes : 0;
        for (int y = 0; y < smallHeight; y++)
        {
            ReadOnlySpan<byte> lower = source.Slice(2 * y * rowBytes, rowBytes);
            ReadOnlySpan<byte> upper = source.Slice(2 * y * rowBytes + nextRow, rowBytes);
            Span<byte> row = destination.Slice(y * smallWidth * CHANNELS, smallWidth * CHANNELS);
            for (int x = 0; x < row.Length; x++)
            {
                int at = x / CHANNELS * 2 * CHANNELS + x % CHANNELS;
                int sum = lower[at] + lower[at + nextColumn] + upper[at] + upper[at + nextColumn];
                row[x] = (byte)((sum + 2) >> 2);
            }
        }
    }
}
