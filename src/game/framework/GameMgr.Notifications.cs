namespace Ostral.Framework;

// Notifications go to the manager's own hook, then to every initialised behaviour, active or not.
public partial class GameMgr
{
    /// <summary>True from the start of <see cref="pauseGame"/> to the end of <see cref="unpauseGame"/>.</summary>
    public static bool isPaused { get; private set; }

    public static bool isGamePaused() => isPaused;

    /// <summary>False when a hook failed, so that the table set may be incomplete.</summary>
    public bool notifySaveGame() =>
        broadcast(static manager => manager.onGameSave(), static behaviour => behaviour.onGameSave());

    /// <summary>False when a hook failed, so that the game may be restored only in part.</summary>
    public bool notifyLoadGame() =>
        broadcast(static manager => manager.onGameLoad(), static behaviour => behaviour.onGameLoad());

    public void notifyChangeScene() =>
        broadcast(static manager => manager.onSceneChange(), static behaviour => behaviour.onSceneChange());

    /// <summary>Stops scaled time. Pauses are not counted: one <see cref="unpauseGame"/> ends them all.</summary>
    public void pauseGame()
    {
        isPaused = true;
        Time.scale = 0;
        broadcast(static manager => manager.onPause(), static behaviour => behaviour.onGamePause());
    }

    /// <summary>Lets time run at normal speed, whatever its scale was before the pause.</summary>
    public void unpauseGame()
    {
        Time.scale = 1;
        broadcast(static manager => manager.onUnpause(), static behaviour => behaviour.onGameUnpause());
        isPaused = false;
    }

    /// <summary>Calls back after <paramref name="delay"/> scaled seconds, across scene loads too.</summary>
    public void invokeCallbackVoid(float delay, CallbackVoid cb) => startTask(callAfter(Wait.seconds(delay), cb));

    public void invokeCallback(float delay, Action<SceneObject> cb, SceneObject obj) =>
        invokeCallbackVoid(delay, () => cb(obj));

    public void invokeCallbackEndOfFrame(CallbackVoid cb) => startTask(callAfter(Wait.endOfFrame, cb));

    protected virtual void onPause() { }

    protected virtual void onUnpause() { }

    protected virtual void onGameSave() { }

    protected virtual void onGameLoad() { }

    protected virtual void onSceneChange() { }

    private static IEnumerator<Wait> callAfter(Wait wait, CallbackVoid cb)
    {
        yield return wait;
        cb();
    }

    private bool broadcast(Action<GameMgr> ownHook, Action<GameBehaviour> hook)
    {
        bool succeeded = tryCall(this, ownHook);
        for (int i = 0; i < listGb.count; i++)
        {
            if (listGb[i] is { } behaviour)
                succeeded &= tryCall(behaviour, hook);
        }
        return succeeded;
    }
}
