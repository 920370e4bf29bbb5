namespace Ostral.Platform;

/// <summary>Runs slow work, such as reading a file, off the main thread. The work must touch no scene object.</summary>
public static class Worker
{
    public static void run(Action work)
    {
        if (App.settings.isRepeatable)
            runGuarded(work);
        else
            ThreadPool.QueueUserWorkItem(runGuarded, work, preferLocal: false);
    }

    private static void runGuarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.exception("Background work", error);
        }
    }
}
