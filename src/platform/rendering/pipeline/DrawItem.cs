namespace Ostral.Platform;

/// <summary>One sub-mesh with one material at one place, waiting to be drawn.</summary>
internal struct DrawItem
{
    public Mesh mesh;
    public int subMesh;
    public Material material;
    public Matrix4x4 matrix;
    public Bounds bounds;
    public int layer;
    public bool mirrored;

    /// <summary>Set if it is bent by bones.</summary>
    public SkinnedMeshRenderer? skin;
    public bool shadowed;

    /// <summary>One bit for each of the view's point lights that shines on it.</summary>
    public ulong lamps;

    /// <summary>Whether the two can be instances of one drawing.</summary>
    public readonly bool batchesWith(in DrawItem other) =>
        mesh == other.mesh
        && material == other.material
        && skin is null
        && other.skin is null
        && (subMesh, layer, mirrored, shadowed, lamps)
            == (other.subMesh, other.layer, other.mirrored, other.shadowed, other.lamps);
}

/// <summary>An item's place in the drawing order.</summary>
internal readonly record struct SortKey(int queue, long group, float depth, int tieBreak, int index)
    : IComparable<SortKey>
{
    private static int lastId;

    /// <summary>A number by which things that are alike sort together, the same way in every frame.</summary>
    public static int nextId() => Interlocked.Increment(ref lastId);

    public int CompareTo(SortKey other)
    {
        if (queue != other.queue)
            return queue.CompareTo(other.queue);
        if (group != other.group)
            return group.CompareTo(other.group);
        if (depth != other.depth)
            return depth.CompareTo(other.depth);
        return tieBreak != other.tieBreak ? tieBreak.CompareTo(other.tieBreak) : index.CompareTo(other.index);
    }
}
