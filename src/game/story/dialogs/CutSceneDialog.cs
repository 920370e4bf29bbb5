namespace Ostral.Story;

/// <summary>Plays every conversation of its scene. A merchant trades instead of talking.</summary>
public sealed class CutSceneDialog : CutSceneWithNpc
{
    private const float FADE = 0.5f;
    private const float TRAVEL_FADE = 0.2f;

    /// <summary>Seconds after a conversation in which nobody calls out a greeting.</summary>
    private const float QUIET_TIME = 5;

    /// <summary>Absent in a scene where nobody talks.</summary>
    public static CutSceneDialog? instance
    {
        get => field.orNull();
        private set;
    }

    /// <summary>Whose quests the option panel may offer: nobody's in an arrest or a scene-authored dialog.</summary>
    public static GameActorNpc? questGiver =>
        instance is { state: CutSceneState.RUNNING } conversation ? conversation.currentNpc.orNull() : null;

    /// <summary>Where the player travels when this conversation ends.</summary>
    public string? travelToLocId { get; set; }

    public void initDialog(GameActorNpc npc)
    {
        if (!shouldStart())
            return;

        currentNpc = npc;
        travelToLocId = null;
        GuiDialogOptionPanel.instance.configure(this, npc.isMerchant(), true);
        startCutScene(saveGame: false);
    }

    public void createDialogCutSceneEvents(DialogDef? def) =>
        def?.createCutSceneEvents(this, currentNpc, autoPositionCamera: false, shouldReturnToRootOptions: true);

    public override void onSelectDialogOption(DialogOption option) =>
        createDialogCutSceneEvents(
            option.childDialogDef
                ?? DialogDefMgr.getDialogDef(Util.isValid(option.dialogLinkId) ? option.dialogLinkId : currentDialogId)
        );

    protected override void onWake() => instance = this;

    protected override void onBeginCutScene()
    {
        base.onBeginCutScene();
        addEvent(EvtFade.create(FADE, false, null));
        addEvent(EvtCameraMode.create(CameraMgr.Mode.Free));
        addEvent(currentNpc?.isMerchant() == true ? EvtNpcTrade.create(currentNpc) : createOpeningDialog());
        addReturnToPlay(FADE, EvtTogglePlayerVisible.create(true), EvtCameraModeRestore.create());
    }

    protected override void onEndCutScene()
    {
        if (currentNpc.exists())
        {
            currentNpc.stateMgr?.readyState();
            currentNpc.gameModel.orNull()?.animatorGameModel.orNull()?.resetAnimationState();
        }
        ActorFriendlyStateMgr.timeGlobalNextGreeting = Time.now + QUIET_TIME;
        base.onEndCutScene();
        CutSceneTargets.showPlayerModel(true);

        travelTo(travelToLocId, TRAVEL_FADE);
        travelToLocId = null;
    }
}
