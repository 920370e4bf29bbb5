namespace Ostral.Story;

/// <summary>Shows the option panel until the player has chosen.</summary>
public sealed class EvtDialogOptions : CutSceneEvent
{
    private const float PAUSE_AFTER_CHOICE = 0.5f;

    private DialogDef? def;
    private float? timeDone;

    public static EvtDialogOptions create(DialogDef? def) => new() { def = def };

    public override void onActivate(CutScene cs)
    {
        var panel = GuiDialogOptionPanel.instance;
        panel.setCurrentDialogDef(def);

        // With nothing to choose, the player could never leave.
        if (!offersAnything())
            panel.setEnableBye(true);
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_DIALOG_OPTIONS);
    }

    public override void onUpdate(CutScene cs)
    {
        if (!GuiDialogOptionPanel.instance.isDone)
            return;

        timeDone ??= Time.now;
        if (Time.now - timeDone > PAUSE_AFTER_CHOICE)
            setComplete();
    }

    public override void onDeactivate(CutScene cs) =>
        SimpleGUI.instance.hideElementsWithTag(MyGameMgr.TAG_GUI_DIALOG_OPTIONS);

    public override void onSkip(CutScene cs) => onDeactivate(cs);

    private bool offersAnything() =>
        def is not null
        && (def.dialogOptions.Exists(static option => option.isEnabled()) || QuestOffers.findOpenQuests().Any());
}
