namespace Ostral.Platform;

/// <summary>
/// A* from edge to edge, with the path pulled tight through the triangles found. It may pass an obstacle on the longer
/// side, but crosses each edge once at most, so it takes on the long detours that <see cref="SightSearch"/> gives up.
/// </summary>
internal sealed class CorridorSearch(NavMesh mesh)
{
    private record struct Crossing(int search, MapPoint place, double walked, int previous, bool done);

    private readonly Crossing[] crossings = new Crossing[mesh.corners.Length];
    private readonly PriorityQueue<int, double> open = new();
    private readonly List<int> corridor = [];
    private int search;

    /// <summary>Adds the vertices where the path between two spots of one island turns, last first.</summary>
    public void run(NavSpot start, NavSpot end, List<int> bends)
    {
        search++;
        open.Clear();
        corridor.Clear();

        for (int edge = 3 * start.triangle; edge < 3 * start.triangle + 3; edge++)
            offer(edge, -1, start.point.place, 0, end.point.place);

        int last;
        while (open.TryDequeue(out last, out _) && mesh.twins[last] / 3 != end.triangle)
        {
            ref Crossing crossing = ref crossings[last];
            if (crossing.done)
                continue;

            crossing.done = true;
            offer(NavMesh.nextEdge(mesh.twins[last]), last, crossing.place, crossing.walked, end.point.place);
            offer(NavMesh.previousEdge(mesh.twins[last]), last, crossing.place, crossing.walked, end.point.place);
        }

        for (; last >= 0; last = crossings[last].previous)
            corridor.Add(mesh.twins[last]);
        pullTight(end.point.place, start.point.place, bends);
    }

    private void offer(int edge, int previous, MapPoint from, double walked, MapPoint goal)
    {
        if (mesh.twins[edge] < 0)
            return;

        MapPoint place = from.nearestOn(mesh.startOf(edge), mesh.endOf(edge));
        walked += (place - from).length;
        ref Crossing known = ref crossings[edge];
        if (known.search == search && (known.done || known.walked <= walked))
            return;

        known = new(search, place, walked, previous, done: false);
        open.Enqueue(edge, walked + (goal - place).length);
    }

    /// <summary>Narrows the view down the corridor edge by edge, and turns wherever one side would cross the other.</summary>
    private void pullTight(MapPoint eye, MapPoint target, List<int> bends)
    {
        (MapPoint right, MapPoint left, int rightAt, int leftAt) = (default, default, 0, 0);
        for (int i = 0; i <= corridor.Count; i++)
        {
            MapPoint newRight = (i < corridor.Count ? mesh.startOf(corridor[i]) : target) - eye;
            MapPoint newLeft = (i < corridor.Count ? mesh.endOf(corridor[i]) : target) - eye;
            bool roundLeft = left.cross(newRight) > 0 && right.cross(newRight) >= 0;
            bool roundRight = right.cross(newLeft) < 0 && left.cross(newLeft) <= 0;
            if (roundLeft || roundRight)
            {
                i = roundLeft ? leftAt : rightAt;
                bends.Add(mesh.corners[roundLeft ? NavMesh.nextEdge(corridor[i]) : corridor[i]]);
                (eye, right, left) = (mesh.points[bends[^1]].place, default, default);
                continue;
            }

            if (right.cross(newRight) >= 0)
                (right, rightAt) = (newRight, i);
            if (left.cross(newLeft) <= 0)
                (left, leftAt) = (newLeft, i);
        }
    }
}
