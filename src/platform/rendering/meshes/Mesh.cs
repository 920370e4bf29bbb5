using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>The bones that move one vertex: four indices into the renderer's bones, and their weights.</summary>
public readonly record struct SkinWeight(Vector4 bones, Vector4 weights);

/// <summary>A named set of offsets, one for each vertex, added to a mesh in proportion to a weight.</summary>
public sealed record MorphTarget(string name, Vector3[] positionOffsets, Vector3[]? normalOffsets = null);

/// <summary>
/// Triangles with clockwise front faces, in sub-meshes that share one list of vertices. Assigning an attribute copies
/// it in and reuses the storage. An attribute shorter than <see cref="positions"/> counts as absent.
/// </summary>
public sealed partial class Mesh : Asset
{
    private readonly List<Vector3> positionList = [];
    private readonly List<Vector3> normalList = [];
    private readonly List<Vector2> uvList = [];
    private readonly List<Color> colorList = [];
    private readonly List<SkinWeight> skinList = [];
    private readonly List<List<int>> subMeshes = [new()];
    private Bounds? knownBounds;

    /// <summary>The enabled renderers that show it, whose bounds follow its own.</summary>
    internal HashSet<Renderer> users { get; } = [];

    internal int sortId { get; } = SortKey.nextId();

    /// <summary>Grows with every change, so that whoever keeps a copy can tell that it is stale.</summary>
    public int version { get; private set; }

    public int vertexCount => positionList.Count;

    public ReadOnlySpan<Vector3> positions
    {
        get => CollectionsMarshal.AsSpan(positionList);
        set
        {
            assign(positionList, value);
            forgetBounds();
        }
    }

    public ReadOnlySpan<Vector3> normals
    {
        get => CollectionsMarshal.AsSpan(normalList);
        set => assign(normalList, value);
    }

    /// <summary>Texture coordinates; (0, 0) is the lower left of a texture.</summary>
    public ReadOnlySpan<Vector2> uvs
    {
        get => CollectionsMarshal.AsSpan(uvList);
        set => assign(uvList, value);
    }

    public ReadOnlySpan<Color> colors
    {
        get => CollectionsMarshal.AsSpan(colorList);
        set => assign(colorList, value);
    }

    public ReadOnlySpan<SkinWeight> skinWeights
    {
        get => CollectionsMarshal.AsSpan(skinList);
        set => assign(skinList, value);
    }

    /// <summary>For each bone, the matrix from the mesh's space to the bone's space at rest.</summary>
    public Matrix4x4[] bindPoses { get; set; } = [];

    public MorphTarget[] morphTargets { get; set; } = [];

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds bounds => knownBounds ??= Bounds.around(positions);

    public int subMeshCount
    {
        get => subMeshes.Count;
        set
        {
            while (subMeshes.Count < value)
                subMeshes.Add([]);
            subMeshes.RemoveRange(value, subMeshes.Count - value);
            version++;
        }
    }

    /// <summary>Three vertex indices for each triangle of a sub-mesh.</summary>
    public ReadOnlySpan<int> getTriangles(int subMesh = 0) => CollectionsMarshal.AsSpan(subMeshes[subMesh]);

    /// <summary>Replaces the triangles of a sub-mesh, which is added if the mesh has fewer.</summary>
    public void setTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        subMeshCount = Math.Max(subMeshCount, subMesh + 1);
        assign(subMeshes[subMesh], indices);
    }

    /// <summary>Removes all vertices and triangles but keeps the storage, for geometry rebuilt every frame.</summary>
    public void clear()
    {
        normalList.Clear();
        uvList.Clear();
        colorList.Clear();
        skinList.Clear();
        foreach (List<int> indices in subMeshes)
            indices.Clear();
        positions = [];
    }

    /// <summary>Appends a vertex and returns its index.</summary>
    public int addVertex(Vector3 position, Vector2 uv, Color color)
    {
        positionList.Add(position);
        uvList.Add(uv);
        colorList.Add(color);
        version++;
        forgetBounds();
        return positionList.Count - 1;
    }

    public void addTriangle(int a, int b, int c, int subMesh = 0)
    {
        subMeshCount = Math.Max(subMeshCount, subMesh + 1);
        subMeshes[subMesh].AddRange(a, b, c);
    }

    /// <summary>Appends the two triangles of four vertices given clockwise.</summary>
    public void addQuad(int a, int b, int c, int d, int subMesh = 0)
    {
        addTriangle(a, b, c, subMesh);
        addTriangle(a, c, d, subMesh);
    }

    /// <summary>The index of the morph target of that name, or -1.</summary>
    public int findMorphTarget(string targetName) => Array.FindIndex(morphTargets, target => target.name == targetName);

    private void assign<T>(List<T> list, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(list, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(list));
        version++;
    }

    private void forgetBounds()
    {
        if (knownBounds is null)
            return;
        knownBounds = null;
        foreach (Renderer user in users)
            user.invalidateBounds();
    }
}
