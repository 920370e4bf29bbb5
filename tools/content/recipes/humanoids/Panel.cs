namespace Ostral.Content;

/// <summary>
/// A column of an outfit's texture, which is measured in centimetres with y as the height above the ground. It wraps
/// both halves of a limb or the trunk: its left edge is the front and its right edge the back.
/// </summary>
internal sealed record Panel(float left, float width)
{
    public const float TEXTURE_WIDTH = 128;
    public const float TEXTURE_HEIGHT = 160;

    /// <summary>Painted beyond both edges, so that filtering never mixes two panels.</summary>
    private const float BLEED = 3;

    public static readonly Panel trunk = new(3, 48);
    public static readonly Panel arm = new(57, 20);
    public static readonly Panel leg = new(83, 24);

    /// <summary>Points a shape at the texture's white column, so that it shows its vertex colours alone.</summary>
    public static Shape plain(Shape shape) => shape.mapVertices(vertex => vertex with { uv = new Vector2(0.94f, 0.5f) });

    /// <summary>Wraps a loft whose rings start at the front.</summary>
    public Shape wrap(Shape loft) => map(loft, vertex => 1 - MathF.Abs(1 - 2 * vertex.uv.X));

    /// <summary>Gives any shape the panel's colours by height alone.</summary>
    public Shape dip(Shape shape) => map(shape, _ => 0.5f);

    /// <summary>All the way round, between two heights.</summary>
    public Figure band(float bottom, float top) => Figure.rect(left - BLEED, bottom, width + 2 * BLEED, top - bottom);

    /// <summary>From SVG path data whose x counts from the front.</summary>
    public Figure piece(string data) => place(Figure.path(data));

    public Figure place(Figure figure) => figure.at(left, 0) & band(0, TEXTURE_HEIGHT);

    private Shape map(Shape shape, Func<Vertex, float> across) =>
        shape.mapVertices(vertex =>
            vertex with { uv = new Vector2((left + across(vertex) * width) / TEXTURE_WIDTH, vertex.position.Y * 100 / TEXTURE_HEIGHT) }
        );
}
