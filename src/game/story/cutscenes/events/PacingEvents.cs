/*
 * Controls the timing of a cut-scene and what covers the screen. EvtFade is driven by the fader,
 * which reports its progress to fadeStatus, whereas EvtDelay checks the clock in onUpdate and
 * EvtHideGui finishes within onActivate.
 */
namespace Ostral.Story;

/// <summary>Covers the screen and uncovers it again, perhaps moving the camera meanwhile.</summary>
public sealed class EvtFade : CutSceneEvent
{
    private float duration;
    private bool waitForFullDuration;
    private string? camPosName;

    /// <param name="duration">Seconds for both halves together.</param>
    /// <param name="waitForFullDuration">Otherwise the cut-scene goes on as soon as the screen is covered.</param>
    public static EvtFade create(float duration, bool waitForFullDuration, string? camPosName) =>
        new()
        {
            duration = duration,
            waitForFullDuration = waitForFullDuration,
            camPosName = camPosName,
        };

    public override void onActivate(CutScene cs)
    {
        if (MyGameMgr.getInstance().getGuiFader() is { } fader)
        {
            // From here on completion depends on fadeStatus being called; this event has no
            // onUpdate to end it.
            fader.startFade(Color.white.withAlpha(0), Color.white, duration, true, fadeStatus);
            return;
        }

        // Without a fader the camera is still moved, only in plain sight, and the event completes
        // at once.
        reportMissing("the fader");
        onCovered();
        setComplete();
    }

    public void fadeStatus(int status)
    {
        // The camera moves while the screen is covered, which hides the jump.
        if (status == GuiFader.STATUS_FADE1)
            onCovered();
        // When waiting for the full duration, STATUS_FADE1 only moves the camera and
        // STATUS_FADE_DONE completes. Otherwise STATUS_FADE1 does both, and the screen is
        // uncovered while the cut-scene goes on.
        if (status == (waitForFullDuration ? GuiFader.STATUS_FADE_DONE : GuiFader.STATUS_FADE1))
            setComplete();
    }

    private void onCovered()
    {
        // Comes before the placing, as a clip still playing could overwrite the new pose. It
        // happens even when no camera position is named.
        CutSceneTargets.stopCameraClips();
        if (!Util.isValid(camPosName))
            return;

        if (CutSceneTargets.find(camPosName)?.transform is { } place)
            CutSceneTargets.placeCamera(place.position, place.rotation);
        else
            Log.info("EvtFade could not find camera position");
    }
}

/// <summary>Holds the cut-scene for some seconds.</summary>
public sealed class EvtDelay : CutSceneEvent
{
    private float duration;
    private float timeFinished;

    public static EvtDelay create(float duration) => new() { duration = duration };

    public override void onActivate(CutScene cs) => timeFinished = Time.now + duration;

    public override void onUpdate(CutScene cs)
    {
        // A duration of zero or less completes on the first update, not during activation.
        if (Time.now >= timeFinished)
            setComplete();
    }
}

/// <summary>Hides all GUI elements, or those with certain tags.</summary>
public sealed class EvtHideGui : CutSceneEvent
{
    private List<string?>? guiTags;
    private bool hideAll;

    public static EvtHideGui create(List<string?>? guiTags, bool hideAll) =>
        new() { guiTags = guiTags, hideAll = hideAll };

    public override void onActivate(CutScene cs)
    {
        // Takes precedence over the tags, which may then be null.
        if (hideAll)
            SimpleGUI.instance.hideAllElements();
        else if (guiTags is null)
            reportMissing("its tags");
        else
        {
            // OfType drops null entries, so a blank slot in the list is ignored.
            foreach (string guiTag in guiTags.OfType<string>())
                SimpleGUI.instance.hideElementsWithTag(guiTag);
        }
        setComplete();
    }
}
