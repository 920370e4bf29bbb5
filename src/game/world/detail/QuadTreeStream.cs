namespace Ostral.World;

/// <summary>
/// The small static meshes of a region, sorted into a quadtree over the ground. The content builder builds and saves
/// it; the game reads and queries it.
/// </summary>
public sealed class QuadTreeStream
{
    private const string FOLDER = "DetailPacks/";
    private const string FILE_EXT = ".bytes";
    private const float ROOT_HEIGHT = 100;

    public QuadNode root { get; private set; } = createEmptyRoot();

    public QuadNodeStats stats { get; private set; } = new();

    /// <summary>The materials met while building, by material index. The file does not hold them.</summary>
    public List<Material?> listMaterials { get; } = [];

    /// <summary>The centre of the last query, on the ground plane.</summary>
    public Vector2 activePos { get; private set; }

    public float activeRadius { get; private set; }

    /// <summary>Builds the tree from the mesh and first material of each object's renderer.</summary>
    public void build(int meshesPerNode, IEnumerable<SceneObject> objects)
    {
        var renderers = objects.Select(each => each.getComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        var htBuild = new Dictionary<string, List<MeshInstance>>();
        listMaterials.Clear();
        buildRoot(renderers);
        foreach (MeshRenderer renderer in renderers)
        {
            if (processMesh(renderer) is { } record)
                root.prepareStructure(meshesPerNode, htBuild, record);
        }
        root.pack(htBuild);
        calcStats();
    }

    /// <summary>Saves a tree just built. <paramref name="write"/> stores bytes under a path in the content pack.</summary>
    public void saveToResourceFile(string packName, Action<string, byte[]> write)
    {
        using var stream = new FileWriteStream();
        root.saveToStream(stream);
        string path = FOLDER + packName + FILE_EXT;
        write(path, stream.getBytes());
        Log.info($"QuadTreeStream save to file: {path}");
    }

    /// <summary>Reads a pack. One that is missing or damaged leaves the tree empty.</summary>
    public void loadFromResourceFile(
        string packName,
        float detailLevel,
        bool useVertexColors,
        QuadTreeStreamHandler? handler
    )
    {
        if (Resources.load<DataAsset>(FOLDER + packName) is not { } file)
        {
            Log.warning($"detail pack not found: {packName}");
            root = createEmptyRoot();
        }
        else if (!loadFromStream(new FileReadStream(file.bytes), detailLevel, useVertexColors, handler))
        {
            Log.warning($"detail pack left empty: {packName}");
        }
    }

    /// <summary>Reads the tree and closes the stream. False, with an empty tree, if the data is damaged.</summary>
    public bool loadFromStream(
        FileReadStream stream,
        float detailLevel,
        bool useVertexColors,
        QuadTreeStreamHandler? handler
    )
    {
        root = createEmptyRoot();
        try
        {
            root.loadFromStream(stream, detailLevel, useVertexColors, handler);
            return true;
        }
        catch (IOException error)
        {
            Log.warning($"damaged detail pack: {error.Message}");
            root = createEmptyRoot();
            return false;
        }
        finally
        {
            stream.close();
        }
    }

    /// <summary>Moves the query circle, and tells the handler which leaves entered and left it.</summary>
    public void traverse(QuadTreeStreamHandler handler, Vector3 position, float searchRadius)
    {
        activePos = position.xz;
        activeRadius = searchRadius;
        QuadNode.queryDistanceCalcs = 0;
        root.traverse(this, handler);
    }

    public void calcStats()
    {
        stats = new QuadNodeStats();
        root.getStats(stats);
    }

    private static QuadNode createEmptyRoot() => new(0, default);

    private void buildRoot(List<MeshRenderer> renderers)
    {
        Log.info("building root");
        Bounds all = renderers.Aggregate(default(Bounds), (box, renderer) => box.including(renderer.bounds));
        float low = MathF.Min(all.min.X, all.min.Z);
        float high = MathF.Max(all.max.X, all.max.Z);
        var box = Bounds.fromCorners(
            new Vector3(low, all.center.Y - ROOT_HEIGHT / 2, low),
            new Vector3(high, all.center.Y + ROOT_HEIGHT / 2, high)
        );
        root = new QuadNode(0, box);
        Log.info($"buildRoot done: {box}");
    }

    private MeshInstance? processMesh(MeshRenderer renderer)
    {
        if (renderer.sharedMesh is not { } mesh)
            return null;

        if (!listMaterials.Contains(renderer.sharedMaterial))
            listMaterials.Add(renderer.sharedMaterial);
        return MeshInstance.compileMesh(mesh, renderer.transform, listMaterials.IndexOf(renderer.sharedMaterial));
    }
}
