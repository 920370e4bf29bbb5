/*
 * Keeps quest definitions in a registry under their own ids. The quest book looks them up when it
 * starts or loads a quest, so they must be added before a save is read.
 */
namespace Ostral.Story;

/// <summary>Every quest definition, by id.</summary>
public static class QuestDefMgr
{
    public static readonly string[] resourceFiles = ["questDatabase", "questOther"];

    /// <summary>
    /// Failed lookups go to Log.error, and reporting of empty ids is switched on.
    /// </summary>
    private static readonly DefRegistry<QuestDef> dictQuestDef = new(
        "Quest definition already exists for Quest ",
        "Quest ID not found: "
    )
    {
        reportMissing = Log.error,
        reportsEmptyId = true,
    };

    public static void clearDefs() => dictQuestDef.clear();

    public static void addQuestDef(QuestDef def) => dictQuestDef.add(def.id, def);

    public static bool hasQuestDef(string id) => dictQuestDef.contains(id);

    public static QuestDef? getQuestDef(string? id) => dictQuestDef.find(id);
}
