namespace Ostral.Platform;

/// <summary>
/// Walks the visible characters of a text with bold and colour tags. Tags nest and may be left open; anything
/// else in angle brackets is ordinary text.
/// </summary>
internal ref struct MarkupReader(ReadOnlySpan<char> text, Span<Color> colorStack)
{
    private const string BOLD = "<b>";
    private const string BOLD_END = "</b>";
    private const string COLOR = "<color=";
    private const string COLOR_END = "</color>";

    private readonly Span<Color> colorStack = colorStack;
    private ReadOnlySpan<char> rest = text;
    private int boldDepth;
    private int colorDepth;

    public readonly bool isBold => boldDepth > 0;

    /// <summary>The colour of the innermost open colour tag, if there is one.</summary>
    public readonly Color? color => colorDepth > 0 ? colorStack[Math.Min(colorDepth, colorStack.Length) - 1] : null;

    public bool tryRead(out char character)
    {
        while (rest.StartsWith('<') && trySkipTag()) { }

        character = rest.IsEmpty ? '\0' : rest[0];
        if (rest.IsEmpty)
            return false;

        rest = rest[1..];
        return true;
    }

    private bool trySkipTag()
    {
        int end = rest.IndexOf('>');
        if (end < 0)
            return trySkipUnfinishedTag();

        var tag = rest[..(end + 1)];
        if (tag is BOLD)
            boldDepth++;
        else if (tag is BOLD_END)
            boldDepth = Math.Max(0, boldDepth - 1);
        else if (tag is COLOR_END)
            colorDepth = Math.Max(0, colorDepth - 1);
        else if (tag.StartsWith(COLOR) && parseColor(tag[COLOR.Length..^1].Trim("\"'")) is { } opened)
            colorStack[Math.Min(colorDepth++, colorStack.Length - 1)] = opened;
        else
            return false;

        rest = rest[tag.Length..];
        return true;
    }

    // Text that is typed on letter by letter ends in half a tag now and then, which should not flicker into view.
    private bool trySkipUnfinishedTag()
    {
        bool isTagStart =
            rest.StartsWith(COLOR)
            || COLOR.AsSpan().StartsWith(rest)
            || COLOR_END.AsSpan().StartsWith(rest)
            || BOLD.AsSpan().StartsWith(rest)
            || BOLD_END.AsSpan().StartsWith(rest);
        if (rest.Length == 1 || !isTagStart)
            return false;

        rest = [];
        return true;
    }

    // The named colours are softer than the pure ones, which are hard to read in thin strokes.
    private static Color? parseColor(ReadOnlySpan<char> name) =>
        name switch
        {
            "white" => new Color(1, 1, 1),
            "black" => new Color(0, 0, 0),
            "grey" or "gray" => new Color(0.62f, 0.62f, 0.62f),
            "red" => new Color(1, 0.33f, 0.27f),
            "orange" => new Color(1, 0.63f, 0.2f),
            "yellow" => new Color(1, 0.88f, 0.3f),
            "green" => new Color(0.42f, 0.9f, 0.36f),
            "cyan" => new Color(0.36f, 0.92f, 1),
            "blue" => new Color(0.4f, 0.58f, 1),
            "purple" or "magenta" => new Color(0.82f, 0.46f, 1),
            _ => Color.tryParseHex(name, out Color parsed) ? parsed.withAlpha(1) : null,
        };
}
