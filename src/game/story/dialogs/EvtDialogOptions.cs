namespace Ostral.Story;

/// <summary>Shows the option panel until the player has chosen.</summary>
public sealed class EvtDialogOptions : CutSceneEvent
{
    private const float PAUSE_AFTER_CHOICE = 0.5f;

    private DialogDef? def;
    private float? timeDone;

    /// <summary>Whether the line that asked is kept in view while the player chooses.</summary>
    private bool keepsLine;

    public static EvtDialogOptions create(DialogDef? def) => new() { def = def };

    public override void onActivate(CutScene cs)
    {
        var panel = GuiDialogOptionPanel.instance;
        panel.setCurrentDialogDef(def);

        // With nothing to choose, the player could never leave.
        if (!offersAnything())
            panel.setEnableBye(true);
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_DIALOG_OPTIONS);

        // The answers replace every other screen, but the player still needs to read what they answer.
        keepsLine = hasLineToAnswer(cs);
        if (keepsLine)
            GuiCutSequence.instance.showTextAgain();
    }

    public override void onUpdate(CutScene cs)
    {
        if (!GuiDialogOptionPanel.instance.isDone)
            return;

        timeDone ??= Time.now;
        if (Time.now - timeDone > PAUSE_AFTER_CHOICE)
            setComplete();
    }

    public override void onDeactivate(CutScene cs)
    {
        SimpleGUI.instance.hideElementsWithTag(MyGameMgr.TAG_GUI_DIALOG_OPTIONS);
        if (keepsLine)
            GuiCutSequence.instance.hideText();
        keepsLine = false;
    }

    public override void onSkip(CutScene cs) => onDeactivate(cs);

    /// <summary>Whether a line has been spoken since the last choice, however many rewards and notes came after it.</summary>
    private static bool hasLineToAnswer(CutScene cs)
    {
        for (int i = Math.Min(cs.currentEventIndex, cs.listEvents.Count) - 1; i >= 0; i--)
        {
            switch (cs.listEvents[i])
            {
                case EvtSpeech speech:
                    return speech.hasSpoken;
                case EvtDialogOptions:
                    return false;
            }
        }
        return false;
    }

    private bool offersAnything() =>
        def is not null
        && (def.dialogOptions.Exists(static option => option.isEnabled()) || QuestOffers.findOpenQuests().Any());
}
