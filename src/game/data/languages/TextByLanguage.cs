namespace Ostral.Data;

/// <summary>A definition's text in the languages it was written in. Every other language reads the English one.</summary>
public sealed class TextByLanguage
{
    private readonly Dictionary<string, string> texts = [];

    /// <exception cref="ArgumentException">That language already has a text.</exception>
    public void add(string language, string text) => texts.Add(language, text);

    public string? get(string language) =>
        texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault(LanguageMgr.ENGLISH);

    /// <summary>The text for the current language, as written.</summary>
    public string? get() => get(LanguageMgr.currentLanguage);

    /// <summary>The text for the current language, passed through that language's table.</summary>
    public string? getTranslated() => LanguageMgr.getString(get());
}
