namespace Ostral.Presentation;

/// <summary>Keeps the armour materials that have been worn so far.</summary>
public sealed class MaterialPoolMgr : Component
{
    /// <summary>Materials that stay loaded whether or not anyone wears them.</summary>
    public List<Material?> materialAlwaysLoaded = [];

    private readonly Dictionary<string, Material> htPool = [];

    public static MaterialPoolMgr instance { get; private set; } = null!;

    public Material? getMaterial(string path)
    {
        if (htPool.TryGetValue(path, out Material? cached))
            return cached;
        if (Resources.load<Material>(path) is { } loaded)
            return htPool[path] = loaded;

        Log.warning($"******ERROR: failed to load material: {path}");
        return null;
    }

    public void reset() => htPool.Clear();

    protected override void onWake() => instance = this;
}
