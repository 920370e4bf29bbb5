namespace Ostral.Platform;

/// <summary>
/// What a <see cref="SystemPanel"/> draws on: rectangles with text over them. The origin is the middle of the screen, y
/// runs upwards, and the screen is <see cref="HEIGHT"/> units high at any size.
/// </summary>
internal sealed class PanelCanvas
{
    public const float HEIGHT = 720;

    private const float EDGE = 2;

    public static readonly Color gold = new(0.85f, 0.68f, 0.32f);
    public static readonly Color well = new(0.08f, 0.05f, 0.04f);

    private static readonly Color wood = new(0.2f, 0.13f, 0.09f);

    private readonly TextLayout layout = new();
    private readonly Mesh fills = new();
    private readonly Mesh letters = new();
    private readonly Material fillMaterial = OverlayMaterials.picture();

    private static float scale => Screen.height / HEIGHT;

    public void frame(Rect area)
    {
        fill(new Rect(area.x - EDGE, area.y - EDGE, area.width + 2 * EDGE, area.height + 2 * EDGE), gold);
        fill(area, wood);
    }

    public void fill(Rect area, Color color)
    {
        Vector2 corner = toScreen(area.min);
        fills.addRect(
            new Rect(corner.X, corner.Y, area.width * scale, area.height * scale),
            Sprites.WHOLE_TEXTURE,
            color
        );
    }

    /// <summary>Writes a line, smaller than asked if that is needed to fit, and returns its width.</summary>
    public float write(string text, Vector2 point, TextAnchor anchor, float size, float widest)
    {
        layout.arrange(text, Font.standard, new TextFormat(anchor));
        float fitted = Math.Min(size, widest / layout.box.width);
        layout.addTo(letters, fitted * scale, toScreen(point));
        return layout.box.width * fitted;
    }

    /// <summary>Draws what has been added, and starts empty again.</summary>
    public void present()
    {
        Graphics.drawNow(fills, fillMaterial);
        if (letters.vertexCount > 0)
            Graphics.drawNow(letters, Font.standard.material);
        fills.clear();
        letters.clear();
    }

    private static Vector2 toScreen(Vector2 point) => point * scale + new Vector2(Screen.width, Screen.height) / 2;
}
