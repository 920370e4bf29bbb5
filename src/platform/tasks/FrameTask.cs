namespace Ostral.Platform;

/// <summary>One run of an iterator that spreads its work over frames. A component starts and owns it.</summary>
public sealed class FrameTask
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private int waitingSince;
    private bool isStepping;
    private FrameTask? awaitedBy;

    internal FrameTask(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
    }

    /// <summary>Whether it has finished, failed or been stopped.</summary>
    public bool isDone { get; private set; }

    /// <summary>Ends the task and runs its <c>finally</c> blocks; from inside the task, once it next yields.</summary>
    public void stop()
    {
        if (isDone)
            return;
        isDone = true;
        owner.forget(this);
        if (!isStepping)
            release();
    }

    /// <summary>Whether the iterator is the method of that name, whose class the compiler calls "&lt;name&gt;d__1".</summary>
    internal bool isNamed(string name)
    {
        ReadOnlySpan<char> className = steps.GetType().Name;
        return className.Length > name.Length + 1
            && className[1..].StartsWith(name)
            && className[name.Length + 1] == '>';
    }

    internal void resume(WaitKind phase)
    {
        if (!isDone && wait.phase == phase && (phase != WaitKind.Frame || waitingSince != Time.frame))
            step();
    }

    internal void step()
    {
        if (advance() && !isDone)
            return;

        bool wasStopped = isDone;
        if (wasStopped)
            release();
        else
            stop();

        // The caller goes on at once, so that nesting tasks costs no frames.
        if (!wasStopped && awaitedBy is { isDone: false, isStepping: false })
            awaitedBy.step();
    }

    private bool advance()
    {
        isStepping = true;
        try
        {
            if (!wait.isOver)
                return true;
            if (!steps.MoveNext())
                return false;
            (wait, waitingSince) = (steps.Current, Time.frame);
            wait.task?.awaitedBy = this;
            return true;
        }
        catch (Exception error)
        {
            Log.exception($"A task of {owner}", error);
            return false;
        }
        finally
        {
            isStepping = false;
        }
    }

    private void release()
    {
        try
        {
            steps.Dispose();
        }
        catch (Exception error)
        {
            Log.exception($"A task of {owner}", error);
        }
    }
}
