/*
 * Draws small pictures and noise and checks them pixel by pixel, after a round trip through PNG
 * for the pictures.
 */
namespace Ostral.Content.Tests;

public sealed class PictureTests
{
    [Fact]
    public void anIconIsTheRightWayUpAndItsColourSpreadsUnderTheTransparentRim()
    {
        Figure corner = Figure.rect(0, 0, 50, 50) - Figure.circle(25, 25, 10);
        // The icon maps 100 units onto 40 pixels, so the square covers 20 of them and the hole is
        // centred at 10 from the left and 10 from the top, which is row 30 in a texture counted
        // from below.
        Texture icon = Texture.fromPng(Picture.icon(40).fill(corner, Color.red).toBytes())!;

        Assert.Equal(Color.red, icon.getPixel(2, 37));
        Assert.Equal(Color.red.withAlpha(0), icon.getPixel(21, 37));
        Assert.Equal([0, 0], [icon.getPixel(10, 30).a, icon.getPixel(2, 2).a]);
    }

    [Fact]
    public void aMaskKeepsItsChannelsWhereItsAlphaIsZero() =>
        Assert.Equal(
            new Color(0, 1, 0, 0),
            Texture.fromPng(Picture.fromPixels(2, 2, (_, _) => new Color(0, 1, 0, 0)).toBytes())!.getPixel(1, 1)
        );

    [Fact]
    public void tilingNoiseVariesAndRepeatsAtTheEdges()
    {
        Func<float, float, float>[] kinds = [(u, w) => Noise.tiling(u, w, 3, 7), (u, w) => Noise.cells(u, w, 5).edge];
        float[] places = [0.13f, 0.4f, 0.77f];
        foreach (var noise in kinds)
        {
            // Constant noise would repeat perfectly, so it first has to vary.
            Assert.Equal(3, places.Select(t => noise(0, t)).Distinct().Count());
            Assert.All(places, t => Assert.Equal(noise(0, t), noise(1, t), 1e-4f));
            Assert.All(places, t => Assert.Equal(noise(t, 0), noise(t, 1), 1e-4f));
        }
    }
}
