namespace Ostral.Desktop.Tests;

public sealed class MipmapsTests
{
    [Theory]
    // An odd last column is dropped, and the mean is rounded to the nearest.
    [InlineData(3, 2, new byte[] { 0, 1, 9, 2, 1, 9 }, new byte[] { 1 })]
    // A single column is halved down its height alone.
    [InlineData(1, 4, new byte[] { 10, 20, 30, 41 }, new byte[] { 15, 36 })]
    [InlineData(4, 1, new byte[] { 10, 20, 30, 41 }, new byte[] { 15, 36 })]
    public void eachLevelIsTheMeanOfBlocksOfTwoByTwo(int width, int height, byte[] reds, byte[] expectedReds)
    {
        byte[] level = new byte[expectedReds.Length * Texture.BYTES_PER_PIXEL];
        Mipmaps.halve(pixelsOf(reds), width, height, level);

        Assert.Equal(pixelsOf(expectedReds), level);
        Assert.Equal(expectedReds.Length, Mipmaps.below(width, height) is var (w, h) ? w * h : 0);
    }

    /// <summary>Pixels with the given red, and the other channels fixed, so that mixing them up shows.</summary>
    private static byte[] pixelsOf(byte[] reds) => [.. reds.SelectMany(red => new byte[] { red, 7, 200, 255 })];
}
