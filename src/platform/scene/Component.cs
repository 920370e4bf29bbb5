namespace Ostral.Platform;

/// <summary>A piece of behaviour or data on a <see cref="SceneObject"/>. Override only the hooks you need.</summary>
public abstract partial class Component : Entity
{
    private bool hasWoken;
    private Hook failedHooks;

    protected Component() => kind = ComponentKind.of(GetType());

    public SceneObject sceneObject { get; internal set; } = null!;

    public Transform transform => sceneObject.transform;

    /// <summary>The component's own switch. A disabled component still wakes, is found and runs its tasks.</summary>
    [Authored]
    public bool enabled
    {
        get;
        set
        {
            field = value;
            if (hasWoken)
                refresh();
        }
    } = true;

    /// <summary>Whether the component is enabled on an object that is active in the hierarchy.</summary>
    public bool isLive { get; private set; }

    internal ComponentKind kind { get; }

    internal Hook listedFor { get; set; }

    internal bool hasStarted { get; private set; }

    /// <summary>Whether its destruction has been asked for. From then on it runs no more and is not found.</summary>
    internal bool isDoomed { get; private set; }

    public T? getComponent<T>()
        where T : class => sceneObject.getComponent<T>();

    public T? getComponentInChildren<T>(bool includeInactive = false)
        where T : class => sceneObject.getComponentInChildren<T>(includeInactive);

    public T? getComponentInParents<T>()
        where T : class => sceneObject.getComponentInParents<T>();

    public List<T> getComponents<T>()
        where T : class => sceneObject.getComponents<T>();

    public List<T> getComponentsInChildren<T>(bool includeInactive = false)
        where T : class => sceneObject.getComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{sceneObject?.path} ({GetType().Name})";

    /// <summary>Once, when the object is first active. The fields that content sets are in place.</summary>
    protected virtual void onWake() { }

    protected virtual void onEnable() { }

    /// <summary>Once, before the first frame hook and after everything loaded with it has woken.</summary>
    protected virtual void onStart() { }

    protected virtual void onEachFrame() { }

    /// <summary>After every frame hook, the tasks and the animation, and before drawing.</summary>
    protected virtual void onAfterFrame() { }

    /// <summary>Once a frame, just before drawing: the place to call <see cref="DebugGui"/>.</summary>
    protected virtual void onDebugGui() { }

    protected virtual void onPhysicsStep() { }

    protected virtual void onDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void onDestroy() { }

    /// <summary>On objects kept across a replacing load, once the new scene has woken.</summary>
    protected virtual void onSceneLoaded() { }

    /// <summary>The window has been minimised or is being closed; there may be no further frame.</summary>
    protected virtual void onBackground() { }

    /// <summary>After the last frame, while every object still exists.</summary>
    protected virtual void onQuit() { }

    /// <summary>
    /// The world pose has gone stale. Only take note here and read the pose later: the hook comes again only after
    /// the pose has been read.
    /// </summary>
    private protected virtual void onMoved() { }

    private protected virtual void onLayerChanged() { }

    internal bool overrides(Hook hook) => (kind.hooks & hook) != 0;

    /// <summary>Wakes, enables or disables the component to match its switches, which its own hooks may change.</summary>
    internal void refresh()
    {
        if (!hasWoken && sceneObject.activeInHierarchy && !isDoomed)
        {
            hasWoken = true;
            run(Hook.Wake);
        }
        if (isDoomed || !sceneObject.activeInHierarchy)
            stopAllTasks();

        bool shouldLive = enabled && sceneObject.activeInHierarchy && !isDoomed;
        if (shouldLive == isLive)
            return;
        isLive = shouldLive;
        if (isLive)
            Hooks.enlist(this);
        run(isLive ? Hook.Enable : Hook.Disable);
    }

    internal void runStart()
    {
        if (hasStarted || !isLive)
            return;
        hasStarted = true;
        run(Hook.Start);
    }

    internal void run(Hook hook)
    {
        if (!overrides(hook))
            return;
        try
        {
            dispatch(hook);
        }
        catch (Exception error)
        {
            reportFailure(hook, error);
        }
    }

    /// <summary>Logs a hook's first failure only, since a broken frame hook fails sixty times a second.</summary>
    internal void reportFailure(Hook hook, Exception error)
    {
        if ((failedHooks & hook) == 0)
            Log.exception($"{this}.on{hook}", error);
        failedHooks |= hook;
    }

    /// <summary>Runs the last hooks. The component still exists, so that others going with it can use it in theirs.</summary>
    internal void retire()
    {
        onDoomed();
        if (!hasWoken)
            return;
        hasWoken = false;
        run(Hook.Destroy);
    }

    internal void markDestroyed() => isDestroyed = true;

    internal override void destroyNow()
    {
        if (isDestroyed)
            return;
        retire();
        markDestroyed();
        sceneObject.detach(this);
    }

    private protected override void onDoomed()
    {
        isDoomed = true;
        refresh();
    }

    private void dispatch(Hook hook)
    {
        // csharpier-ignore
        switch (hook)
        {
            case Hook.Wake: onWake(); break;
            case Hook.Enable: onEnable(); break;
            case Hook.Start: onStart(); break;
            case Hook.EachFrame: onEachFrame(); break;
            case Hook.Animate: onAnimate(); break;
            case Hook.RootMotion: onRootMotion(getComponent<Animator>()?.deltaPosition ?? default); break;
            case Hook.AnimatorIK: onAnimatorIK(); break;
            case Hook.AfterFrame: onAfterFrame(); break;
            case Hook.PhysicsStep: onPhysicsStep(); break;
            case Hook.Disable: onDisable(); break;
            case Hook.Destroy: onDestroy(); break;
            case Hook.SceneLoaded: onSceneLoaded(); break;
            case Hook.Background: onBackground(); break;
            case Hook.Quit: onQuit(); break;
            case Hook.DebugGui: onDebugGui(); break;
            case Hook.Moved: onMoved(); break;
            case Hook.LayerChanged: onLayerChanged(); break;
        }
    }
}
