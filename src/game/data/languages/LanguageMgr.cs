using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Ostral.Data;

/// <summary>Translates display texts. The tables load on first use, so lookups need no component in the scene.</summary>
public sealed partial class LanguageMgr : Component
{
    /// <summary>Shows the translators' tools; with <c>--dev</c> only.</summary>
    public bool showLangGui;

    public const string ENGLISH = "en";

    /// <summary>The preference that is set to 1 once the player has picked a language.</summary>
    public const string FLAG_PICKED_LANG = "PickedLang";

    private const string LANG_FOLDER = "lang/";

    /// <summary>The language ids. The preferences keep an index into this, so add new ones at the end.</summary>
    public static readonly string[] Languages = [ENGLISH, "de", "es", "fr", "it"];

    public static readonly string[] LanguageDesc = ["English", "Deutsch", "Español", "Français", "Italiano"];

    private static readonly Dictionary<string, StringTable> dictTable = [];
    private static bool initialized;

    public static string currentLanguage { get; private set; } = ENGLISH;

    public static void initialize()
    {
        if (initialized)
            return;

        initialized = true;
        currentLanguage = Languages.ElementAtOrDefault(Preferences.getInt(MyGameMgr.OPTION_LANGUAGE)) ?? ENGLISH;
        foreach (string lang in Languages)
            initLanguageFile(lang);
    }

    public static StringTable initLanguageFile(string lang)
    {
        using var stream = getLangDataStream(lang);
        return dictTable[lang] = StringTable.loadFromStream(stream, LANG_FOLDER + lang);
    }

    public static FileReadStream? getLangDataStream(string lang)
    {
        byte[]? bytes = Resources.load<DataAsset>(LANG_FOLDER + lang)?.bytes;
        if (bytes is { Length: > 0 })
            return new FileReadStream(bytes);

        Log.warning(bytes is null ? $"Lang File not found: {lang}" : $"Lang File not valid: {lang}");
        return null;
    }

    /// <summary>Switches the language, remembers it and has every label read its text again. Unknown ids are ignored.</summary>
    public static void setCurrentLanguage(string lang)
    {
        int index = Array.IndexOf(Languages, lang);
        if (index < 0)
            return;

        Preferences.setInt(MyGameMgr.OPTION_LANGUAGE, index);
        Preferences.save();
        currentLanguage = lang;

        var elements = new List<SimpleGUIElement>();
        foreach (var root in Scenes.roots)
            elements.AddRange(root.getComponentsInChildren<SimpleGUIElement>(includeInactive: true));
        foreach (var element in elements)
            element.onLangChange();
    }

    /// <summary>The text in the current language, or the key itself when it has no translation.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? getString(string? key)
    {
        initialize();
        return getString(currentLanguage, key);
    }

    [return: NotNullIfNotNull(nameof(key))]
    public static string? getString(string lang, string? key)
    {
        initialize();
        if (App.isDev)
            recordGlobal(key);
        return key is not null && dictTable.TryGetValue(lang, out var table) ? table.get(key) : key;
    }

    /// <summary>
    /// Translates a text that has values in it. Its key has {0}, {1} and so on in their places, and the values that are
    /// names are translated too.
    /// </summary>
    public static string format(FormattableString text)
    {
        object?[] values = Array.ConvertAll(
            text.GetArguments(),
            value => value is string or Enum ? getString(value.ToString()) : value
        );
        return string.Format(CultureInfo.InvariantCulture, getString(text.Format), values);
    }

    /// <summary>Makes the text a key of every table, so that an export lists it for translation. Returns the text.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? recordGlobal(string? text)
    {
        initialize();
        foreach (var table in dictTable.Values)
            table.ensureKey(text);
        return text;
    }

    protected override void onWake() => initialize();
}
