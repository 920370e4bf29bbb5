/*
 * Shows and voices one block of dialog while its speaker plays a talking animation. onActivate may
 * first place the camera, then starts the speech; onContinue handles the taps, and onDeactivate
 * puts the speaker back to the idle talk pose. Whether the text is still typing is kept in the
 * static CutSceneText.typingDelay, which onActivate sets and onContinue reads and clears.
 */
namespace Ostral.Story;

/// <summary>Speaks one section of a dialog. The first tap completes the typed text and the second ends the section.</summary>
public sealed class EvtActorDialogSection : EvtSpeech
{
    private const float TYPING_DELAY = 0.02f;
    private const float EYE_SHARE_OF_HEIGHT = 0.75f;
    private const float DISTANCE_IN_RADII = 3.5f;
    private const float MIN_DISTANCE = 0.8f;
    private const float RIDING_LIFT = 0.75f;
    private const float RIDING_PITCH = 15;

    // Turning away from the speaker leaves room for the options beside the face.
    private const float YAW = 25;
    private const float YAW_4X3 = 15;

    private DialogSection? section;
    private bool autoPositionCamera;

    public static EvtActorDialogSection create(GameActor actor, DialogSection section, bool autoPositionCamera) =>
        new()
        {
            actor = actor,
            section = section,
            autoPositionCamera = autoPositionCamera,
        };

    public override void onActivate(CutScene cs)
    {
        if (!actor.exists() || section is null)
        {
            reportMissing("its speaker");
            setComplete();
            return;
        }

        // DialogDef asks for this at most on the first section it queues, so the later ones keep
        // the same view.
        if (autoPositionCamera)
        {
            placeCamera(actor);
            cs.hidePlayerModel();
        }
        // Set anew before speaking, because a tap in an earlier section may have left the delay at
        // 0.
        CutSceneText.typingDelay = TYPING_DELAY;
        speak(section.getText(), section.voiceClipName, section.emoteGroup);
        animate(AnimatorGameModel.ActionID.TalkActive);
    }

    public override void onContinue(CutScene cs)
    {
        // The delay doubles as the state: 0.02 means no tap yet, and 0 means that the first tap
        // has come.
        if (CutSceneText.typingDelay == 0)
            setComplete();
        else
            CutSceneText.typingDelay = 0;
    }

    public override void onDeactivate(CutScene cs)
    {
        base.onDeactivate(cs);
        animate(AnimatorGameModel.ActionID.TalkIdle);
    }

    private static void placeCamera(GameActor speaker)
    {
        CapsuleController body = speaker.controller;
        // The player's riding counts here, not the speaker's. A body 1.8 high puts the camera at
        // 1.35, or at 2.1 when the player rides.
        float height = EYE_SHARE_OF_HEIGHT * body.height + (player.isRiding ? RIDING_LIFT : 0);
        // The minimum keeps the camera off a slim speaker: a radius of 0.2 gives 0.7, which is
        // raised to 0.8.
        float distance = Math.Max(DISTANCE_IN_RADII * body.radius, MIN_DISTANCE);
        var turn = new Vector3(
            player.isRiding ? RIDING_PITCH : 0,
            SimpleGUI.aspect == SimpleGUI.ScreenAspect.Aspect4x3 ? YAW_4X3 : YAW,
            0
        );

        // The camera stands in front of the speaker and looks back along the opposite direction.
        // The turn is added to that view's angles, so a yaw of 180 becomes 205, or 195 on a 4:3
        // screen.
        Vector3 facing = speaker.transform.forward;
        CutSceneTargets.placeCamera(
            speaker.transform.position + Vector3.up * height + facing * distance,
            Quaternion.euler(Quaternion.looking(-facing).eulerAngles + turn)
        );
    }

    /// <summary>
    /// Any link may be gone by the time onDeactivate runs, and then no animation is played.
    /// </summary>
    private void animate(AnimatorGameModel.ActionID action) =>
        actor.orNull()?.gameModel.orNull()?.animatorGameModel.orNull()?.runAction(action, true);
}
