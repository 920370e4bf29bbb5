/*
 * Turns one event into a whole dialog: on activation it settles which character speaks, then lets
 * the dialog's definition create further events in the same cut-scene. The character is either the
 * actor given at creation or one looked up by name at activation. The event completes within that
 * call even when no character is found, so a missing one is reported and the event still ends.
 */
namespace Ostral.Story;

/// <summary>Inserts a character's dialog into the cut-scene.</summary>
public sealed class EvtNpcDialog : CutSceneEvent
{
    private string? npcName;
    private string? dialogId;
    private bool autoPositionCamera = true;
    private bool autoConfigure = true;
    private GameActorNpc? actorNpc;

    /// <param name="dialogId">Empty for the character's current dialog.</param>
    public static EvtNpcDialog create(GameActorNpc? actorNpc, string? dialogId) =>
        new() { actorNpc = actorNpc, dialogId = dialogId };

    public static EvtNpcDialog create(string? npcName, string? dialogId, bool autoPositionCamera) =>
        new()
        {
            npcName = npcName,
            dialogId = dialogId,
            autoPositionCamera = autoPositionCamera,
        };

    /// <summary>Off when the cut-scene has configured the option panel itself.</summary>
    public void setAutoConfigure(bool b) => autoConfigure = b;

    public override void onActivate(CutScene cs)
    {
        // A name that resolves replaces the actor given at creation, even if the object found
        // lacks the component; otherwise that actor stays.
        if (CutSceneTargets.find(npcName) is { } named)
            actorNpc = named.getComponent<GameActorNpc>();

        if (actorNpc.exists())
            play(cs, actorNpc);
        else
            reportMissing($"the character \"{npcName}\"");
        setComplete();
    }

    private void play(CutScene cs, GameActorNpc npc)
    {
        string? id = Util.isValid(dialogId) ? dialogId : npc.getNpcDef()?.getCurrentDialogId();
        cs.currentNpc = npc;

        var panel = GuiDialogOptionPanel.instance;
        if (autoConfigure)
            panel.configure(cs, false, false);
        DialogDefMgr.getDialogDef(id)?.createCutSceneEvents(cs, npc, autoPositionCamera, panel.isByeEnabled());
    }
}
