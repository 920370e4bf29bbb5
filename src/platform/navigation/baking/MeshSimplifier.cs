namespace Ostral.Platform;

/// <summary>
/// Thins a stitched surface by taking out one vertex at a time and filling the gap. That straightens the cells'
/// stair-stepped outlines and hides the seams between tiles, but can neither close a passage nor open one.
/// </summary>
internal sealed partial class MeshSimplifier
{
    private const float HEIGHT_TOLERANCE = 0.25f;

    /// <summary>How far outlines may move in each pass, in cells. Small moves go first, so true corners survive.</summary>
    private static readonly double[] outlineTolerances = [0.5, 0.75, 1, 1, 1];

    private sealed class Triangle(int a, int b, int c)
    {
        public int a = a;
        public int b = b;
        public int c = c;

        /// <summary>Points of the unsimplified surface that this triangle must stay close to.</summary>
        public List<SurfacePoint>? samples;

        /// <summary>The other two corners, anticlockwise from a given one.</summary>
        public (int first, int second) opposite(int corner) =>
            corner == a ? (b, c)
            : corner == b ? (c, a)
            : (a, b);
    }

    private sealed class Vertex(SurfacePoint point)
    {
        public readonly SurfacePoint point = point;
        public readonly List<Triangle> fan = [];

        /// <summary>The vertices taken out of the outline between this one and the next.</summary>
        public List<MapPoint>? skipped;
    }

    private readonly List<Vertex> vertices;

    /// <summary>The neighbours of the vertex in hand, anticlockwise.</summary>
    private readonly List<int> ring = [];

    public MeshSimplifier(List<SurfacePoint> points, List<int> corners)
    {
        vertices = points.ConvertAll(point => new Vertex(point));
        for (int i = 0; i < corners.Count; i += 3)
        {
            Triangle triangle = new(corners[i], corners[i + 1], corners[i + 2]);
            sampleIfLarge(triangle);
            attach(triangle);
        }

        for (int vertex = 0; vertex < vertices.Count; vertex++)
            splitPinch(vertex);
    }

    public (SurfacePoint[] points, int[] corners) simplify()
    {
        // Going in order would drag one ever longer fan of slivers across the map.
        int[] order = [.. Enumerable.Range(0, vertices.Count).OrderBy(scramble)];
        foreach (double tolerance in outlineTolerances)
        {
            foreach (int vertex in order)
                tryRemove(vertex, tolerance);
        }

        return compact();
    }

    /// <summary>Shuffles indices within blocks that fit the processor's cache.</summary>
    private static long scramble(int index) => ((long)(index >> 12) << 32) | ((uint)index * 2654435761u);

    private MapPoint placeOf(int vertex) => vertices[vertex].point.place;

    private void attach(Triangle triangle)
    {
        vertices[triangle.a].fan.Add(triangle);
        vertices[triangle.b].fan.Add(triangle);
        vertices[triangle.c].fan.Add(triangle);
    }

    /// <summary>Lists a vertex's neighbours in <see cref="ring"/>, and answers whether they close round it.</summary>
    private bool traceRing(int vertex)
    {
        List<Triangle> fan = vertices[vertex].fan;
        Span<int> firsts = stackalloc int[fan.Count];
        Span<int> seconds = stackalloc int[fan.Count];
        for (int i = 0; i < fan.Count; i++)
            (firsts[i], seconds[i]) = fan[i].opposite(vertex);

        int index = Math.Max(0, firsts.IndexOfAnyExcept(seconds));
        ring.Clear();
        ring.Add(firsts[index]);
        for (; index >= 0 && ring.Count <= fan.Count; index = firsts.IndexOf(seconds[index]))
        {
            if (seconds[index] == ring[0])
                return true;
            ring.Add(seconds[index]);
        }

        return false;
    }

    /// <summary>Where two floors touch only at a corner, gives each its own vertex.</summary>
    private void splitPinch(int vertex)
    {
        List<Triangle> fan = vertices[vertex].fan;
        if (fan.Count == 0 || (traceRing(vertex) ? ring.Count : ring.Count - 1) == fan.Count)
            return;

        int copy = vertices.Count;
        Vertex twin = new(vertices[vertex].point);
        foreach (Triangle triangle in fan.FindAll(triangle => !ring.Contains(triangle.opposite(vertex).first)))
        {
            ref int corner = ref triangle.a == vertex
                ? ref triangle.a
                : ref triangle.b == vertex ? ref triangle.b : ref triangle.c;
            corner = copy;
            fan.Remove(triangle);
            twin.fan.Add(triangle);
        }

        vertices.Add(twin);
    }

    private void tryRemove(int index, double outlineTolerance)
    {
        Vertex vertex = vertices[index];
        if (vertex.fan.Count == 0)
            return;

        bool onOutline = !traceRing(index);
        if (onOutline && !canShortcut(vertex, outlineTolerance))
            return;
        if (!planFilling() || !placeSamples(vertex))
            return;

        if (onOutline)
        {
            List<MapPoint> skipped = vertices[ring[^1]].skipped ??= [];
            skipped.Add(vertex.point.place);
            skipped.AddRange(vertex.skipped ?? []);
        }

        foreach (Triangle triangle in vertex.fan)
        {
            (int first, int second) = triangle.opposite(index);
            vertices[first].fan.Remove(triangle);
            vertices[second].fan.Remove(triangle);
        }

        vertex.fan.Clear();
        commitFilling();
    }

    /// <summary>Whether the outline may run straight from the vertex before this one to the vertex after it.</summary>
    private bool canShortcut(Vertex vertex, double tolerance)
    {
        (int before, int after) = (ring[^1], ring[0]);
        (MapPoint from, MapPoint to) = (placeOf(before), placeOf(after));
        if (!isNear(vertex.point.place) || !areNear(vertex.skipped) || !areNear(vertices[before].skipped))
            return false;

        // A lone corner triangle leaves its far edge behind; otherwise that edge must be new.
        if (hasEdge(before, after) != (ring.Count == 2))
            return false;

        bool cutsCorner = MapPoint.turn(from, vertex.point.place, to) > 0;
        for (int i = 1; cutsCorner && i < ring.Count - 1; i++)
        {
            if (MapPoint.turn(from, to, placeOf(ring[i])) <= 0)
                return false;
        }

        return true;

        bool isNear(MapPoint place) => (place.nearestOn(from, to) - place).length < tolerance;

        bool areNear(List<MapPoint>? places)
        {
            for (int i = 0; i < places?.Count; i++)
            {
                if (!isNear(places[i]))
                    return false;
            }

            return true;
        }
    }

    private bool hasEdge(int from, int to)
    {
        foreach (Triangle triangle in vertices[from].fan)
        {
            if (triangle.opposite(from).first == to)
                return true;
        }

        return false;
    }

    private (SurfacePoint[] points, int[] corners) compact()
    {
        List<SurfacePoint> points = [];
        int[] renumbered = new int[vertices.Count];
        for (int index = 0; index < vertices.Count; index++)
        {
            renumbered[index] = points.Count;
            if (vertices[index].fan.Count > 0)
                points.Add(vertices[index].point);
        }

        IEnumerable<int> corners = vertices
            .SelectMany((vertex, index) => vertex.fan.Where(triangle => triangle.a == index))
            .SelectMany(triangle => new[] { triangle.a, triangle.b, triangle.c });
        return ([.. points], [.. corners.Select(corner => renumbered[corner])]);
    }
}
