namespace Ostral.Data;

/// <summary>One text of a definition, in every language it was written in.</summary>
public class LocalizedText
{
    private readonly Dictionary<string, string> dictText = [];

    public void setText(string? text) => setText(LanguageMgr.ENGLISH, text);

    /// <summary>The first text given for a language stays.</summary>
    public void setText(string language, string? text)
    {
        if (text is not null && !dictText.TryAdd(language, text))
            Log.info($"Skipped a second text in language {language}: {text}");
    }

    /// <summary>The text to show. What is stored also serves as a key of the current language's string table.</summary>
    public string? getText() => getText(LanguageMgr.currentLanguage) is { } text ? LanguageMgr.getString(text) : null;

    /// <summary>The text as stored for that language, or else for English.</summary>
    public string? getText(string language) =>
        dictText.GetValueOrDefault(language) ?? dictText.GetValueOrDefault(LanguageMgr.ENGLISH);
}
