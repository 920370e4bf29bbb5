using System.Text.RegularExpressions;
using System.Xml.Linq;
using Ostral.Data;
using Ostral.Gui;
using Ostral.Screens;

namespace Ostral.Content;

/// <summary>The interface must be whole in every language. Story texts may fall back to English.</summary>
internal static partial class TranslationRules
{
    private static readonly string[] interfaceFolders = ["gui/", "scenes/StartGame", "scenes/MainMenu"];

    [GeneratedRegex(@"\{\d*\}?|\}|%[A-Z]+")]
    private static partial Regex placeholder { get; }

    /// <summary>Text outside markup that is more than a number or the letter of a key.</summary>
    [GeneratedRegex(@"^[^<]*\p{L}{2}")]
    private static partial Regex wording { get; }

    [Check]
    private static void interfaceIsTranslated(Checker checker)
    {
        var tables = LanguageMgr
            .Languages.Except([LanguageMgr.ENGLISH])
            .Where(isWhole)
            .ToDictionary(id => id, LanguageMgr.initLanguageFile);

        // The texts of the game's code are not in the pack, but a table that has one speaks for all.
        string[] keys =
        [
            .. interfaceTexts(checker)
                .Where(text => wording.IsMatch(text))
                .Union(tables.Values.SelectMany(table => table.getAllKeys())),
        ];
        foreach (var (language, table) in tables)
        {
            HashSet<string> translated = [.. table.getAllKeys().Except(table.getEmptyKeys())];
            foreach (string key in keys)
            {
                if (!translated.Contains(key))
                    Log.error($"lang/{language}: there is no translation of \"{StringTable.pack(key)}\"");
                else if (!placeholdersOf(key).SetEquals(placeholdersOf(table.get(key))))
                    Log.error($"lang/{language}: the translation of \"{StringTable.pack(key)}\" has other placeholders");
            }
        }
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

    /// <summary>A dialog that is translated at all, such as the opening's, is translated whole.</summary>
    [Check]
    private static void translatedDialogsAreWhole(Checker checker)
    {
        foreach (var (file, dialog) in checker.definitions("Dialog"))
        {
            var holders = dialog.Descendants("Text").Select(text => text.Parent!).Distinct().ToList();
            if (!holders.Any(holder => languagesOf(holder).Count > 1))
                continue;
            foreach (var holder in holders)
            {
                foreach (string language in LanguageMgr.Languages.Except(languagesOf(holder)))
                    ReferenceRules.report(file, holder, $"there is no text in \"{language}\" in the translated dialog {dialog.text("id")}");
            }
        }
    }

    private static HashSet<string> languagesOf(XElement holder) =>
        [.. holder.Elements("Text").Select(text => text.text("Lang") ?? LanguageMgr.ENGLISH)];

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
