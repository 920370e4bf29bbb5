namespace Ostral.Framework;

/// <summary>Named pools of template instances that are borrowed and given back instead of being made and destroyed.</summary>
public abstract partial class ObjectPoolMgrBase(string rootName, bool keepsInstances) : Component
{
    /// <summary>Templates that are drawn once at start-up, so that their first real use does not stall.</summary>
    public List<SceneObject?> prefabWarmup = [];

    private const int AUTO_POOL_SIZE = 3;
    private const string STANDALONE_PREFIX = "_Standalone_";

    // Far above the world, where the warm-up camera looks.
    private static readonly Vector3 warmupPosition = new(0, 4900, 0);

    private readonly Dictionary<string, ObjectPool> htPool = [];

    /// <summary>The parent of all free instances.</summary>
    public Transform tPoolRoot { get; private set; } = null!;

    public static SceneObject findRootObject(SceneObject obj) => obj.transform.root.sceneObject;

    public static Transform findRootTransform(Transform t) => t.root;

    public ObjectPool createObjectPool(SceneObject template, int poolSize) =>
        createObjectPool(template.name, template, poolSize);

    /// <summary>
    /// Makes a pool of fixed size, or returns the existing one of that name unchanged. The new instances are as active
    /// as their template, so follow this with <see cref="ObjectPool.reset"/>.
    /// </summary>
    public ObjectPool createObjectPool(
        string poolName,
        SceneObject? template,
        int poolSize,
        ObjectPoolEntryInitializer? initializer = null
    )
    {
        if (getObjectPool(poolName) is { } existing)
            return existing;

        var pool = new ObjectPool(this, poolName, template);
        pool.setInitializer(initializer);
        for (int i = 0; i < poolSize; i++)
            pool.addObject();
        return htPool[poolName] = pool;
    }

    public ObjectPool createObjectPoolAuto(SceneObject template) =>
        getObjectPool(template.name) ?? createExpandingPool(template.name, template, AUTO_POOL_SIZE);

    /// <summary>Makes sure that the template has a pool and that it expands.</summary>
    public void ensurePool(SceneObject template) => createObjectPoolAuto(template).autoExpand = true;

    public bool hasPool(string poolName) => htPool.ContainsKey(poolName);

    public ObjectPool? getObjectPool(string poolName) => htPool.GetValueOrDefault(poolName);

    public void resetPool(string poolName) => getObjectPool(poolName)?.reset();

    /// <summary>
    /// Hands out a free instance, active and without a parent. One that the pool had to make first comes as made,
    /// still under the pool root. Null for an unknown name or an exhausted fixed pool.
    /// </summary>
    public SceneObject? retrieveObject(string poolName)
    {
        if (getObjectPool(poolName) is not { } pool)
            return null;
        if (pool.findFree() is not { } obj)
            return pool.autoExpand ? pool.addObject() : null;

        obj.active = true;
        obj.transform.parent = null;
        GameUtil.enableAllParticleEffects(obj);
        markLifetime(obj);
        return obj;
    }

    /// <summary>Retrieves from an expanding pool that is made on first use.</summary>
    public SceneObject? retrieveAutoObject(string poolName, SceneObject template)
    {
        if (!hasPool(poolName))
            createExpandingPool(poolName, template, 1);
        return retrieveObject(poolName);
    }

    public SceneObject? retrieveAutoObject(SceneObject? template) =>
        template is null ? null : retrieveAutoObject(template.name, template);

    public SceneObject? retrieveAutoObject(string resourcePath)
    {
        if (hasPool(resourcePath))
            return retrieveObject(resourcePath);
        if (Resources.load<SceneObject>(resourcePath) is { } template)
            return retrieveAutoObject(resourcePath, template);

        Log.warning($"failed to load auto object: {resourcePath}");
        return null;
    }

    /// <summary>A fresh instance that belongs to the caller; only its template is cached.</summary>
    public SceneObject? retrieveStandaloneObject(string resourcePath) =>
        getStandaloneTemplate(resourcePath)?.instantiate();

    public SceneObject? retrieveStandaloneObject(string resourcePath, Vector3 position, Quaternion rotation) =>
        getStandaloneTemplate(resourcePath)?.instantiate(position, rotation);

    internal void markLifetime(SceneObject obj)
    {
        if (keepsInstances)
            obj.keepAcrossScenes();
    }

    protected override void onWake()
    {
        tPoolRoot = (SceneObject.find(rootName) ?? new SceneObject(rootName)).transform;
        tPoolRoot.parent = transform;
        tPoolRoot.localPosition = Vector3.Zero;
        tPoolRoot.localRotation = Quaternion.Identity;
        startTask(doWarmup());
    }

    protected void destroyPools()
    {
        foreach (var pool in htPool.Values)
            pool.destroy();
        htPool.Clear();
    }

    private ObjectPool createExpandingPool(string poolName, SceneObject template, int poolSize)
    {
        var pool = createObjectPool(poolName, template, poolSize);
        pool.autoExpand = true;
        pool.reset();
        return pool;
    }

    private SceneObject? getStandaloneTemplate(string resourcePath)
    {
        string holderName = STANDALONE_PREFIX + resourcePath;
        if (getObjectPool(holderName) is { } holder)
            return holder.objSource;

        var template = Resources.load<SceneObject>(resourcePath);
        if (template is null)
            Log.warning($"failed to load standalone object: {resourcePath}");
        return createObjectPool(holderName, template, 0).objSource;
    }

    private IEnumerator<Wait> doWarmup()
    {
        // Effects may play their sound as they appear.
        AudioListener.volume = 0;
        yield return Wait.frame;

        var shown = new List<SceneObject>();
        foreach (var template in prefabWarmup)
        {
            if (retrieveAutoObject(template) is not { } obj)
                continue;
            obj.transform.position = warmupPosition;
            shown.Add(obj);
        }
        yield return Wait.frame;

        WarmupCam.instance.orNull()?.warmUp();
        yield return Wait.frame;

        foreach (var obj in shown)
            returnObject(obj);
        yield return Wait.frame;

        AudioListener.volume = 1;
    }
}
