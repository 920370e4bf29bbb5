namespace Ostral.Platform;

/// <summary>Works through the requested scene loads, in order, at the start of each frame.</summary>
internal static class SceneLoader
{
    // Work is counted in objects, not in time, so that a run is the same on every machine.
    private const int STEPS_BEHIND_LOADING_SCREEN = 400;
    private const int STEPS_DURING_PLAY = 24;

    private static readonly Queue<SceneLoad> waiting = new();

    public static SceneLoad request(string name, bool isAdditive, bool isSpread)
    {
        if (!isAdditive && Scenes.exists(name))
            cancelAll();
        var load = new SceneLoad(name, isAdditive, isSpread);
        waiting.Enqueue(load);
        return load;
    }

    public static void advance()
    {
        // A load that a waking scene asks for waits a frame, so that the scene gets to run one.
        for (int left = waiting.Count; left > 0 && waiting.TryPeek(out SceneLoad? load); left--)
        {
            if (!load.build(stepsFor(load)))
                return;
            waiting.Dequeue();
            if (!load.isAdditive)
                cancelAdditive();
            load.finish();
            if (load.isSpread && !load.isAdditive)
                Graphics.prepareNewPlace();
            if (load.isSpread || !load.isAdditive)
                return;
        }
    }

    private static int stepsFor(SceneLoad load) =>
        !load.isSpread ? int.MaxValue
        : load.isAdditive ? STEPS_DURING_PLAY
        : STEPS_BEHIND_LOADING_SCREEN;

    private static void cancelAll()
    {
        while (waiting.TryDequeue(out SceneLoad? load))
            load.cancel();
    }

    // What the old scene asked for while its successor was being built belongs to a world that is going.
    private static void cancelAdditive()
    {
        while (waiting.TryPeek(out SceneLoad? load) && load.isAdditive)
            waiting.Dequeue().cancel();
    }
}
