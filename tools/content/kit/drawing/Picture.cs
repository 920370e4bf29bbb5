using SkiaSharp;

namespace Ostral.Content;

/// <summary>An image being drawn, transparent at first, with its origin at the top left. It is stored as a PNG.</summary>
public sealed class Picture : PackFile
{
    public const float ICON_SIDE = 100;
    public const float ICON_MIDDLE = ICON_SIDE / 2;

    private const int BLEED_PIXELS = 4;

    // Not premultiplied, so that a mask or blend map keeps its colour channels where its alpha is zero.
    private readonly SKBitmap bitmap;
    private bool hasFigures;

    public Picture(int width, int height)
    {
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.GetPixelSpan().Clear();
        canvas = new SKCanvas(bitmap);
    }

    public int width => bitmap.Width;

    public int height => bitmap.Height;

    /// <summary>For whatever the kit does not cover.</summary>
    public SKCanvas canvas { get; }

    string PackFile.extension => ".png";

    /// <summary>A square that is drawn on in units of 0..100, whatever its size in pixels.</summary>
    public static Picture icon(int pixels = 128)
    {
        var picture = new Picture(pixels, pixels);
        picture.canvas.Scale(pixels / ICON_SIDE);
        return picture;
    }

    /// <summary>From a function of u (rightwards) and v (downwards), both 0..1 and taken at pixel centres.</summary>
    public static Picture fromPixels(int width, int height, Func<float, float, Color> color) =>
        new Picture(width, height).filter((u, v, _) => color(u, v));

    /// <summary>A mottled texture that tiles: soil, plaster, cloth; or wood, with few features down and many across.</summary>
    public static Picture noise(int pixels, Color dark, Color light, int across = 8, int? down = null, int seed = 0) =>
        fromPixels(pixels, pixels, (u, v) => dark.mix(light, 0.5f + Noise.tiling(u, v, across, down, 4, seed) * 0.7f));

    /// <summary>Recolours every pixel, given its u, its v and its colour.</summary>
    public Picture filter(Func<float, float, Color, Color> change)
    {
        Span<byte> bytes = bitmap.GetPixelSpan();
        for (int i = 0; i < width * height; i++)
        {
            Span<byte> pixel = bytes.Slice(i * 4, 4);
            var before = new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
            SKColor after = Ink.toSkia(change((i % width + 0.5f) / width, (i / width + 0.5f) / height, before));
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (after.Red, after.Green, after.Blue, after.Alpha);
        }
        return this;
    }

    /// <summary>Adds tiling light and dark specks or streaks to what is drawn so far.</summary>
    public Picture grain(float amount = 0.08f, int across = 16, int? down = null, int seed = 0) =>
        filter((u, v, color) => color.shaded(Noise.tiling(u, v, across, down, seed: seed) * amount));

    /// <param name="blur">Softens the edge: glows and shadows.</param>
    public Picture fill(Figure figure, Ink ink, float blur = 0)
    {
        using SKPaint paint = ink.paintFor(figure);
        if (blur > 0)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(figure.outline, paint);
        hasFigures = true;
        return this;
    }

    public Picture stroke(Figure figure, Ink ink, float thickness) => fill(figure.edge(thickness), ink);

    /// <summary>The house style: a dark outline, a fill that darkens downwards, and edges lit from the upper left.</summary>
    public Picture draw(Figure figure, Color color, float outline = 2, float relief = 2)
    {
        if (outline > 0)
            stroke(figure, Palette.ink.faded(color.a), outline * 2);
        fill(figure, Ink.down(color.lighter(0.15f), color.darker(0.15f)));
        rim(figure, color.darker(0.5f).faded(0.6f), -relief);
        return rim(figure, color.lighter(0.7f).faded(0.7f), relief * 0.7f);
    }

    public Picture glow(Figure figure, Color color, float radius = 5) =>
        fill(figure.edge(radius), color, radius).fill(figure, color, radius);

    public Picture shadow(Figure figure, float distance = 3) =>
        fill(figure.at(distance * 0.6f, distance), Palette.ink.faded(0.55f), distance * 0.7f);

    /// <summary>A panel with a raised border.</summary>
    public Picture frame(Figure figure, Color inside, Color border, float thickness = 4) =>
        fill(figure, Ink.down(inside.lighter(0.06f), inside.darker(0.12f)))
            .within(figure, () => fill(figure.edge(thickness * 2), Palette.ink.faded(0.45f), thickness))
            .draw(figure.edge(thickness), border, outline: thickness / 4, relief: thickness / 4);

    /// <summary>Keeps whatever is drawn meanwhile inside the figure.</summary>
    public Picture within(Figure figure, Action drawing)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(figure.outline, antialias: true);
        drawing();
        return this;
    }

    /// <summary>Draws another picture into a rectangle: atlases, badges.</summary>
    public Picture place(Picture other, float x, float y, float placedWidth, float placedHeight)
    {
        using SKImage image = SKImage.FromBitmap(other.bitmap);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(image, SKRect.Create(x, y, placedWidth, placedHeight), sampling);
        hasFigures = true;
        return this;
    }

    public byte[] toBytes()
    {
        if (hasFigures)
            bleedColors();
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Fills the sliver of the figure that a copy shifted down and to the right leaves bare.</summary>
    private Picture rim(Figure figure, Color color, float shift)
    {
        if (shift == 0)
            return this;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(figure.at(shift, shift).outline, SKClipOperation.Difference, antialias: true);
        return fill(figure, color);
    }

    /// <summary>Spreads colour into transparent pixels, which filtering would otherwise mix in as a black fringe.</summary>
    private void bleedColors()
    {
        Span<byte> bytes = bitmap.GetPixelSpan();
        var hasColor = new bool[width * height];
        for (int i = 0; i < hasColor.Length; i++)
            hasColor[i] = bytes[i * 4 + 3] > 0;

        for (int pass = 0; pass < BLEED_PIXELS; pass++)
        {
            bool[] hadColor = [.. hasColor];
            for (int i = 0; i < hasColor.Length; i++)
            {
                int x = i % width;
                foreach (int from in (ReadOnlySpan<int>)[x > 0 ? i - 1 : i, x < width - 1 ? i + 1 : i, i - width, i + width])
                {
                    if (hasColor[i] || from < 0 || from >= hasColor.Length || !hadColor[from])
                        continue;
                    bytes.Slice(from * 4, 3).CopyTo(bytes[(i * 4)..]);
                    hasColor[i] = true;
                }
            }
        }
    }
}
