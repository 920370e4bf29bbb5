/*
 * Draws a texture or a sound clip as a flat picture, and sums a clip up in a line of figures; the
 * waveform and the figures both read the clip through samplesOf.
 */
namespace Ostral.Content;

/// <summary>The pictures of images and sounds on a contact sheet.</summary>
internal static class FlatPreviews
{
    private const int CHECKS_ACROSS = 8;

    /// <summary>Over a chequerboard, so that transparency shows.</summary>
    public static Picture image(Texture texture) =>
        Picture.fromPixels(
            texture.width,
            texture.height,
            (u, w) =>
            {
                Color color = texture.getPixel((int)(u * texture.width), (int)((1 - w) * texture.height));
                bool isDark = ((int)(u * CHECKS_ACROSS) + (int)(w * CHECKS_ACROSS)) % 2 == 0;
                return Palette.slate.darker(isDark ? 0.12f : 0).mix(color.withAlpha(1), color.a);
            }
        );

    /// <summary>The waveform, with full scale at the picture's edges.</summary>
    public static Picture sound(AudioClip clip, int size)
    {
        var picture = new Picture(size, size);
        // Each column covers an equal share of the clip: at size 256, frame 24000 of 48000 falls
        // in column 128. The long keeps index times size from overflowing in long clips.
        foreach (var column in samplesOf(clip).Index().GroupBy(s => (long)s.Index * size / clip.frameCount, s => s.Item))
        {
            (float top, float bottom) = ((1 - column.Max()) * size / 2, (1 - column.Min()) * size / 2);
            // The extra pixel keeps silence visible as a thin line.
            picture.fill(Figure.rect(column.Key, top, 1, bottom - top + 1), Palette.teal);
        }
        return picture;
    }

    public static string describe(AudioClip clip)
    {
        // An empty clip is measured as one zero sample, since Average and Max throw on nothing.
        float[] samples = [.. samplesOf(clip).DefaultIfEmpty()];
        float loudness = MathF.Sqrt(samples.Average(sample => sample * sample));
        return $"{clip.length:0.00} s  peak {samples.Max(MathF.Abs):0.00}  rms {loudness:0.00}";
    }

    private static IEnumerable<float> samplesOf(AudioClip clip) =>
        Enumerable.Range(0, clip.frameCount).Select(i => clip.frame(i).X);
}
