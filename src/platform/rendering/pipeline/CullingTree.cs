namespace Ostral.Platform;

/// <summary>
/// The enabled renderers in a loose quadtree over the ground plane, so that those at rest and out of view cost nothing.
/// </summary>
internal sealed class CullingTree
{
    private const float WORLD_HALF_SIZE = 8192;
    private const float SMALLEST_HALF_SIZE = 8;

    private readonly Node root = new(null, Vector2.Zero, WORLD_HALF_SIZE);
    private readonly List<Renderer> restless = [];
    private readonly HashSet<Renderer> stale = [];

    public void add(Renderer renderer)
    {
        renderer.cullingEntry.isListed = true;
        if (renderer.isRestless)
            restless.Add(renderer);
        else
            stale.Add(renderer);
    }

    public void remove(Renderer renderer)
    {
        renderer.cullingEntry.isListed = false;
        if (renderer.isRestless)
            restless.Remove(renderer);
        stale.Remove(renderer);
        renderer.cullingEntry.node?.remove(renderer);
    }

    public void invalidate(Renderer renderer)
    {
        if (renderer.cullingEntry.isListed && !renderer.isRestless)
            stale.Add(renderer);
    }

    /// <summary>Brings up to date the bounds of everything that a camera with these layers may see.</summary>
    public void refresh(int layers)
    {
        foreach (Renderer renderer in restless)
        {
            if (isOn(renderer, layers))
                renderer.cullingEntry.bounds = renderer.bounds;
        }
        foreach (Renderer renderer in stale)
            place(renderer);
        stale.Clear();
    }

    public void query(in Frustum frustum, int layers, List<Renderer> found)
    {
        found.Clear();
        gather(restless, frustum, layers, found);
        visit(root, frustum, layers, found);
    }

    private static bool isOn(Renderer renderer, int layers) => (layers & (1 << renderer.sceneObject.layer)) != 0;

    private static void gather(List<Renderer> renderers, in Frustum frustum, int layers, List<Renderer> found)
    {
        foreach (Renderer renderer in renderers)
        {
            if (isOn(renderer, layers) && frustum.touches(renderer.cullingEntry.bounds))
                found.Add(renderer);
        }
    }

    private static void visit(Node? node, in Frustum frustum, int layers, List<Renderer> found)
    {
        if (node?.reach is not { } reach || !frustum.touches(reach))
            return;
        gather(node.renderers, frustum, layers, found);
        foreach (Node? child in node.children)
            visit(child, frustum, layers, found);
    }

    private void place(Renderer renderer)
    {
        renderer.cullingEntry.node?.remove(renderer);
        Bounds box = renderer.cullingEntry.bounds = renderer.bounds;
        renderer.cullingEntry.placedFrame = Graphics.frameNumber;

        // One box that is not a number would spoil the reach of every node above it.
        if (!float.IsFinite(box.center.LengthSquared() + box.extents.LengthSquared()))
            return;

        float radius = Math.Max(box.extents.X, box.extents.Z);
        Node node = root;
        while (node.halfSize > SMALLEST_HALF_SIZE && radius < node.halfSize / 2)
            node = node.childAt(box.center);
        node.add(renderer);
    }

    /// <summary>Where a renderer is in the tree.</summary>
    internal struct Entry
    {
        public bool isListed;
        public Bounds bounds;
        public Node? node;
        public int index;

        /// <summary>The frame in which its bounds were last taken: when it was last moved or changed.</summary>
        public int placedFrame;

        /// <summary>Where it is among the casters whose shadow depth is kept, if it is one.</summary>
        public int restingIndex;
    }

    internal sealed class Node(Node? parent, Vector2 center, float halfSize)
    {
        public readonly Node? parent = parent;
        public readonly float halfSize = halfSize;
        public readonly Node?[] children = new Node?[4];
        public readonly List<Renderer> renderers = [];

        /// <summary>Holds everything in and below the node. It only grows, until the node is empty.</summary>
        public Bounds? reach;

        private int population;

        public Node childAt(Vector3 point)
        {
            (bool east, bool north) = (point.X >= center.X, point.Z >= center.Y);
            return children[(east ? 1 : 0) + (north ? 2 : 0)] ??= new Node(
                this,
                center + new Vector2(east ? 1 : -1, north ? 1 : -1) * halfSize / 2,
                halfSize / 2
            );
        }

        public void add(Renderer renderer)
        {
            renderer.cullingEntry.node = this;
            renderer.cullingEntry.index = renderers.Count;
            renderers.Add(renderer);
            for (Node? node = this; node is not null; node = node.parent)
            {
                node.population++;
                node.reach = node.reach?.including(renderer.cullingEntry.bounds) ?? renderer.cullingEntry.bounds;
            }
        }

        public void remove(Renderer renderer)
        {
            Renderer last = renderers[^1];
            last.cullingEntry.index = renderer.cullingEntry.index;
            renderers[last.cullingEntry.index] = last;
            renderers.RemoveAt(renderers.Count - 1);
            renderer.cullingEntry.node = null;
            for (Node? node = this; node is not null; node = node.parent)
            {
                if (--node.population == 0)
                    node.reach = null;
            }
        }
    }
}
