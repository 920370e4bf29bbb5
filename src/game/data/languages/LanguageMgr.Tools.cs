namespace Ostral.Data;

// The translators' tools. Their files are in "lang" under the cache folder.
public sealed partial class LanguageMgr
{
    private const float BUTTON_WIDTH = 100;
    private const float BUTTON_HEIGHT = 40;
    private const float FIRST_BUTTON_TOP = 0.25f;
    private const float BUTTON_SPACING = 0.1f;

    private static readonly (string label, Action run)[] tools =
    [
        ("Translate", translateAll),
        ("Save", saveAll),
        ("ExportAsText", exportAll),
        ("ImportFromText", importAll),
        ("Reset", resetAll),
    ];

    /// <summary>Closes up placeholders that a translation has spaced out.</summary>
    public static string repairSpecial(string text) => text.Replace("% MIN %", "%MIN%").Replace("% MAX %", "%MAX%");

    /// <summary>Takes a text through the placeholder spelling of a translation and back; its words stay as they are.</summary>
    public static string translate(string text) =>
        repairSpecial(text.Replace("%MIN%", "% MIN %").Replace("%MAX%", "% MAX %"));

    public static string repairText(string? text) => text?.Replace("&#39;", "'").Replace("&quot;", "\"") ?? "";

    /// <summary>Reports how much is left to translate. Only while the language is English.</summary>
    public static void translateAll()
    {
        if (currentLanguage != ENGLISH)
            return;

        foreach (var (lang, table) in dictTable)
            Log.info($"Lang {lang} keys untranslated: {table.getEmptyKeys().Count}");
    }

    /// <summary>Writes every table in its packaged form. Only while the language is English.</summary>
    public static void saveAll()
    {
        if (currentLanguage != ENGLISH)
            return;

        foreach (var (lang, table) in dictTable)
        {
            using var stream = getWriteStream();
            table.saveToStream(stream);
            saveStream(toolPath($"{lang}.bytes"), stream);
        }
    }

    public static void exportAll()
    {
        foreach (var (lang, table) in dictTable)
            table.saveToTextFile(exchangePath(lang));
    }

    public static void importAll()
    {
        initialize();
        foreach (string lang in Languages)
        {
            if (StringTable.loadFromTextFile(exchangePath(lang)) is not { } table)
            {
                Log.error($"Could not import {exchangePath(lang)}");
                continue;
            }
            Log.info($"Lang {lang} keys imported: {dictTable[lang].count} -> {table.count}");
            dictTable[lang] = table;
        }
    }

    public static void resetAll()
    {
        foreach (var table in dictTable.Values)
            table.reset();
    }

    /// <summary>A language's exchange file, if the pack holds one.</summary>
    public static string? getLangDataString(string lang) =>
        Resources.load<DataAsset>($"{LANG_FOLDER}{lang}_Text")?.text;

    public static FileWriteStream getWriteStream() => new();

    public static bool saveStream(string path, FileWriteStream stream) => DevFiles.write(path, stream.getBytes());

    protected override void onDebugGui()
    {
        if (!App.isDev || !showLangGui)
            return;

        for (int i = 0; i < tools.Length; i++)
        {
            float top = Screen.height * (FIRST_BUTTON_TOP + i * BUTTON_SPACING);
            if (DebugGui.button(new Rect(0, top, BUTTON_WIDTH, BUTTON_HEIGHT), tools[i].label))
                tools[i].run();
        }
    }

    private static string exchangePath(string lang) => toolPath($"{lang}_Text.txt");

    private static string toolPath(string name) => Path.Combine(UserFolder.cache.path, LANG_FOLDER, name);
}
