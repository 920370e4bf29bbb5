using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Ostral.Data;
using Ostral.Gui;
using Ostral.Screens;
using Ostral.World;

namespace Ostral.Content;

/// <summary>Whatever a player reads is there in every language.</summary>
internal static partial class TranslationRules
{
    private const string SCENES = "scenes/";

    private static readonly string[] interfaceFolders = ["gui/", SCENES + "StartGame", SCENES + "MainMenu"];

    /// <summary>The elements of the definitions that hold a text, one element for each language.</summary>
    private static readonly string[] textElements = ["Text", "Name", "JournalText", "StartText", "ProgressText", "EndText"];

    /// <summary>The texts that definitions write in an attribute, in English.</summary>
    private static readonly (string element, string attribute)[] textAttributes = [("Quest", "name"), ("Step", "goalText")];

    /// <summary>The fields of components that hold a text to show, in English.</summary>
    private static readonly HashSet<string> shownFields =
    [
        "txt",
        "txtTitle",
        "title",
        "msg",
        "msg1",
        "msg2",
        "msgController",
        "msgEnter",
        "msgEnter2",
        "msgOn",
        "msgNoQuest",
        "msgConditions",
        "msgImpossible",
        "txtGreeting",
    ];

    [GeneratedRegex(@"\{\d*\}?|\}|%[A-Z]+")]
    private static partial Regex placeholder { get; }

    /// <summary>Text outside markup that is more than a number or the letter of a key.</summary>
    [GeneratedRegex(@"^[^<]*\p{L}{2}")]
    private static partial Regex wording { get; }

    [Check]
    private static void everyTextIsTranslated(Checker checker)
    {
        var tables = LanguageMgr
            .Languages.Except([LanguageMgr.ENGLISH])
            .Where(isWhole)
            .ToDictionary(id => id, LanguageMgr.initLanguageFile);

        // The texts of the game's code are not in the pack, but a table that has one speaks for all. What the story
        // tells may be translated beside it instead.
        List<Shown> story = [.. storyTexts(checker).Where(text => wording.IsMatch(text.english))];
        List<Shown> shown =
        [
            .. interfaceTexts(checker)
                .Where(text => wording.IsMatch(text))
                .Union(tables.Values.SelectMany(table => table.getAllKeys()).Except(story.Select(text => text.english)))
                .Select(text => new Shown(text, null, [], true)),
            .. story,
        ];
        foreach (var (language, table) in tables)
        {
            HashSet<string> translated = [.. table.getAllKeys().Except(table.getEmptyKeys())];
            HashSet<string> reported = [];
            foreach (var text in shown.Where(text => !text.beside.Contains(language)))
            {
                if (text.throughTable && translated.Contains(text.english))
                {
                    if (!placeholdersOf(text.english).SetEquals(placeholdersOf(table.get(text.english))))
                        Log.error($"lang/{language}: the translation of \"{StringTable.pack(text.english)}\" has other placeholders");
                }
                else if (!text.throughTable)
                    text.report!($"there is no text in \"{language}\" for \"{text.english}\"");
                else if (reported.Add(text.english))
                    Log.error($"lang/{language}: there is no translation of \"{StringTable.pack(text.english)}\"{text.where}");
            }
        }
    }

    /// <summary>
    /// A text that the player reads, in English: where it is written, the languages written beside it, and whether the
    /// game passes it through the language's table, which may then translate it in place of a text beside it.
    /// </summary>
    private sealed record Shown(string english, Action<string>? report, HashSet<string> beside, bool throughTable)
    {
        public string where { get; init; } = "";
    }

