using System.Runtime.CompilerServices;

namespace Ostral.Platform;

/// <summary>
/// The triangles of one mesh in its own space, sorted into nested boxes. Every collider of that mesh shares it, so
/// the broad phase holds one entry for a collider however many triangles it has.
/// </summary>
internal sealed class TriangleIndex
{
    private const int LEAF_SIZE = 2;
    private const int MAX_DEPTH = 48;
    private const float MIN_AREA_SQUARED = 1e-14f;

    /// <summary>A leaf holds <c>count</c> entries from <c>first</c>; a branch has count 0 and its children at <c>first</c> and the next.</summary>
    private readonly record struct Node(Extent extent, int first, int count);

    private readonly record struct Entry(Vector3 center, int triangle);

    private readonly Vector3[] positions;
    private readonly int[] corners;
    private readonly int[] order;
    private readonly Node[] nodes;

    /// <summary>Leaves out triangles without area or with a corner that is not a number.</summary>
    public TriangleIndex(Vector3[] positions, int[] corners)
    {
        this.positions = positions;
        this.corners = corners;
        var entries = new List<Entry>(corners.Length / 3);
        for (int i = 0; i < corners.Length / 3; i++)
        {
            Triangle triangle = this[i];
            if (triangle.areaNormal.LengthSquared() is > MIN_AREA_SQUARED and < float.MaxValue)
                entries.Add(new Entry(triangle.extent.center, i));
        }

        Entry[] sorted = [.. entries];
        var tree = new List<Node>(sorted.Length + 1) { default };
        split(tree, 0, sorted, 0, 0);
        nodes = [.. tree];
        order = Array.ConvertAll(sorted, entry => entry.triangle);
    }

    public bool isEmpty => order.Length == 0;

    public Extent extent => nodes[0].extent;

    public ReadOnlySpan<Vector3> vertices => positions;

    public Triangle this[int triangle] =>
        new(
            positions[corners[triangle * 3]],
            positions[corners[triangle * 3 + 1]],
            positions[corners[triangle * 3 + 2]]
        );

    public ReadOnlySpan<int> cornersOf(int triangle) => corners.AsSpan(triangle * 3, 3);

    /// <summary>The nearest triangle whose front the ray meets, or -1; <paramref name="distance"/> is the limit going in.</summary>
    public int castRay(Vector3 origin, Vector3 direction, ref float distance)
    {
        // Never quite parallel to an axis, which would multiply zero by infinity.
        Vector3 inverse =
            Vector3.One / Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(direction), new Vector3(1e-20f)), direction);
        int nearest = -1;
        Span<int> pending = stackalloc int[MAX_DEPTH + 2];
        int count = isEmpty ? 0 : 1;
        while (count > 0)
        {
            ref readonly Node node = ref nodes[pending[--count]];
            if (node.count == 0)
            {
                float left = entryDistance(nodes[node.first].extent, origin, inverse);
                float right = entryDistance(nodes[node.first + 1].extent, origin, inverse);
                int near = left <= right ? 0 : 1;
                if (float.MaxNative(left, right) <= distance)
                    pending[count++] = node.first + 1 - near;
                if (float.MinNative(left, right) <= distance)
                    pending[count++] = node.first + near;
                continue;
            }
            foreach (int triangle in order.AsSpan(node.first, node.count))
            {
                if (this[triangle].castRay(origin, direction, distance, out float found))
                    (nearest, distance) = (triangle, found);
            }
        }
        return nearest;
    }

    /// <summary>Adds the triangles whose boxes may reach into <paramref name="region"/>.</summary>
    public void collect(in Extent region, List<int> found)
    {
        Span<int> pending = stackalloc int[MAX_DEPTH + 2];
        int count = isEmpty ? 0 : 1;
        while (count > 0)
        {
            ref readonly Node node = ref nodes[pending[--count]];
            if (!node.extent.overlaps(region))
                continue;
            if (node.count > 0)
            {
                found.AddRange(order.AsSpan(node.first, node.count));
                continue;
            }
            pending[count++] = node.first;
            pending[count++] = node.first + 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float entryDistance(in Extent box, Vector3 origin, Vector3 inverse)
    {
        var (near, far) = Extent.around((box.min - origin) * inverse, (box.max - origin) * inverse);
        float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        return enter <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) ? enter : float.PositiveInfinity;
    }

    private Extent split(List<Node> tree, int node, Span<Entry> entries, int first, int depth)
    {
        Extent box = Extent.empty;
        if (entries.Length <= LEAF_SIZE || depth == MAX_DEPTH)
        {
            foreach (Entry entry in entries)
                box = box.including(this[entry.triangle].extent.grown(2 * Triangle.SEAM));
            tree[node] = new Node(box, first, entries.Length);
            return box;
        }

        int half = partition(entries);
        int children = tree.Count;
        tree.Add(default);
        tree.Add(default);
        box = split(tree, children, entries[..half], first, depth + 1)
            .including(split(tree, children + 1, entries[half..], first + half, depth + 1));
        tree[node] = new Node(box, children, 0);
        return box;
    }

    /// <summary>Parts the entries at the middle of their longest side, and returns how many come first.</summary>
    private static int partition(Span<Entry> entries)
    {
        Extent centers = Extent.empty;
        foreach (Entry entry in entries)
            centers = centers.including(entry.center);
        Vector3 size = centers.size;
        int axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Z >= size.Y ? 2
            : 1;
        float middle = centers.center[axis];

        int below = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].center[axis] >= middle)
                continue;
            (entries[below], entries[i]) = (entries[i], entries[below]);
            below++;
        }
        return below == 0 || below == entries.Length ? entries.Length / 2 : below;
    }
}
