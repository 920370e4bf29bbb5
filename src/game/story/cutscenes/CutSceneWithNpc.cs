namespace Ostral.Story;

/// <summary>What the conversation and the arrest share: code starts them for one character, again and again.</summary>
public abstract class CutSceneWithNpc : CutScene
{
    public override bool shouldStart() => !cutSceneIsRunning;

    public override string getAchievementId() => "DialogNpc_" + currentNpc?.getNpcDef()?.id;

    /// <summary>Depends on the player's records, so a choice may change it.</summary>
    protected string? currentDialogId => currentNpc?.getNpcDef()?.getCurrentDialogId();

    public override bool onGUIEvent(SimpleGUIElement elem)
    {
        switch (elem.elemData1)
        {
            case "Bye":
                return true;
            case "Trade":
                addEvent(EvtNpcTrade.create(currentNpc));
                return true;
            case "Train":
                addEvent(EvtNpcTrain.create(currentNpc));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The character's current dialog, played with the option panel as this cut-scene has configured it.</summary>
    protected CutSceneEvent createOpeningDialog()
    {
        var dialog = EvtNpcDialog.create(currentNpc, currentDialogId);
        dialog.setAutoConfigure(false);
        return dialog;
    }

    protected override void onBeginCutScene()
    {
        hideGameGui();
        clearEvents();
        addFinalEvent(EvtHideGui.create([""], hideAll: true));
    }

    protected override void onEndCutScene()
    {
        state = CutSceneState.WAITING;
        clearEvents();
        showGameGui();
    }
}
