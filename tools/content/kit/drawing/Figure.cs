using SkiaSharp;

namespace Ostral.Content;

/// <summary>An area to draw, with y running down. Figures never change; +, - and &amp; join, cut and intersect them.</summary>
public sealed class Figure(SKPath outline)
{
    // Curves are worked on at this magnification, as Skia's tolerances are in pixels and figures get enlarged.
    private const float PRECISION = 8;

    public SKPath outline { get; } = outline;

    /// <summary>From SVG path data: "M 20 80 Q 50 0 80 80 Z".</summary>
    public static Figure path(string data) =>
        new(SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"'{data}' is not path data."));

    /// <summary>A stroke with round ends along SVG path data.</summary>
    public static Figure line(string data, float width) => path(data).edge(width);

    public static Figure line(float x1, float y1, float x2, float y2, float width) =>
        build(path => path.AddPoly([new(x1, y1), new(x2, y2)], close: false)).edge(width);

    public static Figure circle(float x, float y, float radius) => ellipse(x, y, radius, radius);

    public static Figure ellipse(float x, float y, float radiusX, float radiusY) =>
        build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Figure rect(float x, float y, float width, float height, float corner = 0) =>
        build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), corner, corner));

    public static Figure polygon(params (float x, float y)[] points) =>
        build(path => path.AddPoly([.. points.Select(point => new SKPoint(point.x, point.y))], close: true));

    /// <summary>With one point straight up.</summary>
    public static Figure star(float x, float y, float outer, float inner, int points = 5) =>
        polygon([
            .. Enumerable
                .Range(0, points * 2)
                .Select(i => around(i * 180f / points, i % 2 == 0 ? outer : inner))
                .Select(tip => (x + tip.X, y - tip.Z)),
        ]);

    public static Figure operator +(Figure a, Figure b) => a.combined(b, SKPathOp.Union);

    public static Figure operator -(Figure a, Figure b) => a.combined(b, SKPathOp.Difference);

    public static Figure operator &(Figure a, Figure b) => a.combined(b, SKPathOp.Intersect);

    public Figure at(float x, float y) => transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Clockwise, by default about the middle of an icon.</summary>
    public Figure rotated(float degrees, float x = Picture.ICON_MIDDLE, float y = Picture.ICON_MIDDLE) =>
        transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Figure scaled(float factor, float x = Picture.ICON_MIDDLE, float y = Picture.ICON_MIDDLE) =>
        transformed(SKMatrix.CreateScale(factor, factor, x, y));

    public Figure mirrored(float x = Picture.ICON_MIDDLE) => transformed(SKMatrix.CreateScale(-1, 1, x, 0));

    /// <summary>The figure and its mirror image.</summary>
    public Figure symmetric(float x = Picture.ICON_MIDDLE) => this + mirrored(x);

    /// <summary>Copies evenly around a point: rays, petals, cogs.</summary>
    public Figure ring(int count, float x = Picture.ICON_MIDDLE, float y = Picture.ICON_MIDDLE) =>
        Enumerable.Range(0, count).Select(i => rotated(i * 360f / count, x, y)).Aggregate((a, b) => a + b);

    /// <summary>A band along the outline.</summary>
    public Figure edge(float width)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return new Figure(pen.GetFillPath(outline, PRECISION) ?? new SKPath());
    }

    /// <summary>Larger all round, or smaller for a negative distance.</summary>
    public Figure grown(float distance) => distance >= 0 ? this + edge(distance * 2) : this - edge(distance * -2);

    private Figure combined(Figure other, SKPathOp operation) =>
        new(outline.Op(other.outline, operation) ?? throw new ArgumentException("The figures cannot be combined."));

    private Figure transformed(SKMatrix matrix)
    {
        var moved = new SKPath(outline);
        moved.Transform(matrix);
        return new Figure(moved);
    }

    private static Figure build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return new Figure(builder.Detach());
    }
}
