namespace Ostral.Story;

/// <summary>One timed line of a cut-scene's text sequence.</summary>
[Authored]
public sealed class TextInfo
{
    /// <summary>The id of the game text to show.</summary>
    public string? txtId;

    /// <summary>Seconds that it shows.</summary>
    public float duration = 6;

    /// <summary>The spoken line: for a male player, or for all.</summary>
    public AudioClip? audioClip;

    /// <summary>The spoken line for a female player.</summary>
    public AudioClip? audioClipFemale;

    /// <summary>The spoken line for a troll player.</summary>
    public AudioClip? audioClipTroll;

    /// <summary>Where the text stands in its box.</summary>
    public TextInfoAlign align = TextInfoAlign.CENTER;

    public enum TextInfoAlign
    {
        LEFT = 0,
        CENTER = 1,
        RIGHT = 2,
    }
}
