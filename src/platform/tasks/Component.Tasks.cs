namespace Ostral.Platform;

public abstract partial class Component
{
    private List<FrameTask>? runningTasks;

    /// <summary>
    /// Runs the iterator up to its first wait, and the rest in later frames. It ends when the object is deactivated
    /// or the component destroyed; on an inactive object it does not begin.
    /// </summary>
    public FrameTask startTask(IEnumerator<Wait> steps)
    {
        var task = new FrameTask(this, steps);
        if (isDoomed || !sceneObject.activeInHierarchy)
        {
            task.stop();
            return task;
        }
        (runningTasks ??= []).Add(task);
        TaskRunner.add(task);
        task.step();
        return task;
    }

    /// <summary>Stops every running copy of one iterator method: <c>stopTasks(nameof(fadeOut))</c>.</summary>
    public void stopTasks(string methodName) => stopMatchingTasks(methodName);

    public void stopAllTasks() => stopMatchingTasks(null);

    /// <summary>Makes a call after that much scaled time, even if the object is inactive by then.</summary>
    public void callLater(Action action, float delay) => TaskRunner.add(new TimedCall(this, action, delay, null));

    public void callRepeating(Action action, float delay, float interval) =>
        TaskRunner.add(new TimedCall(this, action, delay, interval));

    /// <summary>Cancels the timed calls of one method, or all of this component's. Tasks are not affected.</summary>
    public void cancelCalls(Action? action = null) => TaskRunner.cancelCalls(this, action);

    internal void forget(FrameTask task) => runningTasks?.Remove(task);

    private void stopMatchingTasks(string? methodName)
    {
        if (runningTasks is not { Count: > 0 })
            return;
        using var running = ScratchList<FrameTask>.rent();
        running.items.AddRange(runningTasks);
        foreach (FrameTask task in running.items)
        {
            if (methodName is null || task.isNamed(methodName))
                task.stop();
        }
    }
}
