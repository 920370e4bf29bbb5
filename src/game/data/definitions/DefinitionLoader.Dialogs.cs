/*
 * Builds dialog trees from XML and registers every dialog, nested ones included, with
 * DialogDefMgr. DialogParser holds the current dialog, option, section and condition holder; walk
 * drives it through onStart and onEnd. Opening an element moves these fields down the tree, and
 * closing one moves them back up by the parent links that the dialogs and options carry, so no
 * stack is kept.
 */
using static Ostral.Data.DefinitionReader;

namespace Ostral.Data;

// The dialog files. A dialog is a tree, since an option may hold the dialog that it opens.
public static partial class DefinitionLoader
{
    public static void parseDialogXML(string text, string file = UNNAMED_FILE)
    {
        var parser = new DialogParser();
        walk(text, file, parser.onStart, parser.onEnd);
    }

    private sealed class DialogParser
    {
        private DialogDef? dialog;
        private DialogOption? option;
        private DialogSection? section;
        /// <summary>
        /// What the next Condition applies to: the open option, or an action within it. It is null
        /// inside a section, which takes no conditions.
        /// </summary>
        private ConditionalDataDef? conditionHolder;

        public void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "Dialog":
                    startDialog(reader);
                    break;
                case "Section":
                    startSection(reader);
                    break;
                case "Option":
                    startOption(reader);
                    break;
                case "Action":
                    startAction(reader);
                    break;
                // A section stays the target of Text until an option starts, as onEnd does nothing
                // for it. This case must stand before the plain one.
                case "Text" when section is not null:
                    reader.readText(section.setText);
                    break;
                case "Text":
                    reader.readText(within(option, "Option").setText);
                    break;
                case "Condition":
                    within(conditionHolder, "Option").addCondition(readCondition(reader));
                    break;
            }
        }

        public void onEnd(string element)
        {
            switch (element)
            {
                // Goes back to the dialog that owns the option, so that its next option is not
                // added to a nested dialog.
                case "Option" when option is not null:
                    (dialog, option, conditionHolder) = (option.parentDialogDef, null, null);
                    break;
                // The right side is evaluated before either field changes. With option 1 of dialog
                // A holding dialog B, closing B makes option 1 current again; closing option 1
                // then brings back A.
                case "Dialog":
                    (dialog, option) = (null, dialog?.parentDialogOption ?? option);
                    conditionHolder = option;
                    break;
                case "Action":
                    conditionHolder = option;
                    break;
            }
        }

        private void startDialog(DefinitionReader reader)
        {
            dialog = new DialogDef(reader.getAttValue("id"))
            {
                optionsLink = reader.getAttValue("options"),
                enableBye = reader.getAttValue("enableBye", false),
                endDialog = reader.getAttValue("endDialog", false),
            };
            DialogDefMgr.addDialogDef(dialog);
            // A dialog at the top of the file has no open option and so gets no link.
            option?.setChildDialogDef(dialog);
        }

        private void startSection(DefinitionReader reader)
        {
            var owner = within(dialog, "Dialog");
            section = new DialogSection
            {
                voiceClipName = reader.getAttValue("voiceClip", ""),
                emoteGroup = reader.getAttValue("emoteGroup", GameModel.ANIM_GROUP_EMOTE_DEFAULT),
            };
            owner.addDialogSection(section);
            conditionHolder = null;
        }

        private void startOption(DefinitionReader reader)
        {
            var owner = within(dialog, "Dialog");
            option = new DialogOption { dialogLinkId = reader.getAttValue("dialog") };
            owner.addDialogOption(option);
            (conditionHolder, section) = (option, null);
        }

        private void startAction(DefinitionReader reader)
        {
            // One choice settles both names: with actionData present the pair is actionData and
            // actionData2, otherwise sData and sData2.
            string data = reader.hasAttribute("actionData") ? "actionData" : "sData";
            var action = new ActionDef(
                reader.getAttValue("actionId", ""),
                reader.getAttValue(data, ""),
                reader.getAttValue(data + "2", "")
            );
            within(option, "Option").addAction(action);
            conditionHolder = action;
        }
    }
}
