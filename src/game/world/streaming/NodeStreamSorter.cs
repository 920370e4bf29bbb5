namespace Ostral.World;

/// <summary>Orders objects by how near their renderers are to a point. Those that draw nothing come last.</summary>
public sealed class NodeStreamSorter(Vector3 pos) : IComparer<Transform>
{
    public int Compare(Transform? x, Transform? y) => distanceSquared(x).CompareTo(distanceSquared(y));

    private float distanceSquared(Transform? t) =>
        t.orNull()?.getComponent<Renderer>()?.bounds.distanceSquared(pos) ?? float.PositiveInfinity;
}
