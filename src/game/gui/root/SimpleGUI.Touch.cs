/*
 * Follows each finger from touch to lift and turns it into activation, movement, pressure, swipe,
 * release and tap callbacks. ProcessTouch saves where a touch begins and ends, then acts on the
 * finger's owner in uiTouchElem or looks for one. When the finger lifts, endTouch offers the
 * movement to the swipe elements first; only if none takes it can the owner get a release and a
 * tap. The saved events must be written before endTouch runs, because the swipe and tap checks
 * read them.
 */
namespace Ostral.Gui;

public sealed partial class SimpleGUI
{
    /// <summary>Touches of fingers with higher ids are ignored.</summary>
    public const int MAX_TOUCHES = 24;

    private const float EVENT_LIFETIME = 2;
    private const float ANDROID_TAP_SECONDS = 0.25f;
    private const float MIN_PRESSURE_RANGE = 2;
    private const float FIRM_PRESS_RATIO = 0.7f;
    private const float FIRM_PRESS_SECONDS = 0.25f;
    private const float PRESSURE_EVENT_INTERVAL = 1;

    /// <summary>Where and at what game time a touch began or ended.</summary>
    private readonly record struct InputEvent(Vector2 pos, float time, TouchPhase phase);

    private readonly SimpleGUIElement?[] uiTouchElem = new SimpleGUIElement?[MAX_TOUCHES];

    /// <summary>The saved events of each finger, newest first.</summary>
    private readonly Dictionary<int, List<InputEvent>> dictInputEvent = [];

    private float timePressureApplied;
    private float timeLastPressureEvent;

    /// <summary>A finger belongs to the topmost element under it until it leaves that element or lifts.</summary>
    public void ProcessTouch(
        Vector2 pos,
        TouchPhase phase,
        int fingerId,
        int tapCount,
        Vector2 posDelta,
        float pressure,
        float maxPressure
    )
    {
        // The id is used as an index into uiTouchElem, so this check must come first.
        if (fingerId is < 0 or >= MAX_TOUCHES || phase is < TouchPhase.Began or > TouchPhase.Cancelled)
            return;

        if (phase is not (TouchPhase.Moved or TouchPhase.Stationary))
            saveInputEvent(fingerId, pos, phase);

        if (phase is TouchPhase.Ended or TouchPhase.Cancelled)
            endTouch(pos, fingerId, tapCount);
        else if (uiTouchElem[fingerId].orNull() is not { } owner)
            claimFinger(pos, fingerId);
        else if (!owner.isInBounds(pos, fingerId))
        {
            // The finger is free from here on, and its next report may claim another element.
            // Sliding from one button to the next thus activates the second without lifting.
            uiTouchElem[fingerId] = null;
            deactivate(owner, pos, fingerId);
        }
        else if (isOnScreen(owner))
        {
            // An owner that is no longer on screen keeps the finger but is told of no movement.
            owner.processActiveContinued(pos, posDelta, fingerId);
            // A device that reports a maximum of 1 is taken to have no usable pressure. The check
            // also keeps the divisor from being zero.
            if (maxPressure >= MIN_PRESSURE_RANGE)
                trackPressure(owner, pos, fingerId, pressure / maxPressure);
        }
    }

    private static bool isOldEvent(InputEvent e) => e.time < Time.now - EVENT_LIFETIME;

    private void saveInputEvent(int fingerId, Vector2 pos, TouchPhase phase)
    {
        if (!dictInputEvent.TryGetValue(fingerId, out List<InputEvent>? events))
            dictInputEvent[fingerId] = events = [];
        // Inserted at the front, which the pattern in calcSwipeEvent relies on.
        events.Insert(0, new InputEvent(pos, Time.now, phase));
    }

    private void claimFinger(Vector2 pos, int fingerId)
    {
        for (int i = 0; i < listEventElements.Count; i++)
        {
            SimpleGUIElement elem = listEventElements[i];
            if (acceptsInput(elem) && elem.isInBounds(pos, fingerId))
            {
                // Owned before the callback runs; the list is topmost first, so elements below get
                // nothing.
                uiTouchElem[fingerId] = elem;
                activate(elem, pos, fingerId);
                return;
            }
        }
    }

    private void endTouch(Vector2 pos, int fingerId, int tapCount)
    {
        // Runs before the owner is looked up, so a swipe may also begin where no element is. A
        // swipe that is taken still deactivates the owner but gives it no release.
        bool isSwipe = calcSwipeEvent(fingerId);
        if (uiTouchElem[fingerId].orNull() is not { } owner)
            return;

        uiTouchElem[fingerId] = null;
        // Worked out before deactivation, whose callback may move the element.
        bool isRelease = !isSwipe && owner.isInBounds(pos, fingerId);
        deactivate(owner, pos, fingerId);
        if (!isRelease)
            return;

        release(owner, pos, fingerId);
        // A third quick tap, with a count of 3, gives only the release.
        if (tapCount == 2)
            owner.processDoubleTap(pos, fingerId);
        else if (tapCount == 1 && isQuickEnoughForTap(fingerId))
            owner.processSingleTap(pos, fingerId);
    }

    // Android reports a tap however long the finger rested.
    private bool isQuickEnoughForTap(int fingerId) =>
        Device.platform != DevicePlatform.Android
        || dictInputEvent[fingerId]
            .Exists(static e => e.phase == TouchPhase.Began && Time.now - e.time < ANDROID_TAP_SECONDS);

    /// <summary>Offers the touch that just ended to the swipe elements, which judge its distance and direction.</summary>
    private bool calcSwipeEvent(int fingerId)
    {
        List<InputEvent> events = dictInputEvent[fingerId];
        // A touch held for 3 s has lost its beginning by now, as events live for 2 s, so it fails
        // the pattern below and is no swipe.
        events.RemoveAll(isOldEvent);
        if (events is not [var end, { phase: TouchPhase.Began } start, ..])
            return false;

        for (int i = 0; i < listSwipeEventElements.Count; i++)
        {
            SimpleGUIElement elem = listSwipeEventElements[i];
            if (isOnScreen(elem) && elem.processSwipe(start.pos, end.pos))
                return true;
        }
        return false;
    }

    private void trackPressure(SimpleGUIElement owner, Vector2 pos, int fingerId, float ratio)
    {
        // With a maximum of 4, a pressure of 3 gives 0.75 and adds to the time, while 2 gives 0.5
        // and resets it. Real time is used, so this also works while the game is paused.
        timePressureApplied = ratio < FIRM_PRESS_RATIO ? 0 : timePressureApplied + timeDeltaReal;
        if (
            timePressureApplied <= FIRM_PRESS_SECONDS
            || Time.realNow - timeLastPressureEvent <= PRESSURE_EVENT_INTERVAL
        )
            return;

        // Sent after more than 0.25 s of firm pressing; a press that stays firm repeats it no
        // sooner than 1 s later.
        owner.processPressure(pos, fingerId);
        timeLastPressureEvent = Time.realNow;
        timePressureApplied = 0;
    }
}
