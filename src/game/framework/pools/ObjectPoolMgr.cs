/*
 * Publishes itself as the shared manager on waking, and destroys its pools when it is destroyed.
 */
namespace Ostral.Framework;

/// <summary>Pools whose instances survive scene loads.</summary>
public sealed class ObjectPoolMgr() : ObjectPoolMgrBase("_ObjectPoolRoot", keepsInstances: true)
{
    public static ObjectPoolMgr instance { get; private set; } = null!;

    protected override void onWake()
    {
        instance = this;
        base.onWake();
    }

    protected override void onDestroy()
    {
        destroyPools();
        // Another manager may have taken the field since.
        if (instance == this)
            instance = null!;
    }
}
