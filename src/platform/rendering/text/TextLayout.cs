namespace Ostral.Platform;

/// <summary>A glyph in its place: <paramref name="quad"/> is in ems from the anchor.</summary>
/// <param name="color">The colour that markup gave it, if any.</param>
internal readonly record struct PlacedGlyph(Rect quad, Rect uv, Color? color);

/// <summary>How a text is set. <paramref name="lineSpacing"/> scales the font's line; tab stops are in ems.</summary>
internal readonly record struct TextFormat(
    TextAnchor anchor,
    TextAlignment alignment = TextAlignment.Left,
    bool bold = false,
    float lineSpacing = 1,
    float tabWidth = 2
);

/// <summary>Sets a marked-up text in lines. An instance is reused from text to text, so as not to allocate.</summary>
internal sealed class TextLayout
{
    private const int MAX_NESTED_COLORS = 8;
    private const int ANCHORS_PER_ROW = 3;

    private readonly List<PlacedGlyph> placed = [];
    private readonly List<(int glyphEnd, float width)> lines = [];

    /// <summary>The box of all lines, in ems from the anchor. Lines count in full, whatever letters they hold.</summary>
    public Rect box { get; private set; }

    public void arrange(ReadOnlySpan<char> text, Font font, in TextFormat format)
    {
        placed.Clear();
        lines.Clear();
        box = default;
        if (text.IsEmpty)
            return;

        setLines(text, font, format);

        float width = 0;
        foreach (var line in lines)
            width = Math.Max(width, line.width);
        float height = font.lineHeight * (1 + (lines.Count - 1) * format.lineSpacing);

        var (row, column) = Math.DivRem((int)format.anchor, ANCHORS_PER_ROW);
        float top = height * row / 2;
        box = new Rect(-width * column / 2, top - height, width, height);
        moveLinesIntoBox(top, format.alignment);
    }

    /// <summary>
    /// Adds the glyphs to a mesh for the text shader, which takes an opaque vertex colour for one set by markup.
    /// </summary>
    /// <param name="size">The length of an em in the mesh.</param>
    /// <param name="anchor">Where the anchor lies in the mesh.</param>
    public void addTo(Mesh mesh, float size, Vector2 anchor = default)
    {
        foreach (var (quad, uv, color) in placed)
        {
            var scaled = new Rect(quad.x * size, quad.y * size, quad.width * size, quad.height * size);
            mesh.addRect(moved(scaled, anchor), uv, color ?? Color.clear);
        }
    }

    private void setLines(ReadOnlySpan<char> text, Font font, in TextFormat format)
    {
        var reader = new MarkupReader(text, stackalloc Color[MAX_NESTED_COLORS]);
        var pen = new Vector2(0, -font.ascent);
        while (reader.tryRead(out char character))
        {
            if (character == '\n')
            {
                lines.Add((placed.Count, pen.X));
                pen = new Vector2(0, pen.Y - font.lineHeight * format.lineSpacing);
            }
            else if (character == '\t' && format.tabWidth > 0)
            {
                pen.X = (MathF.Floor(pen.X / format.tabWidth) + 1) * format.tabWidth;
            }
            else if (!char.IsControl(character))
            {
                var glyph = font.getGlyph(character, format.bold || reader.isBold);
                if (!glyph.isBlank)
                    placed.Add(new PlacedGlyph(moved(glyph.quad, pen), glyph.uv, reader.color));
                pen.X += glyph.advance;
            }
        }
        lines.Add((placed.Count, pen.X));
    }

    private void moveLinesIntoBox(float top, TextAlignment alignment)
    {
        int index = 0;
        foreach (var (glyphEnd, width) in lines)
        {
            var shift = new Vector2(box.x + (box.width - width) * (int)alignment / 2, top);
            for (; index < glyphEnd; index++)
                placed[index] = placed[index] with { quad = moved(placed[index].quad, shift) };
        }
    }

    private static Rect moved(Rect rect, Vector2 shift) =>
        new(rect.x + shift.X, rect.y + shift.Y, rect.width, rect.height);
}
