/*
 * Holds one pending call, which TaskRunner polls in each Frame phase and drops once it is
 * cancelled or its owner is doomed.
 */
namespace Ostral.Platform;

/// <summary>A call that a component has asked for after a delay, once or at an interval.</summary>
internal sealed class TimedCall(Component owner, Action action, float delay, float? interval)
{
    private double due = Time.exactNow + delay;
    private bool isCancelled;

    public bool isOver => isCancelled || owner.isDoomed;

    public bool matches(Component component, Action? wanted) =>
        component == owner && (wanted is null || wanted == action);

    public void cancel() => isCancelled = true;

    public void makeIfDue()
    {
        if (isOver || Time.exactNow < due)
            return;
        // Settled before the action runs, so that the action can still cancel itself. With
        // interval 0.5 and due 1, a call made at 1.2 is next due at 1.5, but one made at 3 is next
        // due just after 3: missed calls are not made up.
        if (interval is { } seconds)
            due = Math.Max(due + seconds, Math.BitIncrement(Time.exactNow));
        else
            cancel();

        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.exception($"A timed call of {owner}", error);
        }
    }
}
