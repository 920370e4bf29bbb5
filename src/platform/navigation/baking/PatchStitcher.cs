/*
 * Turns rectangles of floor into one triangle mesh by giving corners that meet a common vertex.
 * The welding of all patches comes first, because the rim of a patch also takes in the corners of
 * its neighbours. Each rim is then cut into triangles, and as patches on both sides of a border
 * find the same vertices there, their edges match.
 */
namespace Ostral.Platform;

/// <summary>Sews floor patches into triangles that share whole edges, keeping floors above floors apart.</summary>
internal sealed class PatchStitcher(NavSettings settings)
{
    /// <summary>
    /// Vertices at one grid point form a chain: this holds the newest, and previousVertexThere,
    /// indexed like vertices, holds the one before it or -1.
    /// </summary>
    private readonly Dictionary<(int x, int z), int> lastVertexAt = [];
    private readonly List<int> previousVertexThere = [];

    public List<SurfacePoint> vertices { get; } = [];

    /// <summary>Three vertex indices for each triangle, anticlockwise.</summary>
    public List<int> corners { get; } = [];

    public void stitch(FloorPatch[] patches)
    {
        foreach (FloorPatch patch in patches)
        {
            weld(patch.x, patch.z, patch.southWest);
            weld(patch.x + patch.width, patch.z, patch.southEast);
            weld(patch.x + patch.width, patch.z + patch.depth, patch.northEast);
            weld(patch.x, patch.z + patch.depth, patch.northWest);
        }

        // Triangulating only reads the vertices, so it can run in parallel once welding has ended;
        // AsOrdered keeps the triangles in patch order.
        foreach (List<int> triangles in patches.AsParallel().AsOrdered().Select(triangulate))
            corners.AddRange(triangles);
    }

    private void weld(int x, int z, float height)
    {
        if (find(x, z, height) >= 0)
            return;

        previousVertexThere.Add(lastVertexAt.GetValueOrDefault((x, z), -1));
        lastVertexAt[(x, z)] = vertices.Count;
        vertices.Add(new(new(x, z), height));
    }

    private int find(int x, int z, float height)
    {
        int vertex = lastVertexAt.TryGetValue((x, z), out int last) ? last : -1;
        // With a height of 2, corners at 0 and 0.8 share a vertex, while 0 and 1.2 stay on
        // separate floors.
        while (vertex >= 0 && MathF.Abs(vertices[vertex].height - height) >= settings.height / 2)
            vertex = previousVertexThere[vertex];
        return vertex;
    }

    /// <summary>Zips the south and east sides to the west and north sides, so that no triangle lies along one side.</summary>
    private List<int> triangulate(FloorPatch patch)
    {
        List<int> rim = [];
        addSide(rim, (patch.x, patch.z), (1, 0), patch.width, patch.southWest, patch.southEast);
        addSide(rim, (patch.x + patch.width, patch.z), (0, 1), patch.depth, patch.southEast, patch.northEast);
        // The rim runs anticlockwise from the south-west corner at 0, so the next vertex added is
        // the north-east corner.
        int far = rim.Count;
        addSide(
            rim,
            (patch.x + patch.width, patch.z + patch.depth),
            (-1, 0),
            patch.width,
            patch.northEast,
            patch.northWest
        );
        addSide(rim, (patch.x, patch.z + patch.depth), (0, -1), patch.depth, patch.northWest, patch.southWest);

        (int right, int left) = (1, rim.Count - 1);
        List<int> triangles = [rim[left], rim[0], rim[right]];
        while (left - right > 2)
        {
            // Advances the side that gives the shorter new edge, but never onto the far corner,
            // which the last triangle needs.
            bool onRight = left - 1 == far || (right + 1 < far && span(right + 1, left) < span(right, left - 1));
            triangles.AddRange([rim[left], rim[right], rim[onRight ? ++right : --left]]);
        }

        triangles.AddRange([rim[left], rim[right], rim[far]]);
        return triangles;

        double span(int a, int b) => vertices[rim[a]].squaredDistanceTo(vertices[rim[b]].place);
    }

    /// <summary>Adds a side's first corner and the corners of the neighbouring patches that lie on it.</summary>
    private void addSide(List<int> rim, (int x, int z) start, (int x, int z) step, int length, float from, float to)
    {
        // Stops short of the end corner, which the next side adds as its first.
        for (int i = 0; i < length; i++)
        {
            int vertex = find(start.x + step.x * i, start.z + step.z * i, float.Lerp(from, to, (float)i / length));
            if (vertex >= 0)
                rim.Add(vertex);
        }
    }
}
