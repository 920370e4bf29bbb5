namespace Ostral.Platform;

public enum NavPathStatus
{
    /// <summary>There is no path: the start is not near a mesh, or a position is not finite.</summary>
    Failed,

    /// <summary>The goal is off the mesh or cut off; the path ends as near to it as one can walk.</summary>
    Partial,

    Complete,
}

/// <summary>The result of <see cref="Navigation.findPath"/>. Keep and reuse it: planning then allocates nothing.</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> points = [];

    public NavPathStatus status { get; internal set; }

    public bool isComplete => status == NavPathStatus.Complete;

    /// <summary>The start, each turn and the end, all on the mesh; empty for a failed path.</summary>
    public IReadOnlyList<Vector3> corners => points;

    public void clear()
    {
        points.Clear();
        status = NavPathStatus.Failed;
    }
}
