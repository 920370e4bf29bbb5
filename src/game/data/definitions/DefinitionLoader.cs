namespace Ostral.Data;

/// <summary>
/// Fills the definition registries from the XML files of "Data/". The format does not enforce nesting: an element
/// belongs to the last record opened that can hold it. Each parser takes a file's text, and its name for messages.
/// </summary>
public static partial class DefinitionLoader
{
    /// <summary>Logged when a loot table names an item that has no definition.</summary>
    public const string LOOT_NOT_VERIFIED = "Failed to verify loot items!";

    private const string UNNAMED_FILE = "definitions";

    /// <summary>Raised for each misspelt enumeration member that the format tolerates, so that a checker can object.</summary>
    public static event Action<EnumFallback>? enumFellBack;

    /// <summary>Loads every registry afresh. A missing file is skipped.</summary>
    public static void loadDefinitions()
    {
        DateTime start = WallClock.now;
        LogMgr.setLogLevel(MyGameMgr.LOG_DATA, LogMgr.LogLevel.DEBUG);
        LogMgr.setLogLevel(MyGameMgr.LOG_COMBAT, LogMgr.LogLevel.NONE);
        LogMgr.enableLogToConsole = true;
        log("Loading data defintions...");

        // The order matters: "All" lists the items, and characters mark their quests.
        load("item", ItemDefMgr.clearDefs, ItemDefMgr.resourceFiles, parseItemXML);
        load("loot", resetLoot, LootDefMgr.resourceFiles, parseLootXML);
        if (!LootDefMgr.verifyLootItems())
            Log.error(LOOT_NOT_VERIFIED);

        load("npc", NpcDefMgr.clearDefs, NpcDefMgr.resourceFiles, parseNpcXML);
        load(("Loading dialog", null), DialogDefMgr.clearDefs, DialogDefMgr.resourceFiles, parseDialogXML);
        DialogDefMgr.addDialogOptionLinks();

        load("actor model", ActorModelDefMgr.clearDefs, ActorModelDefMgr.resourceFiles, parseActorModelXML);
        load(
            ("Loading locations", "Finished loading location"),
            LocationDefMgr.clearDefs,
            LocationDefMgr.resourceFiles,
            parseLocationXML
        );
        load("game flag", GameFlagDefMgr.clearDefs, GameFlagDefMgr.resourceFiles, parseGameFlagXML);
        load("journal entry", JournalEntryDefMgr.clearDefs, JournalEntryDefMgr.resourceFiles, parseJournalEntryXML);
        load("quest", QuestDefMgr.clearDefs, QuestDefMgr.resourceFiles, parseQuestXML);
        NpcDefMgr.markAutoQuests();

        load(
            "particle system",
            ParticleSystemDefMgr.clearDefs,
            ParticleSystemDefMgr.resourceFiles,
            parseParticleSystemXML
        );
        load("talent", TalentDefMgr.clearDefs, TalentDefMgr.resourceFiles, parseTalentXML);
        TalentDefMgr.connectTalentElements();

        load("class", ClassDefMgr.clearDefs, ClassDefMgr.resourceFiles, parseClassXML);
        load("game text", GameTextMgr.clearDefs, GameTextMgr.resourceFiles, parseGameTextXML);
        load(("Loading recipe", "Finished recipe"), RecipeDefMgr.clearDefs, RecipeDefMgr.resourceFiles, parseRecipeXML);

        float seconds = (float)(WallClock.now - start).TotalSeconds;
        LogMgr.log(MyGameMgr.LOG_DATA, FormattableString.Invariant($"Total Data Defintion Load Time: {seconds}"));
    }

    internal static void announce(EnumFallback fallback) => enumFellBack?.Invoke(fallback);

    private static void load(string kind, Action clear, IEnumerable<string> files, Action<string, string> parse) =>
        load(($"Loading {kind}", $"Finished loading {kind}"), clear, files, parse);

    private static void load(
        (string before, string? after) wording,
        Action clear,
        IEnumerable<string> files,
        Action<string, string> parse
    )
    {
        clear();
        foreach (string name in files)
        {
            log($"{wording.before} definitions: {name}");
            if (FileMgr.getResourceDataString(name) is not { } text)
                continue;

            parse(text, $"Data/{name}.xml");
            if (wording.after is not null)
                log($"{wording.after} definitions: {name}");
        }
    }

    private static void resetLoot()
    {
        LootDefMgr.clearDefs();
        LootDefMgr.createCustomLootDefs();
    }

    private static void log(string line) => LogMgr.log(LogMgr.LogLevel.DEBUG, MyGameMgr.LOG_DATA, line);

    private static ConditionDef readCondition(DefinitionReader reader)
    {
        var condition = new ConditionDef(
            reader.lenient("type", ConditionDef.ConditionType.GATHER),
            reader.getAttValue("sData"),
            reader.getAttValue("sData2"),
            reader.getAttValue("nData", 0)
        );
        condition.setTestValue(reader.getAttValue("testValue", true));
        return condition;
    }
}
