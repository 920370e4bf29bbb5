using System.Diagnostics.CodeAnalysis;

namespace Ostral.World;

/// <summary>A square of a detail pack: four smaller squares, or a leaf with the meshes that stand in it.</summary>
public sealed partial class QuadNode
{
    private const float HALF_DIAGONAL = 1.414f;

    private static int nodeId;

    private QuadNode[]? child;
    private MeshInstance[]? meshes;

    public QuadNode(int depth, Bounds bbox)
    {
        this.depth = depth;
        this.bbox = bbox;
        name = getNodeId();
    }

    /// <summary>How many distance tests the last query made.</summary>
    public static int queryDistanceCalcs { get; set; }

    public string name { get; private set; }

    public int depth { get; private set; }

    public Bounds bbox { get; private set; }

    /// <summary>The centre, on the ground plane, of the circle that covers the node.</summary>
    public Vector2 pos => bbox.center.xz;

    public float radius => bbox.extents.X * HALF_DIAGONAL;

    public int numMeshes { get; private set; }

    /// <summary>Whether the last query reached the node.</summary>
    public bool isActive { get; private set; }

    [MemberNotNullWhen(false, nameof(child))]
    public bool isLeaf() => child is null;

    public bool contains(Vector3 point) => bbox.contains(point);

    /// <summary>Reports the leaves that have entered or left the tree's query circle.</summary>
    public void traverse(QuadTreeStream tree, QuadTreeStreamHandler handler)
    {
        if (isLeaf() && numMeshes <= 0)
            return;

        queryDistanceCalcs++;
        bool wasActive = isActive;
        isActive = isInRange(tree);
        if (isLeaf())
        {
            if (isActive && !wasActive)
                handler.onBecameActive(this);
            else if (wasActive && !isActive)
                handler.onBecameInactive(this);
        }
        else if (isActive || wasActive)
        {
            foreach (QuadNode each in child)
                each.traverse(tree, handler);
        }
    }

    public void findActiveLeafs(QuadTreeStream tree, List<QuadNode> found)
    {
        if (!isInRange(tree))
            return;

        if (numMeshes > 0)
            found.Add(this);
        foreach (QuadNode each in child ?? [])
            each.findActiveLeafs(tree, found);
    }

    public void getStats(QuadNodeStats stats)
    {
        if (numMeshes > 0)
        {
            stats.leafNodeCount++;
            stats.totalMeshCount += numMeshes;
        }
        foreach (QuadNode each in child ?? [])
            each.getStats(stats);
    }

    private string getNodeId() => $"quad_{depth}_{nodeId++}";

    private bool isInRange(QuadTreeStream tree) => Vector2.Distance(pos, tree.activePos) - radius <= tree.activeRadius;

    private QuadNode[] createChildren()
    {
        Vector3 size = bbox.extents with { Y = bbox.size.Y };
        float offset = size.X / 2;
        return [quarter(-1, -1), quarter(-1, 1), quarter(1, 1), quarter(1, -1)];

        QuadNode quarter(int x, int z) => new(depth + 1, new Bounds(bbox.center + new Vector3(x, 0, z) * offset, size));
    }
}
