namespace Ostral.Framework;

/// <summary>Pools for objects of the current scene only; the loader clears them.</summary>
public sealed class ObjectPoolMgrTemp() : ObjectPoolMgrBase("_ObjectPoolTempRoot", keepsInstances: false)
{
    public static ObjectPoolMgrTemp instance { get; private set; } = null!;

    /// <summary>Destroys every instance, free or handed out, and forgets all pools.</summary>
    public void clearAll() => destroyPools();

    protected override void onWake()
    {
        instance = this;
        base.onWake();
    }

    protected override void onDestroy() => clearAll();
}
