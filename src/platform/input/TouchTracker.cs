/*
 * Folds finger events into at most one touch per finger and frame. The caller starts a frame with
 * beginFrame, which ages touches and drops lifted ones, then offers events to tryApply and reads
 * current. The first count slots of touches and contacts describe the same fingers, so both arrays
 * must change together.
 */
namespace Ostral.Platform;

/// <summary>Turns finger events into one <see cref="Touch"/> for each finger and frame, and counts taps.</summary>
internal sealed class TouchTracker
{
    private const int MAX_FINGERS = 32;
    private const float TAP_SECONDS = 0.3f;
    private const float TAP_PIXELS = 36;

    private readonly record struct Contact(long deviceId, Vector2 start, double startTime);

    private readonly Touch[] touches = new Touch[MAX_FINGERS];
    private readonly Contact[] contacts = new Contact[MAX_FINGERS];
    private int count;
    /// <summary>
    /// Seconds summed over the frames; events carry the time of their frame, so taps are timed in
    /// whole frames.
    /// </summary>
    private double now;
    private Touch lastLifted;
    private double lastLiftTime;

    public ReadOnlySpan<Touch> current => touches.AsSpan(0, count);

    public void beginFrame(float seconds)
    {
        now += seconds;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (touches[i].isLifted)
                continue;

            // kept never passes i, so packing in place overwrites no slot still to be read.
            contacts[kept] = contacts[i];
            touches[kept++] = touches[i] with { phase = TouchPhase.Stationary, delta = Vector2.Zero };
        }
        count = kept;
    }

    /// <summary>False when the event has to wait for the next frame, so that no touch skips its beginning.</summary>
    public bool tryApply(in InputEvent finger)
    {
        int index = indexOf(finger.code);
        if (index < 0)
        {
            // Only Began opens a touch; other events from an unknown finger, or a finger beyond
            // the 32nd, are used up without effect.
            if (finger.phase == TouchPhase.Began && count < MAX_FINGERS)
                begin(finger);
            return true;
        }

        // A finger that goes down and up within one frame shows Began now; its lift is refused
        // here and must be offered again next frame.
        if (touches[index].phase == TouchPhase.Began || touches[index].isLifted)
            return false;

        follow(index, finger);
        return true;
    }

    public void cancelAll()
    {
        foreach (ref Touch touch in touches.AsSpan(0, count))
            touch = touch with { phase = TouchPhase.Cancelled, tapCount = 0 };
    }

    private void begin(in InputEvent finger)
    {
        // A drag or cancelled touch leaves a tapCount of 0, so the next touch starts again at 1.
        bool repeatsTap = isTap(lastLifted.position, lastLiftTime, finger.position);
        int tapCount = repeatsTap ? lastLifted.tapCount + 1 : 1;
        touches[count] = new Touch(
            freeFingerId(),
            TouchPhase.Began,
            finger.position,
            Vector2.Zero,
            tapCount,
            finger.amount
        );
        contacts[count++] = new Contact(finger.code, finger.position, now);
    }

    private void follow(int index, in InputEvent finger)
    {
        ref Touch touch = ref touches[index];
        bool stillTap =
            finger.phase != TouchPhase.Cancelled
            && isTap(contacts[index].start, contacts[index].startTime, finger.position);
        // Several moves in a frame add up: x from 10 to 14 to 20 gives a delta of 4, then 10. A
        // tapCount of 0 stays 0.
        touch = touch with
        {
            phase = finger.phase,
            position = finger.position,
            delta = touch.delta + finger.position - touch.position,
            tapCount = stillTap ? touch.tapCount : 0,
            pressure = finger.amount,
        };
        if (touch.isLifted)
            (lastLifted, lastLiftTime) = (touch, now);
    }

    private bool isTap(Vector2 from, double since, Vector2 to) =>
        now - since < TAP_SECONDS && Vector2.Distance(from, to) < TAP_PIXELS;

    private int indexOf(long deviceId)
    {
        for (int i = 0; i < count; i++)
        {
            if (contacts[i].deviceId == deviceId)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// With ids 0 and 2 taken the bits are 101, and the lowest clear one gives 1. begin needs count
    /// below 32, so a bit is free.
    /// </summary>
    private int freeFingerId()
    {
        uint taken = 0;
        foreach (Touch touch in current)
            taken |= 1u << touch.fingerId;
        return BitOperations.TrailingZeroCount(~taken);
    }
}
