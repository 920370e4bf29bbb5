namespace Ostral.Platform;

/// <summary>
/// Bakes a <see cref="NavMesh"/> from a triangle soup. Tiles of the world are cut into columns in parallel, the floor
/// where a walker fits is covered with rectangles, and those are sewn together and simplified. The same input always
/// gives the same mesh.
/// </summary>
/// <remarks>
/// Only a triangle that faces up is floor. One that faces down, such as a ceiling seen from below, only gets in the
/// way, so that nobody is put on the far side of a roof that has no upper surface.
/// </remarks>
public sealed partial class NavBaker(NavSettings settings)
{
    /// <summary>How far from the origin geometry may lie, in cells.</summary>
    private const float REACH = 1 << 17;

    /// <summary>The most tiles that one triangle may span: a square of some 2,400 units at the default grain.</summary>
    private const int MAX_TILES = 1 << 14;

    /// <summary>Cut-off floors smaller than this, in square units, are table tops and the like.</summary>
    private const float SMALLEST_ISLAND = 1.5f;

    private readonly List<(Vector3 a, Vector3 b, Vector3 c)> triangles = [];
    private readonly List<Bounds> waters = [];
    private readonly List<Vector3> anchors = [];

    /// <summary>
    /// Adds a triangle in world space, whose front is the side from which its corners run clockwise. One without area
    /// is ignored.
    /// </summary>
    public void addTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        if (Vector3.Cross(b - a, c - a).LengthSquared() != 0)
            triangles.Add((a, b, c));
    }

    /// <summary>Adds a face of a convex solid, turned to face away from a point inside it.</summary>
    private void addOutward(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c - 3 * inside) < 0)
            (b, c) = (c, b);
        addTriangle(a, b, c);
    }

    /// <summary>
    /// Adds water whose surface is the top of the box. The bed that it covers is walked on only where the water is no
    /// deeper than <see cref="NavSettings.deepestWading"/>.
    /// </summary>
    public void addWater(Bounds surface) => waters.Add(surface);

    /// <summary>
    /// Adds a point where walkers are found, such as where they arrive or start. Once there is one, floor that cannot
    /// be walked to from any of them is left out: the tops of roofs and the insides of closed buildings.
    /// </summary>
    public void addAnchor(Vector3 point) => anchors.Add(point);

    /// <summary>Adds indexed triangles, moved into world space by <paramref name="toWorld"/>.</summary>
    /// <remarks>A mirroring transform turns the triangles round, so that their fronts stay outside.</remarks>
    public void addTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, in Matrix4x4 toWorld)
    {
        (int second, int third) = toWorld.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            addTriangle(
                Vector3.Transform(vertices[indices[i]], toWorld),
                Vector3.Transform(vertices[indices[i + second]], toWorld),
                Vector3.Transform(vertices[indices[i + third]], toWorld)
            );
        }
    }

    /// <summary>Adds a box of a size, centred on the origin of <paramref name="toWorld"/>.</summary>
    public void addBox(Vector3 size, in Matrix4x4 toWorld)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = (new Vector3(i & 1, (i >> 1) & 1, i >> 2) - new Vector3(0.5f)) * size;
        for (int i = 0; i < corners.Length; i++)
            corners[i] = Vector3.Transform(corners[i], toWorld);
        ReadOnlySpan<int> faces = [0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5];
        for (int i = 0; i < faces.Length; i += 4)
        {
            addOutward(corners[faces[i]], corners[faces[i + 1]], corners[faces[i + 2]], toWorld.Translation);
            addOutward(corners[faces[i]], corners[faces[i + 2]], corners[faces[i + 3]], toWorld.Translation);
        }
    }

    /// <summary>Bakes what was added; the mesh is empty if there is nowhere to stand.</summary>
    /// <exception cref="InvalidOperationException">The settings describe no possible walker.</exception>
    public NavMesh bake()
    {
        if (!settings.isValid)
            throw new InvalidOperationException(
                "Navigation settings are out of range, or the step exceeds half the height."
            );

        PatchStitcher stitcher = new(settings);
        stitcher.stitch(findPatches([.. sortIntoTiles()]));
        (SurfacePoint[] points, int[] corners) = new MeshSimplifier(stitcher.vertices, stitcher.corners).simplify();
        NavMesh mesh = new NavMesh(settings.cellSize, points, corners).withoutIslandsBelow(SMALLEST_ISLAND);
        return anchors.Count > 0 ? mesh.withIslandsAt(anchors) : mesh;
    }

    private SortedDictionary<(int z, int x), List<int>> sortIntoTiles()
    {
        SortedDictionary<(int z, int x), List<int>> tiles = [];
        int skipped = 0;
        for (int index = 0; index < triangles.Count; index++)
        {
            if (tilesUnder(index) is not var (west, south, east, north))
            {
                skipped++;
                continue;
            }

            for (int z = south; z <= north; z++)
            for (int x = west; x <= east; x++)
            {
                if (!tiles.TryGetValue((z, x), out List<int>? members))
                    tiles[(z, x)] = members = [];
                members.Add(index);
            }
        }

        if (skipped > 0)
            Log.warning(
                $"Navigation bake: left out {skipped} triangles that are not finite, too far out or too large."
            );
        return tiles;
    }

    private (int west, int south, int east, int north)? tilesUnder(int triangle)
    {
        (Vector3 a, Vector3 b, Vector3 c) = triangles[triangle];
        Vector3 border = new(SolidTile.borderFor(settings));
        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)) / settings.cellSize - border;
        Vector3 max = Vector3.Max(a, Vector3.Max(b, c)) / settings.cellSize + border;
        if (!(min.Length() < REACH && max.Length() < REACH))
            return null;

        (int west, int south, int east, int north) = (tile(min.X), tile(min.Z), tile(max.X), tile(max.Z));
        return (east - west) * (north - south) <= MAX_TILES ? (west, south, east, north) : null;

        static int tile(float cells) => (int)MathF.Floor(cells / SolidTile.SIZE);
    }

    private FloorPatch[] findPatches(KeyValuePair<(int z, int x), List<int>>[] tiles)
    {
        var patches = new List<FloorPatch>[tiles.Length];
        using ThreadLocal<FloorTile> workbench = new(() => new FloorTile(settings));
        Parallel.For(0, tiles.Length, bakeTile);
        return [.. patches.SelectMany(ofTile => ofTile)];

        void bakeTile(int index)
        {
            ((int z, int x), List<int> members) = tiles[index];
            FloorTile tile = workbench.Value!;
            tile.solids.moveTo(x, z);
            foreach (Bounds water in waters)
                tile.solids.flood(water);
            foreach (int member in members)
                tile.solids.add(triangles[member].a, triangles[member].b, triangles[member].c);
            patches[index] = tile.findPatches();
        }
    }
}
