/*
 * Reads the XML of non-player characters and of classes and registers what it finds with NpcDefMgr
 * and ClassDefMgr. Each parse method gives walk a local onStart, which switches on the element's
 * name and keeps the latest parent in a captured variable. Child elements are added to that
 * parent, so it must be opened before them. Elements that the switch does not name are passed
 * over.
 */
using static Ostral.Data.DefinitionReader;

namespace Ostral.Data;

// The files of non-player characters and of classes.
public static partial class DefinitionLoader
{
    public static void parseNpcXML(string text, string file = UNNAMED_FILE)
    {
        NpcDef? npc = null;
        DialogConfig? dialog = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Npc":
                    npc = readNpc(reader);
                    // Registered as soon as its own attributes are read; the child elements that
                    // follow fill in the same object.
                    NpcDefMgr.addNpcDef(npc);
                    break;
                case "Att":
                    within(npc, "Npc")
                        .addAttConfig(
                            new AttConfig(reader.strict<Attribute.AttributeId>("id"), reader.requireInt("value"))
                        );
                    break;
                case "DialogConfig":
                    dialog = new DialogConfig(reader.getAttValue("id"));
                    within(npc, "Npc").addDialogConfig(dialog);
                    break;
                case "Condition":
                    // Goes to the DialogConfig opened last, not to the character itself.
                    within(dialog, "DialogConfig").addCondition(readCondition(reader));
                    break;
                case "TrainingConfig":
                    within(npc, "Npc").addTrainingConfig(readTraining(reader));
                    break;
                case "AutoQuest":
                    // The quest comes from the element's content, not from an attribute.
                    within(npc, "Npc").addAutoQuest(reader.readContent());
                    break;
            }
        }
    }

    public static void parseClassXML(string text, string file = UNNAMED_FILE)
    {
        CharClassDef? charClass = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Class":
                    charClass = new CharClassDef(reader.require("id"), reader.getAttValue("name") ?? "");
                    ClassDefMgr.addClassDef(charClass);
                    break;
                case "AbilityGroup":
                    within(charClass, "Class").abilityGroups.Add(reader.require("id"));
                    break;
                case "Text":
                    // The setter is bound to the current class at this moment, so the text reaches
                    // that class even if charClass changes later.
                    reader.readText(within(charClass, "Class").setTextDesc);
                    break;
            }
        }
    }

    private static NpcDef readNpc(DefinitionReader reader) =>
        new(reader.require("id"), reader.getAttValue("name") ?? "")
        {
            minLevel = reader.requireInt("minLevel"),
            maxLevel = reader.requireInt("maxLevel"),
            isUnique = reader.getAttValue("unique", false),
            autoLevelFactor = reader.getAttValue("autoLevelFactor", 0.5f),
            lootId = reader.getAttValue("lootId"),
        };

    /// <summary>
    /// Only the attribute id has no fallback: with id="STRENGTH" alone the range is 0 to 50.
    /// </summary>
    private static TrainingConfig readTraining(DefinitionReader reader) =>
        new(reader.strict<Attribute.AttributeId>("id"), reader.getAttValue("min", 0), reader.getAttValue("max", 50));
}
