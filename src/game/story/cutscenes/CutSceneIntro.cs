/*
 * Queues a free camera, the start view, the clip's creation, its playback and a hold, all as main
 * events. It adds no final events, so onEndCutScene itself sets the camera mode and brings back
 * the game's GUI, after a skip too.
 */
namespace Ostral.Story;

/// <summary>A short camera pan from "ViewStart" past "Intro1" towards "Intro2".</summary>
public sealed class CutSceneIntro : CutScene
{
    private const string CLIP = "pan";
    private const float SECONDS_PER_VIEW = 2;
    private const float HOLD = 1;

    protected override void onBeginCutScene()
    {
        hideGameGui();
        SceneObject camera = CutSceneTargets.mainCamera;
        var pan = EvtCreateMultiAnimation.create(CLIP, camera, autoPlay: false, waitTilComplete: false);
        pan.addDestKey(CutSceneTargets.find("Intro1"), SECONDS_PER_VIEW);
        // The keys are at 2 and 4 seconds.
        pan.addDestKey(CutSceneTargets.find("Intro2"), 2 * SECONDS_PER_VIEW);

        addEvent(EvtCameraMode.create(CameraMgr.Mode.Free));
        addEvent(EvtCameraPosition.create("ViewStart"));
        addEvent(pan);
        // Must follow pan, which makes the clip under this name without playing it.
        addEvent(EvtPlayAnimation.create(CLIP, camera, false, 0, 1, ClipWrap.Once, false));
        addEvent(EvtDelay.create(HOLD));
    }

    protected override void onEndCutScene()
    {
        CameraMgr.instance.cameraModeId = CameraMgr.Mode.Third;
        showGameGui();
    }
}
