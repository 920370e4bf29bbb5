using System.Xml.Linq;

namespace Ostral.Platform;

/// <summary>A typeface in two weights: an atlas of distance fields, and the metrics of its characters in ems.</summary>
public sealed class Font : Asset
{
    public const string STANDARD_PATH = "fonts/sans";

    private const string SHADER = "text";
    private const char REPLACEMENT = '?';

    private static Font? loadedStandard;

    private readonly Dictionary<(char character, bool bold), Glyph> glyphs = [];
    private Material? plainMaterial;

    /// <summary>
    /// The pack's font. A pack that has none, such as a test's, gets one that draws nothing but measures much the same.
    /// </summary>
    public static Font standard => loadedStandard ??= Resources.load<Font>(STANDARD_PATH) ?? new Font();

    public Texture? atlas { get; private init; }

    /// <summary>From one baseline to the next.</summary>
    public float lineHeight { get; private init; } = 1.2f;

    /// <summary>From the top of a line to its baseline.</summary>
    public float ascent { get; private init; } = 0.95f;

    /// <summary>Draws this font in white.</summary>
    public Material material => plainMaterial ??= new Material(Shader.find(SHADER)) { mainTexture = atlas };

    /// <summary>A character that the font lacks shows as a question mark.</summary>
    public Glyph getGlyph(char character, bool bold) =>
        glyphs.TryGetValue((character, bold), out Glyph glyph) || glyphs.TryGetValue((REPLACEMENT, bold), out glyph)
            ? glyph
            : new Glyph(typicalAdvance(character));

    private static float typicalAdvance(char character) =>
        character switch
        {
            ' ' or 'i' or 'j' or 'l' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' => 0.27f,
            'f' or 'r' or 't' or '(' or ')' or '/' => 0.37f,
            'm' or 'w' or 'M' or 'W' or '%' => 0.88f,
            _ => char.IsUpper(character) ? 0.68f : 0.59f,
        };

    [ResourceLoader(".font")]
    private static Font load(ResourceFile file)
    {
        XElement root = file.readXml();
        var font = new Font
        {
            atlas = Resources.load<Texture>(textOf(root, "atlas")),
            lineHeight = numberOf(root, "lineHeight"),
            ascent = numberOf(root, "ascent"),
        };
        foreach (XElement glyph in root.Elements("Glyph"))
        {
            var key = ((char)numberOf(glyph, "code"), bool.Parse(textOf(glyph, "bold")));
            font.glyphs[key] = new Glyph(numberOf(glyph, "advance"), rectOf(glyph, "quad"), rectOf(glyph, "uv"));
        }
        return font;
    }

    private static string textOf(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new FormatException($"<{element.Name}> lacks '{attribute}'.");

    private static float numberOf(XElement element, string attribute) => float.Parse(textOf(element, attribute));

    private static Rect rectOf(XElement element, string attribute) =>
        Array.ConvertAll(textOf(element, attribute).Split(' '), float.Parse) is [var x, var y, var width, var height]
            ? new Rect(x, y, width, height)
            : throw new FormatException($"'{attribute}' needs four numbers.");
}
