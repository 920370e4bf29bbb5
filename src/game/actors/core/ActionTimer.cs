/*
 * Holds off an action until a stored time, which reset moves one interval ahead and the delay
 * methods push back further.
 */
namespace Ostral.Actors;

/// <summary>Times a repeated action of one actor in scaled seconds. A new timer is ready at once.</summary>
public sealed class ActionTimer(GameActor actor, float interval)
{
    private float interval = interval;
    private float timeNextAction;
    private float timeLastReset;

    public GameActor getActor() => actor;

    public void reset()
    {
        timeLastReset = Time.now;
        timeNextAction = Time.now + interval;
    }

    public void resetWithInterval(float newInterval)
    {
        interval = newInterval;
        reset();
    }

    /// <summary>
    /// Counts from the stored time, not from now: if the action was due at 10, a delay of 5 added
    /// at 20 gives 15, and the timer stays ready.
    /// </summary>
    public void addDelay(float delay) => timeNextAction += delay;

    public void setMinDelayFromNow(float delay) => timeNextAction = Math.Max(timeNextAction, Time.now + delay);

    public bool isReady() => Time.now >= timeNextAction;

    public float getTimeTilNextAction() => Math.Max(0, timeNextAction - Time.now);

    public bool hasTimeElapsedSinceReset(float t) => Time.now > timeLastReset + t;
}
