/*
 * Turns a call to initArrest into a talk that ends in jail. The guard is stored and the run
 * started; onBeginCutScene then queues the opening dialog, and a choice adds further dialog
 * events. Jailing sits in the final events, so skipping the talk does not avoid it.
 */
namespace Ostral.Story;

/// <summary>A guard speaks his current dialog, and then the player goes to jail.</summary>
public sealed class CutSceneArrest : CutSceneWithNpc
{
    private const float FADE = 1;
    private const string CELL = "_LocJail";

    /// <summary>The arrest of the loaded scene, if it has one.</summary>
    public static CutSceneArrest? instance
    {
        get => field.orNull();
        private set;
    }

    public void initArrest(GameActorNpc? npc)
    {
        if (!shouldStart())
            return;
        if (!npc.exists())
        {
            Log.warning("An arrest needs a character to make it");
            return;
        }

        // Set before the start, because dialog events are built with this character.
        currentNpc = npc;
        GuiDialogOptionPanel.instance.configure(this, false, false);
        startCutScene(saveGame: true);
    }

    public void createDialogCutSceneEvents(DialogDef? def) =>
        def?.createCutSceneEvents(this, currentNpc, autoPositionCamera: true, shouldReturnToRootOptions: true);

    /// <summary>
    /// An option without a child dialog leads to the events of currentDialogId; its dialogLinkId is
    /// not read here, unlike in CutScene.
    /// </summary>
    public override void onSelectDialogOption(DialogOption option) =>
        createDialogCutSceneEvents(option.childDialogDef ?? DialogDefMgr.getDialogDef(currentDialogId));

    protected override void onWake() => instance = this;

    protected override void onBeginCutScene()
    {
        base.onBeginCutScene();
        addEvent(EvtCameraMode.create(CameraMgr.Mode.Free));
        addEvent(EvtFade.create(FADE, false, null));
        addEvent(createOpeningDialog());

        List<CutSceneEvent> jailing = [EvtCameraModeRestore.create(), EvtSendToJail.create()];
        // With no such object in the scene, the jail event still plays but no move is queued.
        if (CutSceneTargets.find(CELL) is { } cell)
            jailing.Add(EvtSetActorPositionAndFacing.create(CutSceneTargets.PLAYER, cell.transform));
        addReturnToPlay(FADE, jailing);
    }

    protected override void onEndCutScene()
    {
        currentNpc.orNull()?.stateMgr?.readyState(ActorState.StateId.GUARD);
        base.onEndCutScene();
    }
}
