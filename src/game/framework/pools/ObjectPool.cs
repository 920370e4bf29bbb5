namespace Ostral.Framework;

/// <summary>The instances of one template. An instance is free while it lies inactive under the manager's pool root.</summary>
public sealed class ObjectPool(ObjectPoolMgrBase manager, string poolName, SceneObject? objSource)
{
    private readonly List<ObjectPoolEntry> entries = [];
    private ObjectPoolEntryInitializer? myInitializer;

    public string poolName { get; } = poolName;

    /// <summary>The template; null only in the holder of a standalone template that did not load.</summary>
    public SceneObject? objSource { get; } = objSource;

    /// <summary>Every instance, free or handed out, oldest first.</summary>
    public IReadOnlyList<ObjectPoolEntry> list => entries;

    /// <summary>How many instances have been made so far.</summary>
    public int totalSize { get; private set; }

    /// <summary>Whether the pool makes a new instance when none is free.</summary>
    public bool autoExpand { get; set; }

    public void setInitializer(ObjectPoolEntryInitializer? initializer) => myInitializer = initializer;

    /// <summary>Makes an instance under the pool root, active if the template is. Null when the template is gone.</summary>
    public SceneObject? addObject()
    {
        if (!objSource.exists())
            return null;

        var obj = objSource.instantiate();
        obj.name = poolName[(poolName.IndexOf('/') + 1)..];
        obj.transform.parent = manager.tPoolRoot;
        entries.Add(new ObjectPoolEntry(obj, obj.getComponent<PoolObject>()));
        totalSize++;
        myInitializer?.initPoolObject(obj);
        manager.markLifetime(obj);
        return obj;
    }

    /// <summary>Takes back every instance that is active.</summary>
    public void reset()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].obj.orNull() is { activeInHierarchy: true } obj)
                manager.returnObject(obj);
        }
    }

    /// <summary>Destroys every instance, free or handed out.</summary>
    public void destroy()
    {
        foreach (var entry in entries)
            entry.obj.orNull()?.destroy();
    }

    /// <summary>The oldest free instance.</summary>
    internal SceneObject? findFree()
    {
        // A borrowed instance dies with the parent or scene that its user put it in.
        entries.RemoveAll(static entry => !entry.obj.exists());
        foreach (var (obj, _) in entries)
        {
            if (!obj.activeInHierarchy && obj.transform.parent == manager.tPoolRoot)
                return obj;
        }
        return null;
    }
}