    /// <summary>
    /// Whether the game reads all of a language's table. A line without "=", which the game skips, is a finding here. A
    /// repeated key, or a table that cannot be read, the game reports itself; since it reads no further, what the table
    /// then seems to lack is no finding of its own.
    /// </summary>
    private static bool isWhole(string language)
    {
        string text;
        try
        {
            text = LanguageMgr.getLangDataStream(language)?.readString() ?? "";
        }
        catch (IOException)
        {
            return false;
        }

        HashSet<string> keys = [];
        bool whole = true;
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (StringTable.isEntry(line))
                whole &= keys.Add(line.Split('=')[0]);
            else if (line.Length > 0)
                Log.error($"lang/{language}:{index + 1}: the line has no \"=\"");
        }
        return whole;
    }

    /// <summary>
    /// What the story tells: the texts of the definitions, and those that the adventure's places and the templates in
    /// them show. The scenes made to try the game out are left to English.
    /// </summary>
    private static IEnumerable<Shown> storyTexts(Checker checker)
    {
        foreach (string name in textElements)
        {
            foreach (var (file, english) in checker.definitions(name).Where(found => languageOf(found.element) == LanguageMgr.ENGLISH))
                yield return besideOthers(file, english);
        }
        foreach (var (element, attribute) in textAttributes)
        {
            foreach (var (file, holder) in checker.definitions(element))
            {
                if (holder.text(attribute) is { } text)
                    yield return new Shown(text, null, [], true) { where = $" ({file.fileName}:{lineOf(holder)})" };
            }
        }
        foreach (var (file, component, field, text) in checker.values<string>())
        {
            if (shownFields.Contains(field) && isPlayed(file))
                yield return new Shown(text, null, [], true) { where = $" ({file.fileName}: {component.sceneObject.path})" };
        }
        foreach (var (file, sign) in checker.components<SignWords>())
        {
            if (isPlayed(file) && sign.getComponent<TextRenderer>() is { } words)
                yield return new Shown(words.text, null, [], true) { where = $" ({file.fileName}: {sign.sceneObject.path})" };
        }
    }

    /// <summary>An English text element with the other languages' elements of its holder, whose placeholders it checks.</summary>
    private static Shown besideOthers(ResourceFile file, XElement english)
    {
        XElement holder = english.Parent!;
        string text = english.Value.Trim();
        List<XElement> others = [.. holder.Elements(english.Name).Where(other => other != english)];
        foreach (var other in others.Where(other => !placeholdersOf(text).SetEquals(placeholdersOf(other.Value))))
            ReferenceRules.report(file, holder, $"the \"{languageOf(other)}\" text has other placeholders than the English");

        // Dialog answers and the names of places are shown as they are written for the language.
        bool throughTable = holder.Name != "Option" && holder.Name != "Location";
        return new Shown(text, fault => ReferenceRules.report(file, holder, fault), [.. others.Select(languageOf)], throughTable)
        {
            where = $" ({file.fileName}:{lineOf(english)})",
        };
    }

    private static bool isPlayed(ResourceFile file) =>
        !file.path.StartsWith(SCENES) || GameConfig.dictSceneInfo.ContainsKey(file.path[SCENES.Length..]);

    private static string languageOf(XElement text) => text.text("Lang") ?? LanguageMgr.ENGLISH;

    private static int lineOf(XElement element) => ((IXmlLineInfo)element).LineNumber;

    private static HashSet<string> placeholdersOf(string text) => [.. placeholder.Matches(text).Select(match => match.Value)];

    private static IEnumerable<string> interfaceTexts(Checker checker)
    {
        foreach (var (file, label) in checker.components<SimpleText>())
        {
            if (!label.noTranslate && interfaceFolders.Any(file.path.StartsWith))
                yield return label.text;
        }
        foreach (var (_, button) in checker.components<BtnAskFirst>())
            yield return button.question;
        foreach (var (_, charClass) in checker.definitions("Class"))
        {
            yield return charClass.text("name") ?? "";
            yield return charClass.Element("Text")?.Value.Trim() ?? "";
        }
        foreach (var (_, talent) in checker.definitions("Talent"))
        {
            yield return talent.text("name") ?? "";
            yield return talent.Element("Text")?.Value.Trim() ?? "";
        }
        foreach (var (_, item) in checker.definitions("Item"))
            yield return item.text("name") ?? "";
        foreach (var (_, npc) in checker.definitions("Npc"))
        {
            foreach (string label in labelsOf(npc.text("name") ?? ""))
                yield return label;
        }
    }

    /// <summary>A character's name and the labels that the game makes of it for its loot bag and its pockets.</summary>
    private static string[] labelsOf(string name) => name.Length == 0 ? [] : [name, $"{name}\n(dead)", $"{name} [Pickpocket]"];
}
