/*
 * Puts the story's words through the conversation box in each shipped language and reports the
 * lines whose drawn text leaves the drawn box. The iterator spokenLines gathers the words from
 * dialogs and quests, and the test shows each distinct, non-empty line for two frames before it
 * measures. The language must be set before the first line is pulled, since the texts are fetched
 * during the walk.
 */
using Ostral.Gui;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>What the shipped characters say, in the box where a conversation shows it.</summary>
public sealed class ShippedLineBoxTests() : GameTest(shipped: true)
{
    /// <summary>Each section of every dialog and each line of every quest that a character offers, in one language.</summary>
    private static IEnumerable<string> spokenLines()
    {
        var dialogs = new Stack<DialogDef>(DialogDefMgr.allDefs);
        var seen = new HashSet<DialogDef>();
        while (dialogs.TryPop(out DialogDef? dialog))
        {
            // An answer may lead back to a dialog already read.
            if (!seen.Add(dialog))
                continue;
            foreach (DialogSection section in dialog.dialogSections)
                yield return section.getText() ?? "";
            foreach (DialogOption option in dialog.dialogOptions)
            {
                if (option.childDialogDef is { } child)
                    dialogs.Push(child);
            }
        }

        // Several characters may offer the same quest, hence Distinct; OfType then drops ids for
        // which getQuestDef gives null.
        var quests = NpcDefMgr
            .dictNpcDef.Values.SelectMany(npc => npc.listAutoQuest)
            .Distinct()
            .Select(QuestDefMgr.getQuestDef)
            .OfType<QuestDef>();
        foreach (QuestDef quest in quests)
        {
            foreach (string? text in new[] { quest.getTextStart(), quest.getTextProgress(), quest.getTextEnd() })
            {
                // A quest text is shown one line at a time, so it is split first. A null text
                // becomes a single empty line, which the test filters out.
                foreach (string line in (text ?? "").Split('\n'))
                    yield return line;
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLanguages.all), MemberType = typeof(ShippedLanguages))]
    public void everyLineOfTheStoryStaysInsideTheBox(string language)
    {
        newGame("ProvingGround", new Vector3(-9, 0, 2));
        LanguageMgr.setCurrentLanguage(language);
        GuiCutSequence box = GuiCutSequence.instance;
        SimpleText words = box.elemCutText.getTextElement()!;

        var overflows = new List<string>();
        foreach (string line in spokenLines().Where(line => line.Length > 0).Distinct())
        {
            CutSceneText.show("Captain Vale", line);
            words.delayStutter = 0;
            runFrames(2);
            var (min, max) = drawnRect(box.elemCutText)!.Value;
            var (textMin, textMax) = drawnRect(words)!.Value;
            // Touching an edge still counts as inside.
            if (textMin.X < min.X || textMin.Y < min.Y || max.X < textMax.X || max.Y < textMax.Y)
                overflows.Add($"'{words.text}' at {textMin} to {textMax} past the box at {min} to {max}");
        }
        CutSceneText.hide();
        Assert.True(overflows.Count == 0, string.Join('\n', overflows));
    }
}
