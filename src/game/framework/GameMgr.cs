namespace Ostral.Framework;

/// <summary>The main loop: initialises registered <see cref="GameBehaviour"/>s, updates them and runs the game tick.</summary>
public partial class GameMgr : Component
{
    /// <summary>Scaled seconds between game ticks.</summary>
    public const float TICK_DURATION = 2f;

    public const int DEVICE_GEN1 = 1;
    public const int DEVICE_GEN2 = 2;
    public const int DEVICE_GEN3 = 3;
    public const int DEVICE_GEN4 = 4;
    public const int DEVICE_GEN5 = 5;
    public const int DEVICE_GEN6 = 6;
    public const int DEVICE_GEN_PC = 7;

    private static readonly Action<GameBehaviour>[] initPasses =
    [
        static behaviour => behaviour.onGameInit(GameBehaviour.InitLevel.ZERO),
        static behaviour => behaviour.onGameInit(GameBehaviour.InitLevel.ONE),
        static behaviour => behaviour.onGameInit(GameBehaviour.InitLevel.TWO),
        static behaviour => behaviour.onGameInit(GameBehaviour.InitLevel.THREE),
    ];

    private static readonly BehaviourList listGbNeedInit = new();
    private static readonly BehaviourList listGb = new();
    private static readonly HashSet<(Component, Delegate)> failedHooks = [];
    private static GameMgr? myInstance;

    /// <summary>The generation of the device, detected at start-up.</summary>
    public static int DEVICE_GEN { get; set; }

    public static int TEGRA_LEVEL { get; set; }

    /// <summary>The manager of the loaded scenes. Code that may run without one tests it with <c>exists()</c>.</summary>
    public static GameMgr instance => (myInstance = myInstance.orNull() ?? SceneObject.findComponent<GameMgr>())!;

    /// <summary>While false, new behaviours are still initialised but nothing is updated or ticked.</summary>
    public static bool runUpdate { get; private set; } = true;

    /// <summary>The scaled time of the last game tick.</summary>
    public static float timeLastTick { get; private set; }

    protected static float timeSinceLastTick => Time.now - timeLastTick;

    /// <summary>Has the behaviour initialised in the next frame and driven from then on. A second call does nothing.</summary>
    public static void registerGameBehaviour(GameBehaviour gb, float updateInterval = 0)
    {
        if (listGb.contains(gb) || listGbNeedInit.contains(gb))
            return;

        listGbNeedInit.add(gb);
        gb.updateInterval = updateInterval;
        gb.timeUpdateElapsed = 0;
    }

    public static void unregisterGameBehaviour(GameBehaviour gb)
    {
        listGbNeedInit.remove(gb);
        listGb.remove(gb);
    }

    public static void setRunUpdate(bool run) => runUpdate = run;

    /// <summary>The first registered behaviour with that id; those not yet initialised are searched first.</summary>
    public static GameBehaviourPersistent? findPersistentById(string? id) =>
        listGbNeedInit.findPersistent(id) ?? listGb.findPersistent(id);

    /// <summary>Starts the time to the first tick.</summary>
    public void initAwake() => timeLastTick = Time.now;

    /// <summary>Runs one game tick now. Time beyond the tick's length is dropped, never caught up.</summary>
    public void tick()
    {
        timeLastTick = Time.now;
        tryCall(this, static manager => manager.onGameTick());
        for (int i = 0; i < listGb.count; i++)
        {
            if (listGb[i] is { sceneObject.activeInHierarchy: true } behaviour)
                tryCall(behaviour, static due => due.onGameTick());
        }
    }

    protected sealed override void onEachFrame()
    {
        listGb.compact();
        initialisePending();
        if (!runUpdate)
            return;

        tryCall(this, static manager => manager.onFrame());
        for (int i = 0; i < listGb.count; i++)
            update(i);
        if (!isPaused && !CutScene.cutSceneIsRunning && timeSinceLastTick > TICK_DURATION)
            tick();
    }

    protected virtual void onFrame() { }

    protected virtual void onGameTick() { }

    private static void initialisePending()
    {
        // A behaviour that registers during the passes lands beyond this count and gets all of them next frame.
        int count = listGbNeedInit.count;
        foreach (var pass in initPasses)
        {
            for (int i = 0; i < count; i++)
            {
                if (listGbNeedInit[i] is { } behaviour)
                    tryCall(behaviour, pass);
            }
        }
        listGbNeedInit.moveTo(listGb, count);
    }

    private static void update(int index)
    {
        if (listGb[index] is not { sceneObject.activeInHierarchy: true } behaviour)
            return;

        if (behaviour.updateInterval > 0)
        {
            behaviour.timeUpdateElapsed += Time.delta;
            if (behaviour.timeUpdateElapsed >= behaviour.updateInterval)
            {
                tryCall(behaviour, static due => due.onUpdate());
                behaviour.timeUpdateElapsed = 0;
            }
        }

        // The interval update may have unregistered it.
        if (behaviour.updateFrame && listGb[index] is not null)
            tryCall(behaviour, static due => due.onFrame());
    }

    /// <summary>Calls a hook so that one faulty behaviour cannot stop the others. False when it threw.</summary>
    private static bool tryCall<T>(T component, Action<T> hook)
        where T : Component
    {
        try
        {
            hook(component);
            return true;
        }
        catch (Exception error)
        {
            // Once only, since a broken frame hook fails sixty times a second.
            if (failedHooks.Add((component, hook)))
                Log.exception(component.ToString(), error);
            return false;
        }
    }
}
