/*
 * Holds the started tasks and the pending timed calls in two static lists and works through them
 * by phase, timed calls before tasks in the Frame phase.
 */
namespace Ostral.Platform;

/// <summary>Resumes frame tasks in the order they were started, and makes the timed calls.</summary>
internal static class TaskRunner
{
    private static readonly List<FrameTask> tasks = [];
    private static readonly List<TimedCall> calls = [];

    public static void add(FrameTask task) => tasks.Add(task);

    public static void add(TimedCall call) => calls.Add(call);

    public static void resume(WaitKind phase)
    {
        if (phase == WaitKind.Frame)
            makeTimedCalls();

        // The count is taken first, so a task added during the loop, which startTask has already
        // stepped once, is not resumed in the same pass.
        for (int i = 0, count = tasks.Count; i < count; i++)
            tasks[i].resume(phase);
        if (phase == WaitKind.EndOfFrame)
            tasks.RemoveAll(static task => task.isDone);
    }

    public static void cancelCalls(Component owner, Action? action)
    {
        // Cancelling only sets a flag, so an action may do it while makeTimedCalls walks the list.
        foreach (TimedCall call in calls)
        {
            if (call.matches(owner, action))
                call.cancel();
        }
    }

    private static void makeTimedCalls()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
            calls[i].makeIfDue();
        calls.RemoveAll(static call => call.isOver);
    }
}
