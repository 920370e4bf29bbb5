/*
 * Keeps readable entries in a registry under their own ids, which are also the ids of the items
 * that open them, so the two must stay equal.
 */
namespace Ostral.Story;

/// <summary>Every readable entry, by id.</summary>
public static class JournalEntryDefMgr
{
    public static readonly string[] resourceFiles = ["journalDatabase"];

    private static readonly DefRegistry<JournalEntryDef> dictJournalEntryDef = new(
        "Journal Entry definition already exists: ",
        "Journal Entry def not found: "
    );

    public static void clearDefs() => dictJournalEntryDef.clear();

    public static void addJournalEntryDef(JournalEntryDef def) => dictJournalEntryDef.add(def.id, def);

    public static JournalEntryDef? getJournalEntryDef(string? id) => dictJournalEntryDef.find(id);
}
