/*
 * Builds icons from layers, each a figure with a colour and a finish. Factories such as solid,
 * flat and halo make a motif of one finish, + joins two lists of layers, and the transforms make a
 * new motif with reshaped figures. Nothing is painted until drawOn runs through the layers on a
 * given picture, so the order in which motifs were added decides what covers what.
 */
namespace Ostral.Content;

/// <summary>Layers of an icon, in its units of 0..100. A motif never changes, and + lays one over another.</summary>
internal sealed class Motif
{
    private readonly Layer[] layers;

    private Motif(params Layer[] layers) => this.layers = layers;

    private enum Finish
    {
        Solid,
        Flat,
        Glow,
    }

    /// <summary>Outlined and lit.</summary>
    public static Motif solid(Figure figure, Color color) => new(new Layer(figure, color, Finish.Solid));

    public static Motif solid(string path, Color color) => solid(Figure.path(path), color);

    /// <summary>A solid from its left half, drawn up to x = 50.</summary>
    public static Motif both(string half, Color color) => solid(whole(half), color);

    public static Motif rod(string path, float width, Color color) => solid(Figure.line(path, width), color);

    public static Motif disc(float x, float y, float radius, Color color) => solid(Figure.circle(x, y, radius), color);

    public static Motif slab(float x, float y, float width, float height, Color color, float corner = 2) =>
        solid(Figure.rect(x, y, width, height, corner), color);

    /// <summary>Painted on, without an outline.</summary>
    public static Motif flat(Figure figure, Color color) => new(new Layer(figure, color, Finish.Flat));

    public static Motif flat(string path, Color color) => flat(Figure.path(path), color);

    public static Motif mark(string path, float width, Color color) => flat(Figure.line(path, width), color);

    /// <summary>
    /// One motif with a layer for each place, painted in the order given. With no places it has no
    /// layers and paints nothing.
    /// </summary>
    public static Motif dots(float radius, Color color, params (float x, float y)[] places) =>
        new([.. places.Select(place => new Layer(Figure.circle(place.x, place.y, radius), color, Finish.Flat))]);

    public static Motif halo(Color color, float x = 50, float y = 50, float radius = 28) =>
        new(new Layer(Figure.circle(x, y, radius), color.faded(0.7f), Finish.Glow));

    public static Motif sparkle(float x, float y, float size = 9) => flat(Figure.star(x, y, size, size / 4, 4), Palette.snow);

    /// <summary>The halves overlap a little, so that no seam is outlined.</summary>
    public static Figure whole(string half) => Figure.path(half).at(0.1f, 0).symmetric();

    /// <summary>
    /// The order matters: the right operand's layers are appended, so they are painted later and
    /// cover the left's.
    /// </summary>
    public static Motif operator +(Motif below, Motif above) => new([.. below.layers, .. above.layers]);

    public Motif at(float x, float y) => reshaped(figure => figure.at(x, y));

    public Motif rotated(float degrees) => reshaped(figure => figure.rotated(degrees));

    public Motif scaled(float factor) => reshaped(figure => figure.scaled(factor));

    public Motif mirrored() => reshaped(figure => figure.mirrored());

    /// <summary>
    /// The mirrored copy is the right operand, so it lies on top where the two halves cross.
    /// </summary>
    public Motif paired() => this + mirrored();

    /// <summary>Scaled, with its middle moved to a point.</summary>
    public Motif placed(float x, float y, float factor) => scaled(factor).at(x - Picture.ICON_MIDDLE, y - Picture.ICON_MIDDLE);

    /// <summary>Long things are drawn upright, from -8 to 108, and laid along the diagonal.</summary>
    public Motif slanted() => rotated(45);

    /// <summary>
    /// Copies are spread evenly, ring(3) giving turns of 0, 120 and 240 degrees, each painted over
    /// the one before. The count must be at least 1, as Aggregate throws on an empty sequence.
    /// </summary>
    public Motif ring(int count) => Enumerable.Range(0, count).Select(i => rotated(i * 360f / count)).Aggregate((a, b) => a + b);

    public Picture drawOn(Picture picture)
    {
        // These apply when painting, not to the figures, so a motif scaled to 0.4 still gets an
        // outline of 1.8.
        const float OUTLINE = 1.8f;
        const float RELIEF = 1.5f;
        const float GLOW_BLUR = 7;
        // Shadows get a pass of their own before any layer is painted, so that no solid casts one
        // onto a layer beneath it.
        foreach (Layer layer in layers.Where(layer => layer.finish == Finish.Solid))
            picture.shadow(layer.figure, distance: 2);
        foreach ((Figure figure, Color color, Finish finish) in layers)
        {
            if (finish == Finish.Solid)
                picture.draw(figure, color, OUTLINE, RELIEF);
            else
                picture.fill(figure, color, finish == Finish.Glow ? GLOW_BLUR : 0);
        }
        // This is the picture passed in, painted on in place. addMedallion relies on that, for it
        // ignores the result and goes on with its own picture.
        return picture;
    }

    /// <summary>
    /// The with expression copies each layer, so a motif shared by several icons keeps its own
    /// figures.
    /// </summary>
    private Motif reshaped(Func<Figure, Figure> change) => new([.. layers.Select(layer => layer with { figure = change(layer.figure) })]);

    private sealed record Layer(Figure figure, Color color, Finish finish);
}
