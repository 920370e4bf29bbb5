/*
 * Rasterises triangles into columns of filled stretches and reads off the heights where a walker
 * can stand. Each column is a linked list, from the bottom up, whose links are indices into one
 * shared list. moveTo has to come first, as it places the tile and empties the columns; flood and
 * add may then follow in either order, since water is only compared with the stretches in
 * findFloors. All of them work on the same mutable state, so an instance serves one thread at a
 * time.
 */
namespace Ostral.Platform;

/// <summary>One square of the world, cut into columns, with the stretches of each column that geometry fills.</summary>
internal sealed class SolidTile(NavSettings settings)
{
    /// <summary>The side of a tile in cells, without the border that it shares with its neighbours.</summary>
    public const int SIZE = 128;

    /// <summary>
    /// So low that a stretch without floor fails the climb test in findFloors, and that a real
    /// floor wins when fill takes the higher of two.
    /// </summary>
    private const float NO_FLOOR = float.MinValue;
    private const float NO_WATER = float.NegativeInfinity;

    /// <summary>
    /// Heights are in world units; floor is the highest walkable surface fused into the stretch,
    /// and next is the index of the stretch above, or -1.
    /// </summary>
    private record struct Solid(float bottom, float top, float floor, int next);

    /// <summary>
    /// Stretches of all columns together. One that was fused into another stays here unlinked until
    /// moveTo clears the list.
    /// </summary>
    private readonly List<Solid> solids = [];
    private readonly int[] lowest = new int[widthFor(settings) * widthFor(settings)];
    private readonly float[] waterLevel = new float[widthFor(settings) * widthFor(settings)];
    /// <summary>
    /// The small allowance lets a triangle exactly at the slope limit pass despite rounding.
    /// </summary>
    private readonly float leastUpward = MathF.Cos(float.DegreesToRadians(settings.slope)) - 1e-4f;

    public int width { get; } = widthFor(settings);

    /// <summary>The cell in the world's grid of the first column, which lies in the border.</summary>
    public (int x, int z) origin { get; private set; }

    public static int borderFor(NavSettings settings) => settings.margin + 1;

    private static int widthFor(NavSettings settings) => SIZE + 2 * borderFor(settings);

    public void moveTo(int tileX, int tileZ)
    {
        // With a margin of 3 the border is 4, so tile 1 starts at cell 124 and is 136 columns
        // wide.
        origin = (tileX * SIZE - borderFor(settings), tileZ * SIZE - borderFor(settings));
        solids.Clear();
        Array.Fill(lowest, -1);
        Array.Fill(waterLevel, NO_WATER);
    }

    /// <summary>Raises the water level of the columns whose centres lie under a water surface, the top of the box.</summary>
    public void flood(Bounds surface)
    {
        Vector3 min = toCells(surface.min);
        Vector3 max = toCells(surface.max);
        for (int z = Math.Max(0, ceilCell(min.Z)), north = Math.Min(width - 1, floorCell(max.Z)); z <= north; z++)
        for (int x = Math.Max(0, ceilCell(min.X)), east = Math.Min(width - 1, floorCell(max.X)); x <= east; x++)
            waterLevel[z * width + x] = MathF.Max(waterLevel[z * width + x], surface.max.Y);

        // Shifting by half a cell tests the centres: a surface from 2.3 to 5.4 covers columns 2 to
        // 4.
        static int ceilCell(float edge) => (int)MathF.Ceiling(edge - 0.5f);
        static int floorCell(float edge) => (int)MathF.Floor(edge - 0.5f);
    }

    /// <summary>Fills every column that a triangle touches, however little.</summary>
    public void add(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        bool walkable = normal.Y >= leastUpward;
        // Height gained per cell along x and z. It is meaningless for a vertical triangle, but
        // only walkable ones use it.
        Vector2 gradient = new Vector2(normal.X, normal.Z) * (-settings.cellSize / normal.Y);
        ReadOnlySpan<Vector3> corners = [toCells(a), toCells(b), toCells(c)];
        // clip writes at most two corners for each one it reads, hence 3, 6 and 12.
        Span<Vector3> beyond = stackalloc Vector3[6];
        Span<Vector3> row = stackalloc Vector3[12];

        (Vector3 min, Vector3 max) = extent(corners);
        for (int z = firstCell(min.Z); z <= lastCell(max.Z); z++)
        {
            // The inner call keeps what lies beyond the row's near edge, the outer one what lies
            // before its far edge.
            int count = clip(beyond[..clip(corners, z, 1, beyond)], z + 1, -1, row);
            if (count > 0 && walkable)
                addFloorRow(row[..count], z, gradient);
            else if (count > 0)
                addWallRow(row[..count], z);
        }
    }

    /// <summary>Lists, from the bottom up, where a walker can stand in a column.</summary>
    public void findFloors(int column, List<FloorCell> floors)
    {
        for (int index = lowest[column]; index >= 0; index = solids[index].next)
        {
            Solid solid = solids[index];
            // Something low on the floor is stood upon, not avoided: with a climb of 0.4 and a
            // floor at 1, a top at 1.3 counts and one at 1.5 does not.
            if (
                solid.top - solid.floor <= settings.climb
                && solid.top >= settings.lowestFloor
                && !isDrowned(column, index)
            )
                floors.Add(new(column, solid.top, solid.next < 0 ? float.MaxValue : solids[solid.next].bottom));
        }
    }

