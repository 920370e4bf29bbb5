namespace Ostral.Platform;

/// <summary>
/// The walkable surface of a place, as triangles in world space. Made by <see cref="NavBaker"/> or loaded from a
/// ".nav" file, and put to use by a <see cref="NavSurface"/>.
/// </summary>
/// <remarks>Edge 3t + k runs from corner k of triangle t to its next corner, and has the triangle on its left.</remarks>
public sealed partial class NavMesh : Asset
{
    internal readonly float cellSize;
    internal readonly SurfacePoint[] points;

    /// <summary>For each edge, the vertex that it starts from.</summary>
    internal readonly int[] corners;

    /// <summary>For each edge, the same edge in the triangle across it; -1 on the outline.</summary>
    internal readonly int[] twins;

    /// <summary>For each vertex, the outline edges that reach and leave it; -1 unless they jut into the floor.</summary>
    internal readonly (int reaching, int leaving)[] bends;

    /// <summary>For each triangle, a number shared by all that can be walked to from it.</summary>
    internal readonly int[] islands;

    private readonly TriangleGrid grid;
    private PathFinder? finder;

    internal NavMesh(float cellSize, SurfacePoint[] points, int[] corners)
    {
        this.cellSize = cellSize;
        this.points = points;
        this.corners = corners;
        twins = pairEdges();
        bends = findBends();
        islands = numberIslands();
        grid = new TriangleGrid(this);
    }

    public int triangleCount => corners.Length / 3;

    internal PathFinder pathFinder => finder ??= new PathFinder(this);

    internal static int nextEdge(int edge) => edge % 3 == 2 ? edge - 2 : edge + 1;

    internal static int previousEdge(int edge) => edge % 3 == 0 ? edge + 2 : edge - 1;

    internal MapPoint startOf(int edge) => points[corners[edge]].place;

    internal MapPoint endOf(int edge) => startOf(nextEdge(edge));

    internal MapPoint centreOf(int triangle) =>
        (startOf(3 * triangle) + startOf(3 * triangle + 1) + startOf(3 * triangle + 2)) * (1 / 3.0);

    internal Vector3 toWorld(SurfacePoint point) =>
        new((float)(point.place.x * cellSize), point.height, (float)(point.place.z * cellSize));

    internal SurfacePoint nearestIn(int triangle, MapPoint place) =>
        SurfacePoint.nearestIn(
            points[corners[3 * triangle]],
            points[corners[3 * triangle + 1]],
            points[corners[3 * triangle + 2]],
            place
        );

    internal NavSpot? locate(Vector3 position, NavReach reach) => grid.nearest(position, reach);

    internal NavMesh withoutIslandsBelow(float area)
    {
        double[] areas = new double[triangleCount];
        for (int triangle = 0; triangle < triangleCount; triangle++)
            areas[islands[triangle]] += areaOf(triangle);
        return new NavMesh(cellSize, points, [.. corners.Where((_, edge) => areas[islands[edge / 3]] >= area)]);
    }

    /// <summary>Keeps the islands that a walker at one of the points would stand on.</summary>
    internal NavMesh withIslandsAt(IEnumerable<Vector3> anchors)
    {
        HashSet<int> kept =
        [
            .. anchors
                .Select(point => locate(point, Navigation.walkerReach))
                .OfType<NavSpot>()
                .Select(spot => islands[spot.triangle]),
        ];
        return new NavMesh(cellSize, points, [.. corners.Where((_, edge) => kept.Contains(islands[edge / 3]))]);
    }

    private double areaOf(int triangle) =>
        MapPoint.turn(startOf(3 * triangle), startOf(3 * triangle + 1), startOf(3 * triangle + 2))
        * cellSize
        * cellSize
        / 2;

    private int[] pairEdges()
    {
        int[] paired = new int[corners.Length];
        Array.Fill(paired, -1);
        Dictionary<(int from, int to), int> unpaired = [];
        for (int edge = 0; edge < corners.Length; edge++)
        {
            (int from, int to) = (corners[edge], corners[nextEdge(edge)]);
            if (unpaired.Remove((to, from), out int twin))
                (paired[edge], paired[twin]) = (twin, edge);
            else
                unpaired[(from, to)] = edge;
        }

        return paired;
    }

    private (int, int)[] findBends()
    {
        var found = new (int reaching, int leaving)[points.Length];
        Array.Fill(found, (-1, -1));
        for (int leaving = 0; leaving < corners.Length; leaving++)
        {
            if (twins[leaving] >= 0)
                continue;

            int reaching = previousEdge(leaving);
            while (twins[reaching] >= 0)
                reaching = previousEdge(twins[reaching]);
            if (MapPoint.turn(startOf(reaching), startOf(leaving), endOf(leaving)) < 0)
                found[corners[leaving]] = (reaching, leaving);
        }

        return found;
    }

    private int[] numberIslands()
    {
        int[] numbers = new int[triangleCount];
        Array.Fill(numbers, -1);
        Stack<int> open = [];
        for (int first = 0; first < triangleCount; first++)
        {
            for (open.Push(first); open.TryPop(out int triangle); )
            {
                if (numbers[triangle] >= 0)
                    continue;

                numbers[triangle] = first;
                foreach (int twin in twins.AsSpan(3 * triangle, 3))
                {
                    if (twin >= 0)
                        open.Push(twin / 3);
                }
            }
        }

        return numbers;
    }
}
