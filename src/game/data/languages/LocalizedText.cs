namespace Ostral.Data;

/// <summary>Base of the records that are one text and little else.</summary>
public abstract class LocalizedText
{
    private readonly TextByLanguage dictText = new();

    public void setText(string text) => setText(LanguageMgr.ENGLISH, text);

    public void setText(string language, string text) => dictText.add(language, text);

    /// <summary>The text to show, translated by the current language's table.</summary>
    public string? getText() => dictText.getTranslated();

    /// <summary>The text as stored for that language, or else for English.</summary>
    public string? getText(string language) => dictText.get(language);
}