    /// <summary>Whether a stretch is the bed of water that is too deep: the highest ground below the surface.</summary>
    private bool isDrowned(int column, int index)
    {
        Solid solid = solids[index];
        float level = waterLevel[column];
        // With the level at 5 and wading to 1, a bed at 3 is drowned, but a tunnel floor at 0
        // beneath it is not, because the stretch above it also ends below the surface.
        return solid.top < level - settings.deepestWading && (solid.next < 0 || solids[solid.next].top >= level);
    }

    private void addFloorRow(ReadOnlySpan<Vector3> row, int z, Vector2 gradient)
    {
        (Vector3 min, Vector3 max) = extent(row);
        for (int x = firstCell(min.X), last = lastCell(max.X); x <= last; x++)
        {
            float atCentre = row[0].Y + gradient.X * (x + 0.5f - row[0].X) + gradient.Y * (z + 0.5f - row[0].Z);
            // The centre may lie outside the triangle where only its rim touches the column, and
            // the plane would overshoot there.
            float y = Math.Clamp(atCentre, min.Y, max.Y);
            fill(z * width + x, y, y, floor: y);
        }
    }

    private void addWallRow(ReadOnlySpan<Vector3> row, int z)
    {
        (Vector3 min, Vector3 max) = extent(row);
        for (int x = firstCell(min.X), last = lastCell(max.X); x <= last; x++)
        {
            float bottom = float.MaxValue;
            float top = float.MinValue;
            for (int i = 0, j = row.Length - 1; i < row.Length; j = i++)
            {
                (Vector3 left, Vector3 right) = row[i].X <= row[j].X ? (row[i], row[j]) : (row[j], row[i]);
                // A flat polygon has its extreme heights on its outline, so only the parts of
                // edges inside this column matter.
                if (right.X < x || left.X > x + 1)
                    continue;

                // For an edge from (0, 0) to (4, 2), column 1 gets 0.5 to 1. If both ends share an
                // x this divides by zero, but such an edge lies within the column and its rise
                // goes unused.
                float rise = (right.Y - left.Y) / (right.X - left.X);
                float entry = left.X < x ? left.Y + rise * (x - left.X) : left.Y;
                float exit = right.X > x + 1 ? left.Y + rise * (x + 1 - left.X) : right.Y;
                bottom = MathF.Min(bottom, MathF.Min(entry, exit));
                top = MathF.Max(top, MathF.Max(entry, exit));
            }

            fill(z * width + x, bottom, top, NO_FLOOR);
        }
    }

    /// <summary>Adds a stretch to a column, fusing it with those that leave no headroom between.</summary>
    private void fill(int column, float bottom, float top, float floor)
    {
        int below = -1;
        int above = lowest[column];
        int slot = -1;
        // Stretches in a column stay at least a walker's height apart, so the walk can end at the
        // first one with that much room above the new top.
        while (above >= 0 && solids[above] is var other && other.bottom < top + settings.height)
        {
            if (other.top + settings.height <= bottom)
                below = above;
            else
            {
                // With a height of 2, adding 2.5 to 3 over a stretch from 0 to 1 gives 0 to 3. Its
                // old floor is now far below the top, which is how findFloors rejects places too
                // low to stand in.
                bottom = MathF.Min(bottom, other.bottom);
                top = MathF.Max(top, other.top);
                floor = MathF.Max(floor, other.floor);
                slot = above;
            }

            above = other.next;
        }

        if (slot < 0)
        {
            slot = solids.Count;
            solids.Add(default);
        }

        // Reuses the last stretch that was fused, and linking below straight to it drops any
        // others in between.
        solids[slot] = new(bottom, top, floor, above);
        if (below < 0)
            lowest[column] = slot;
        else
            solids[below] = solids[below] with { next = slot };
    }

    /// <summary>
    /// Only x and z become cells, counted from the tile's first column; heights stay in world
    /// units.
    /// </summary>
    private Vector3 toCells(Vector3 point) =>
        new(point.X / settings.cellSize - origin.x, point.Y, point.Z / settings.cellSize - origin.z);

    private static int firstCell(float coordinate) => Math.Max(0, (int)MathF.Floor(coordinate));

    /// <summary>
    /// A range wholly outside the tile ends up with its last cell before its first, so the loops
    /// skip it.
    /// </summary>
    private int lastCell(float coordinate) => Math.Min(width - 1, (int)MathF.Floor(coordinate));

    /// <summary>
    /// Needs at least one corner, which add ensures by passing on only rows that are not empty.
    /// </summary>
    private static (Vector3 min, Vector3 max) extent(ReadOnlySpan<Vector3> polygon)
    {
        (Vector3 min, Vector3 max) = (polygon[0], polygon[0]);
        foreach (Vector3 corner in polygon[1..])
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        return (min, max);
    }

    /// <summary>Keeps the part of a polygon on one side of a z value, and returns its number of corners.</summary>
    private static int clip(ReadOnlySpan<Vector3> polygon, float z, int side, Span<Vector3> kept)
    {
        int count = 0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            // Distances are positive on the kept side. From z 0 to z 4, cut at 1 with side 1, they
            // are -1 and 3, so the new corner lies a quarter of the way along.
            float from = (polygon[j].Z - z) * side;
            float to = (polygon[i].Z - z) * side;
            if (from < 0 != to < 0)
                kept[count++] = polygon[j] + (polygon[i] - polygon[j]) * (from / (from - to));
            if (to >= 0)
                kept[count++] = polygon[i];
        }

        return count;
    }
}
