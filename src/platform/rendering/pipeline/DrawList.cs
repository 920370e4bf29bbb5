using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>
/// What one view draws, in order: by queue; solid things grouped by material and mesh, near to far; the rest far to near.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<SortKey> order = [];
    private readonly List<Matrix4x4> instances = [];
    private Vector3 eye;
    private Vector3 forward;

    public int count => order.Count;

    public ref DrawItem this[int position] => ref CollectionsMarshal.AsSpan(items)[order[position].index];

    public void begin(Vector3 viewPosition, Vector3 viewDirection)
    {
        (eye, forward) = (viewPosition, viewDirection);
        items.Clear();
        order.Clear();
    }

    /// <param name="standIn">Drawn in place of the renderer's own geometry when it has none, as for an empty text.</param>
    public void add(Renderer renderer, Camera camera, bool castersOnly, Mesh? standIn = null)
    {
        Mesh? shown = renderer.geometryFor(camera);
        if ((shown is { vertexCount: > 0 } ? shown : standIn) is not { } mesh)
            return;

        var item = new DrawItem
        {
            mesh = mesh,
            matrix = renderer.drawMatrix,
            bounds = renderer.cullingEntry.bounds,
            layer = renderer.sceneObject.layer,
            skin = renderer is SkinnedMeshRenderer { influences: > 0 } skin ? skin : null,
            shadowed = renderer.receivesShadows,
            mirrored = renderer.transform.localToWorld.GetDeterminant() < 0,
        };
        ReadOnlySpan<Material?> materials = renderer.materialSpan;
        for (int i = 0; i < materials.Length; i++)
        {
            if (materials[i] is not { shader: { } shader } material || (castersOnly && !shader.castsShadows))
                continue;
            item.material = material;
            item.subMesh = i;
            if (i < mesh.subMeshCount)
                add(item, renderer.sortId);
            else
                addWhole(item, renderer.sortId);
        }
    }

    /// <summary>Adds every sub-mesh of the item's mesh.</summary>
    public void addWhole(DrawItem item, int tieBreak = 0)
    {
        for (item.subMesh = 0; item.subMesh < item.mesh.subMeshCount; item.subMesh++)
            add(item, tieBreak);
    }

    public void sort() => CollectionsMarshal.AsSpan(order).Sort();

    /// <summary>The transforms of the item at a position and of those after it that can be drawn with it.</summary>
    public ReadOnlySpan<Matrix4x4> batchAt(int position)
    {
        ref DrawItem first = ref this[position];
        bool isSolid = order[position].queue < RenderQueue.SKY;
        instances.Clear();
        do instances.Add(this[position++].matrix);
        while (isSolid && position < count && first.batchesWith(this[position]));
        return CollectionsMarshal.AsSpan(instances);
    }

    /// <summary>The drawing of a batch, still without a view or lights.</summary>
    public static DrawCall callFor(in DrawItem item, ReadOnlySpan<Matrix4x4> transforms) =>
        new()
        {
            mesh = item.mesh,
            subMesh = item.subMesh,
            material = item.material,
            mirrored = item.mirrored,
            transforms = transforms,
            bones = item.skin is null ? [] : item.skin.pose,
            features = new ShaderFeatures(influences: item.skin?.influences ?? 0, instanced: transforms.Length > 1),
        };

    private void add(in DrawItem item, int tieBreak)
    {
        if (item.material.shader is not { passes.Count: > 0 } || item.mesh.getTriangles(item.subMesh).IsEmpty)
            return;

        int queue = item.material.renderQueue;
        float depth = Vector3.Dot(item.bounds.center - eye, forward);
        long group = ((long)item.material.sortId << 36) + ((long)item.mesh.sortId << 6) + item.subMesh;
        order.Add(
            queue < RenderQueue.SKY
                ? new SortKey(queue, group, depth, tieBreak, items.Count)
                : new SortKey(queue, 0, -depth, tieBreak, items.Count)
        );
        items.Add(item);
    }
}
