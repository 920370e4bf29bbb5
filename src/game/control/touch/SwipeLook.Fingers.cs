/*
 * Turns finger movement into look samples, dodges and camera zoom. The callbacks record positions
 * in swipeTouchInfo, indexed by finger id, and count the frame's moves in touchCount. Later in the
 * frame, before the look is applied, updateMultiTouch turns that count into isMultiTouch and
 * passes a pair of fingers to handleMultiTouch, which picks the gesture and begins a new step once
 * one is done.
 */
namespace Ostral.Control;

// One finger looks around; two dodge or zoom.
public sealed partial class SwipeLook
{
    /// <summary>Two fingers' travels, in pixels, have a direction in common or opposed beyond this dot product.</summary>
    private const float GESTURE_DOT = 0.5f;

    private const float DODGE_SCREEN_FRACTION = 0.02f;
    private const float MIN_PINCH_PIXELS = 1;
    private const float PINCH_ZOOM_RATE = 0.1f;

    private readonly SwipeTouchInfo[] swipeTouchInfo =
    [
        .. Enumerable.Range(0, InputHandler.MAX_TOUCHES).Select(static _ => new SwipeTouchInfo()),
    ];

    /// <summary>The fingers sampled in this frame.</summary>
    private int touchCount;

    public bool isMultiTouch { get; set; }

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        if (findFinger(fingerId) is not { } finger)
            return false;

        finger.posActivateStart = finger.posCurrent = pos;
        finger.isActivated = true;
        // Samples of an earlier drag, still in the average, would otherwise go on turning the view
        // under the new finger.
        resetInputDeltas();
        tryGrabAlly(pos, fingerId);
        return false;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        if (findFinger(fingerId) is not { } finger)
            return false;

        finger.posCurrent = pos;
        // A finger that holds an ally adds neither to the look samples nor to touchCount. Of the
        // others, just the first in a frame contributes its movement.
        if (findAllyHeldBy(fingerId) is { } ally)
            processAllyContinued(ally, pos);
        else
            addLookSample(++touchCount > 1 ? Vector2.Zero : posDelta);
        return false;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        if (findFinger(fingerId) is { } finger)
            (finger.posCurrent, finger.isActivated) = (pos, false);
        return false;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        if (findAllyHeldBy(fingerId) is { } ally)
            processAllyReleased(ally, pos);
        return processDeactivated(pos, fingerId);
    }

    public void resetSwipeTouches()
    {
        foreach (SwipeTouchInfo finger in swipeTouchInfo)
            finger.isActivated = false;
    }

    public void resetSwipeTouchPositions()
    {
        foreach (SwipeTouchInfo finger in swipeTouchInfo)
            finger.startStep();
    }

    private static void dodgeTowards(Vector3 position)
    {
        if (MyGameMgr.optionVirtualButtons || !control.isActionReady)
            return;

        player.facePos(position);
        player.dodge();
    }

    /// <summary>
    /// Length and direction come from the first finger alone. The result is true even when
    /// dodgeTowards declines, so that travel is used up and not saved for a later dodge.
    /// </summary>
    private static bool tryTwoFingerSwipe(Vector2 travel)
    {
        if (travel.Length() <= DODGE_SCREEN_FRACTION * Screen.height)
            return false;

        dodgeTowards(player.transform.position + CameraMgr.instance.viewToWorld(travel).normalized);
        return true;
    }

    private static bool tryPinch(SwipeTouchInfo first, SwipeTouchInfo second)
    {
        float pixels = first.travel.Length() + second.travel.Length();
        if (pixels <= MIN_PINCH_PIXELS)
            return false;

        // In a frame of 0.02 seconds, travels of 30 and 20 pixels give 0.02 * 0.1 * 50 = 0.1
        // units.
        float step = Time.delta * PINCH_ZOOM_RATE * pixels;
        if (App.isDev)
            Log.info($"Zoom: {step}");
        // Fingers that go from 300 to 200 pixels apart are closing, which moves the camera away.
        bool isClosing =
            Vector2.Distance(first.posActivateStart, second.posActivateStart)
            > Vector2.Distance(first.posCurrent, second.posCurrent);
        control.targetCameraDistance += isClosing ? step : -step;
        return true;
    }

    /// <summary>
    /// An id outside the array gives null, and the callbacks then ignore that finger.
    /// </summary>
    private SwipeTouchInfo? findFinger(int fingerId) =>
        fingerId is >= 0 and < InputHandler.MAX_TOUCHES ? swipeTouchInfo[fingerId] : null;

    private int nextFingerDown(int from) => Array.FindIndex(swipeTouchInfo, from, static finger => finger.isActivated);

    private void updateMultiTouch()
    {
        bool wasMultiTouch = isMultiTouch;
        isMultiTouch = touchCount > 1;
        // Zeroed once read, so that the next frame's callbacks count from nothing.
        touchCount = 0;
        // The look is dropped during a gesture and in the frame that ends it, or the finger left
        // over would jerk the view.
        if (isMultiTouch || wasMultiTouch)
            xaggregate = yaggregate = 0;

        if (isMultiTouch)
        {
            if (!wasMultiTouch)
                control.clearAutoMove();
            handleMultiTouch();
        }
        else if (wasMultiTouch)
        {
            // A finger still down can go on turning the view, but takes part in no new gesture
            // until processActivated marks it again.
            resetSwipeTouches();
            resetSwipeTouchPositions();
            resetInputDeltas();
        }
    }

    private void handleMultiTouch()
    {
        int activeFinger1 = nextFingerDown(0);
        // With no finger down this searches from 0 again and finds none; after the last slot it
        // starts at the array's length, which FindIndex accepts, returning -1.
        int activeFinger2 = nextFingerDown(activeFinger1 + 1);
        if (activeFinger2 < 0)
            return;

        SwipeTouchInfo first = swipeTouchInfo[activeFinger1];
        SwipeTouchInfo second = swipeTouchInfo[activeFinger2];
        // Travels of (3, 0) and (2, 0) give 6, a swipe; (3, 0) and (-2, 0) give -6, a pinch. A
        // finger at rest gives 0, so nothing happens.
        bool isStepDone = Vector2.Dot(first.travel, second.travel) switch
        {
            > GESTURE_DOT => tryTwoFingerSwipe(first.travel),
            < -GESTURE_DOT => tryPinch(first, second),
            _ => false,
        };
        // Travel too short for a step is kept, so a slow gesture adds up over several frames.
        if (!isStepDone)
            return;

        first.startStep();
        second.startStep();
    }
}
