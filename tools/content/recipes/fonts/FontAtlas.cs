/*
 * Draws each character in two weights as a distance field, packs the fields into one square
 * greyscale image, and writes it with an XML list of glyph metrics. The recipe pulls the fields,
 * tallest first, through the lazy shelve, copying and describing each as soon as it has a corner.
 * Both outputs are written after the last field is placed, so a missing character or a full atlas
 * throws before anything reaches the pack.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Ostral.Content;

/// <summary>Makes the one font: its distance-field atlas, regular and bold, and the metrics that go with it.</summary>
internal static class FontAtlas
{
    private const string ATLAS = Font.STANDARD_PATH + "Atlas";
    private const int SIZE = 1024;

    // Tighter than the typeface's own line, and placed so that capitals sit in the middle of it.
    private const float LINE_HEIGHT = 1.2f;
    private const float ASCENT = 0.95f;

    private const char SOFT_HYPHEN = '\u00ad';
    private const string BEYOND_LATIN1 = "ŒœŸẞ–—‘’‚“”„•…‹›€™←↑→↓−★♥✓\u202f";

    [Recipe]
    private static void standardFont(Pack pack)
    {
        // Except also drops repeats, so a character listed twice still gets one glyph per weight.
        // A character added here must exist in both typefaces, since GlyphField.draw throws on a
        // missing one.
        var characters = range(' ', '~').Concat(range('\u00a0', 'ÿ')).Concat(BEYOND_LATIN1).Except([SOFT_HYPHEN]);
        var fields = characters
            .SelectMany(character => new[] { GlyphField.draw(character, false), GlyphField.draw(character, true) })
            .OrderByDescending(field => field.box.Height);

        var pixels = new byte[SIZE * SIZE];
        var metrics = new XElement(
            "Font",
            new XAttribute("atlas", ATLAS),
            new XAttribute("lineHeight", LINE_HEIGHT),
            new XAttribute("ascent", ASCENT)
        );
        foreach (var (field, corner) in shelve(fields))
        {
            // An empty field, such as the space's, has no values, so the divisions by its zero
            // width never run.
            for (int i = 0; i < field.values.Length; i++)
                pixels[(corner.Y + i / field.box.Width) * SIZE + corner.X + i % field.box.Width] = field.values[i];
            metrics.Add(describe(field, corner));
        }

        using var image = SKImage.FromPixelCopy(new SKImageInfo(SIZE, SIZE, SKColorType.Gray8), pixels);
        using SKData png = image.Encode();
        pack.write(ATLAS + ".png", png.ToArray());
        pack.write(Font.STANDARD_PATH + ".font", metrics);
    }

    private static IEnumerable<char> range(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(code => (char)code);

    /// <summary>Finds each field a place, in rows. The tallest must come first.</summary>
    private static IEnumerable<(GlyphField, SKPointI)> shelve(IEnumerable<GlyphField> fields)
    {
        var corner = new SKPointI();
        int bottom = 0;
        foreach (GlyphField field in fields)
        {
            // With X at 1000, a box 30 wide would end at 1030, past 1024, so it starts a new row
            // below the lowest box so far.
            if (corner.X + field.box.Width > SIZE)
                corner = new SKPointI(0, bottom);
            bottom = Math.Max(bottom, corner.Y + field.box.Height);
            if (bottom > SIZE)
                throw new InvalidOperationException("The characters do not fit the atlas.");

            yield return (field, corner);
            corner.X += field.box.Width;
        }
    }

    private static XElement describe(GlyphField field, SKPointI corner)
    {
        // The box has y down, while quad and uv count y upwards, hence the flips. A box 40 high in
        // the atlas's top left corner gets v = (1024 - 0 - 40) / 1024, about 0.961.
        SKRectI box = field.box;
        return new XElement(
            "Glyph",
            new XAttribute("code", (int)field.character),
            new XAttribute("bold", field.bold),
            new XAttribute("advance", field.advance),
            new XAttribute("quad", scaled(GlyphField.PIXELS_PER_EM, box.Left, -box.Bottom, box.Width, box.Height)),
            new XAttribute("uv", scaled(SIZE, corner.X, SIZE - corner.Y - box.Height, box.Width, box.Height))
        );
    }

    private static string scaled(float unit, params int[] lengths) =>
        string.Join(' ', lengths.Select(length => length / unit));
}
