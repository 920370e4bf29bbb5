/*
 * Turns one character's outline into a small greyscale distance field. draw loads the glyph
 * enlarged, merges its contours and works out the box; sample then measures each pixel's distance
 * to the straight edges that flatten makes of the outline, with curves cut up by onCurve. Outline
 * coordinates stay enlarged throughout, while the box, and the distances that become values, are
 * in atlas pixels.
 */
using SkiaSharp;

namespace Ostral.Content;

/// <summary>
/// The distance field of one character: 0.5 on its outline, rising inwards. The box is in pixels from the pen, y down.
/// </summary>
internal sealed record GlyphField(char character, bool bold, float advance, SKRectI box, byte[] values)
{
    public const int PIXELS_PER_EM = 44;

    /// <summary>Pixels from the outline at which the field reaches 0 or 1.</summary>
    private const int SPREAD = 4;

    /// <summary>Outlines are read this many times too large, so that no rounding of the rasteriser's shows.</summary>
    private const int ENLARGEMENT = 16;
    private const int CURVE_STEPS = 6;

    public static GlyphField draw(char character, bool bold)
    {
        using var font = new SKFont(bold ? Typefaces.bold : Typefaces.regular, PIXELS_PER_EM * ENLARGEMENT);
        font.Hinting = SKFontHinting.None;
        font.LinearMetrics = true;
        ushort glyph = font.GetGlyph(character);
        if (glyph == 0)
            throw new InvalidOperationException($"The typeface has no character U+{(int)character:X4}.");

        // Dividing by the enlarged size gives the advance in ems, whatever PIXELS_PER_EM and
        // ENLARGEMENT are.
        float advance = font.MeasureText([glyph]) / font.Size;
        using SKPath? contours = font.GetGlyphPath(glyph);
        // A space has no contours but still moves the pen, so it keeps its advance with an empty
        // box.
        if (contours is null || contours.IsEmpty)
            return new GlyphField(character, bold, advance, SKRectI.Empty, []);

        // Strokes that overlap would otherwise leave edges inside the letter.
        using SKPath outline = contours.Simplify();
        SKRect extent = SKMatrix.CreateScale(1f / ENLARGEMENT, 1f / ENLARGEMENT).MapRect(outline.TightBounds);
        // The margin leaves room for the field to fall to 0 outside the outline. An extent from
        // 1.3 to 20.2 rounds outwards to 1 and 21, then grows to -3 and 25.
        var box = SKRectI.Inflate(SKRectI.Ceiling(extent, outwards: true), SPREAD, SPREAD);
        return new GlyphField(character, bold, advance, box, sample(outline, box));
    }

    private static byte[] sample(SKPath outline, SKRectI box)
    {
        var edges = flatten(outline);
        var values = new byte[box.Width * box.Height];
        for (int i = 0; i < values.Length; i++)
        {
            var point = new Vector2(box.Left + i % box.Width + 0.5f, box.Top + i / box.Width + 0.5f) * ENLARGEMENT;
            float nearest = float.MaxValue;
            foreach (var (from, to) in edges)
                nearest = Math.Min(nearest, squaredDistance(point, from, to));

            float inwards = MathF.Sqrt(nearest) / ENLARGEMENT * (outline.Contains(point.X, point.Y) ? 1 : -1);
            // Two pixels inside gives 0.5 + 2 / 8 = 0.75, stored as 191; four or more outside
            // gives 0.
            values[i] = (byte)MathF.Round(Math.Clamp(0.5f + inwards / (2 * SPREAD), 0, 1) * byte.MaxValue);
        }
        return values;
    }

    private static float squaredDistance(Vector2 point, Vector2 from, Vector2 to)
    {
        Vector2 edge = to - from;
        // The lower bound keeps an edge of no length from dividing zero by zero; along is then 0
        // and the distance is to its one point.
        float along = Vector2.Dot(point - from, edge) / Math.Max(edge.LengthSquared(), float.Epsilon);
        return Vector2.DistanceSquared(point, from + edge * Math.Clamp(along, 0, 1));
    }

    private static List<(Vector2 from, Vector2 to)> flatten(SKPath outline)
    {
        List<(Vector2, Vector2)> edges = [];
        // Forced closing adds the line back to the start of an open contour, so the edges leave no
        // gap there.
        using var verbs = outline.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = verbs.Next(points)) != SKPathVerb.Done; )
        {
            Vector2 start = points[0];
            if (verb == SKPathVerb.Line)
                edges.Add((start, points[1]));
            else if (verb == SKPathVerb.Quad)
                for (int step = 0; step < CURVE_STEPS; step++)
                    edges.Add((onCurve(points, step), onCurve(points, step + 1)));
            else if (verb is SKPathVerb.Cubic or SKPathVerb.Conic)
                throw new NotSupportedException("Only TrueType outlines are read.");
        }
        return edges;
    }

    private static Vector2 onCurve(SKPoint[] controls, int step)
    {
        float t = (float)step / CURVE_STEPS;
        return Vector2.Lerp(Vector2.Lerp(controls[0], controls[1], t), Vector2.Lerp(controls[1], controls[2], t), t);
    }
}
