/*
 * Loads journal entries, locations, game flags and game texts into their registries. The four
 * parsers share one shape: walk calls the local onStart at each start tag, an opening element
 * creates and registers a record, and later text elements fill that same object through its
 * setText. Journal entries have one level more, since their texts belong to pages. Journal and
 * game texts go through readText, which also makes them translation keys; location and flag names
 * go through readName, which only stores them.
 */
using static Ostral.Data.DefinitionReader;

namespace Ostral.Data;

// The files that are mostly text: journal entries, locations, game flags and game texts.
public static partial class DefinitionLoader
{
    public static void parseJournalEntryXML(string text, string file = UNNAMED_FILE)
    {
        JournalEntryDef? entry = null;
        JournalPage? page = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "JournalEntry":
                    // A missing id throws before entry changes, and the reader skips the pages
                    // inside, so they do not join the previous entry.
                    entry = new JournalEntryDef(reader.require("id"));
                    JournalEntryDefMgr.addJournalEntryDef(entry);
                    break;
                case "Page":
                    page = new JournalPage();
                    within(entry, "JournalEntry").addPage(page);
                    break;
                case "Text":
                    // The language is checked per page: two Text elements without Lang both count
                    // as English, so the second is reported and not stored, while another page may
                    // have its own.
                    reader.readText(within(page, "Page").setText);
                    break;
            }
        }
    }

    public static void parseLocationXML(string text, string file = UNNAMED_FILE)
    {
        LocationDef? location = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Location":
                    location = readLocation(reader);
                    LocationDefMgr.addLocationDef(location);
                    break;
                case "Name":
                    // The setter is bound to this location, which is how the reader tells a
                    // repeated language here from the same language on another location.
                    reader.readName(within(location, "Location").setText);
                    break;
            }
        }
    }

    public static void parseGameFlagXML(string text, string file = UNNAMED_FILE)
    {
        GameFlagDef? flag = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "GameFlag":
                    flag = new GameFlagDef(reader.require("id"));
                    GameFlagDefMgr.addGameFlagDef(flag);
                    break;
                case "Name":
                    reader.readName(within(flag, "GameFlag").setText);
                    break;
            }
        }
    }

    public static void parseGameTextXML(string text, string file = UNNAMED_FILE)
    {
        GameTextDef? gameText = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "GameText":
                    gameText = new GameTextDef(reader.require("id"));
                    GameTextMgr.addGameTextDef(gameText);
                    break;
                case "Text":
                    reader.readText(within(gameText, "GameText").setText);
                    break;
            }
        }
    }

    /// <summary>
    /// Absent coordinates become 0. Numbers are read in the invariant culture, so "1.5" works under
    /// every system locale, while "1,5" is a fault that leaves the location unregistered.
    /// </summary>
    private static LocationDef readLocation(DefinitionReader reader) =>
        new(reader.require("id"), reader.getAttValue("mapX", 0f), reader.getAttValue("mapY", 0f))
        {
            groupId = reader.getAttValue("group"),
            sceneName = reader.getAttValue("targetScene"),
            targetObjectName = reader.getAttValue("targetObjectName"),
        };
}
