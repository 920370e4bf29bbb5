/*
 * Builds QuestDef objects from quest XML and registers them in QuestDefMgr. parseQuestXML passes
 * its local onStart to walk, which calls it at each start tag; the captured quest and step carry
 * the open records from one call to the next. When a tag has no record to belong to or an unusable
 * attribute, the reader throws, and walk reports it, skips its contents and reads on.
 */
using static Ostral.Data.DefinitionReader;

namespace Ostral.Data;

// The quest files.
public static partial class DefinitionLoader
{
    public static void parseQuestXML(string text, string file = UNNAMED_FILE)
    {
        QuestDef? quest = null;
        QuestStep? step = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Quest":
                    // If readQuest throws, neither this assignment nor the registration happens,
                    // and the quest's contents are skipped, so its steps cannot land in the
                    // previous quest.
                    quest = readQuest(reader);
                    QuestDefMgr.addQuestDef(quest);
                    break;
                case "Step":
                    step = readStep(reader, within(quest, "Quest"));
                    break;
                case "JournalText":
                    // Lang defaults to English. A second JournalText in the same language for one
                    // step is a fault, and the first text stays.
                    reader.readText(within(step, "Step").setJournalText);
                    break;
                case "Condition":
                    within(step, "Step").addCondition(readCondition(reader));
                    break;
                case "Marker":
                    within(step, "Step")
                        .addQuestStepMarker(
                            new QuestStepMarker(reader.getAttValue("scene"), reader.getAttValue("object"))
                        );
                    break;
                case "StartText":
                    reader.readText(within(quest, "Quest").setTextStart);
                    break;
                case "ProgressText":
                    reader.readText(within(quest, "Quest").setTextProgress);
                    break;
                case "EndText":
                    reader.readText(within(quest, "Quest").setTextEnd);
                    break;
                case "ItemReward":
                    within(quest, "Quest").listItems.Add(reader.readContent());
                    break;
            }
        }
    }

    private static QuestDef readQuest(DefinitionReader reader) =>
        new(reader.require("id"), reader.getAttValue("name"))
        {
            gold = reader.getAttValue("gold", 0),
            xp = reader.getAttValue("xp", 0),
            faction = reader.getAttValue("faction", 0),
            chainQuestId = reader.getAttValue("chainQuestId"),
            recipeId = reader.getAttValue("recipe"),
            autoComplete = reader.getAttValue("autoComplete", false),
            itemOnAccept = reader.getAttValue("itemOnAccept", ""),
        };

    private static QuestStep readStep(DefinitionReader reader, QuestDef quest)
    {
        // An unnamed step is named after the number of steps already listed, so this must run
        // before addStep: with two listed, the new one becomes "2".
        var step = new QuestStep(reader.getAttValue("name", $"{quest.listSteps.Count}"))
        {
            nextStepName = reader.getAttValue("nextStep"),
        };
        // recordGlobal returns the text unchanged, null included.
        step.setGoalText(LanguageMgr.recordGlobal(reader.getAttValue("goalText")));
        step.setAutoAdvance(reader.getAttValue("autoAdvance", true));
        quest.addStep(step);
        return step;
    }
}
