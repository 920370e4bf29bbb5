using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>A place to stand in one column of a tile.</summary>
internal struct FloorCell(int column, float height, float ceiling)
{
    public readonly int column = column;
    public readonly float height = height;
    public readonly float ceiling = ceiling;

    /// <summary>The cells one step east, north, west and south; 0 where there is none.</summary>
    public InlineArray4<int> neighbours;

    /// <summary>The round of erosion that took this cell away; 0 while it is walkable.</summary>
    public int erodedIn;

    /// <summary>Whether a neighbour is a step away rather than part of the same slope.</summary>
    public bool besideStep;

    public bool covered;
}

/// <summary>A rectangle of nearly even floor, in the world's cells, with the heights of its corners.</summary>
internal readonly record struct FloorPatch(
    int x,
    int z,
    int width,
    int depth,
    float southWest,
    float southEast,
    float northEast,
    float northWest
);

/// <summary>Finds where a walker fits in a <see cref="SolidTile"/> and covers that with rectangles.</summary>
internal sealed class FloorTile(NavSettings settings)
{
    private const int EAST = 0;
    private const int NORTH = 1;
    private const int WEST = 2;
    private const int SOUTH = 3;
    private const float UNEVENNESS = 0.1f;

    private readonly List<FloorCell> floors = [];
    private readonly List<int> firstOfColumn = [];
    private readonly int border = SolidTile.borderFor(settings);

    public SolidTile solids { get; } = new(settings);

    private Span<FloorCell> cells => CollectionsMarshal.AsSpan(floors);

    public List<FloorPatch> findPatches()
    {
        collectCells();
        linkCells();
        for (int round = 1; round <= settings.margin; round++)
            erode(round);

        List<FloorPatch> patches = [];
        for (int cell = 1; cell < floors.Count; cell++)
        {
            if (cells[cell] is { covered: false, erodedIn: 0 } && !isInBorder(cells[cell].column))
                patches.Add(growPatch(cell));
        }

        return patches;
    }

    private void collectCells()
    {
        floors.Clear();
        firstOfColumn.Clear();

        // Cell 0 stands for "none": it is its own neighbour, and was gone before erosion began.
        floors.Add(new FloorCell { erodedIn = -1 });
        for (int column = 0; column < solids.width * solids.width; column++)
        {
            firstOfColumn.Add(floors.Count);
            solids.findFloors(column, floors);
        }

        firstOfColumn.Add(floors.Count);
    }

    private void linkCells()
    {
        Span<FloorCell> all = cells;
        (float climb, float stepFrom, int width) = (settings.climb, settings.risePerCell + 0.01f, solids.width);
        for (int index = 1; index < all.Length; index++)
        {
            int column = all[index].column;
            if ((column + 1) % width != 0)
                link(all, index, column + 1, EAST, WEST);
            if (column + width < width * width)
                link(all, index, column + width, NORTH, SOUTH);
        }

        void link(Span<FloorCell> all, int from, int column, int forth, int back)
        {
            ref FloorCell a = ref all[from];
            for (int to = firstOfColumn[column]; to < firstOfColumn[column + 1]; to++)
            {
                ref FloorCell b = ref all[to];
                float rise = MathF.Abs(a.height - b.height);
                if (rise > climb || a.ceiling - b.height < settings.height || b.ceiling - a.height < settings.height)
                    continue;

                (a.neighbours[forth], b.neighbours[back]) = (to, from);
                if (rise > stepFrom)
                    a.besideStep = b.besideStep = true;
            }
        }
    }

    /// <summary>Takes one cell off every edge. Counting diagonals in every other round makes the margin roundish.</summary>
    private void erode(int round)
    {
        Span<FloorCell> all = cells;
        foreach (ref FloorCell cell in all)
        {
            for (int side = 0; side < 4 && cell.erodedIn == 0; side++)
            {
                ref FloorCell beside = ref all[cell.neighbours[side]];
                if (wasGone(beside) || (round % 2 == 1 && wasGone(all[beside.neighbours[(side + 1) % 4]])))
                    cell.erodedIn = round;
            }
        }

        bool wasGone(in FloorCell cell) => cell.erodedIn != 0 && cell.erodedIn < round;
    }

    private bool isInBorder(int column)
    {
        (int z, int x) = Math.DivRem(column, solids.width);
        return Math.Min(x, z) < border || Math.Max(x, z) >= border + SolidTile.SIZE;
    }

    private FloorPatch growPatch(int corner)
    {
        (int z, int x) = Math.DivRem(cells[corner].column, solids.width);
        bool besideStep = cells[corner].besideStep;
        (int width, float southEast) = measureRow(corner, border + SolidTile.SIZE - x, besideStep);
        float southWest = cells[corner].height;
        FloorPatch patch = new(
            solids.origin.x + x,
            solids.origin.z + z,
            width,
            1,
            southWest,
            southEast,
            southEast,
            southWest
        );
        cover(corner, width);

        Incline westSide = new(southWest);
        Incline eastSide = new(southEast);
        for (int row = cells[corner].neighbours[NORTH]; z + patch.depth < border + SolidTile.SIZE; )
        {
            (int length, float east) = measureRow(row, width, besideStep);
            float west = cells[row].height;

            // Triangles stray from a twisted rectangle by a quarter of its twist.
            bool twisted = MathF.Abs(east - west - (southEast - southWest)) > 4 * UNEVENNESS;
            if (length < width || twisted || !westSide.extendTo(west) || !eastSide.extendTo(east))
                break;

            patch = patch with { depth = patch.depth + 1, northEast = east, northWest = west };
            cover(row, width);
            row = cells[row].neighbours[NORTH];
        }

        return patch;
    }

    /// <summary>
    /// Follows free cells eastwards while they keep to one incline. Cells beside a step stay among themselves, or the
    /// step would tilt the whole floor next to it.
    /// </summary>
    private (int length, float lastHeight) measureRow(int first, int limit, bool besideStep)
    {
        Span<FloorCell> all = cells;
        Incline incline = new(all[first].height);
        (int length, float lastHeight) = (0, 0);
        for (int index = first; length < limit; index = all[index].neighbours[EAST])
        {
            ref FloorCell cell = ref all[index];
            if (cell.covered || cell.erodedIn != 0 || cell.besideStep != besideStep)
                break;
            if (length > 0 && !incline.extendTo(cell.height))
                break;
            (length, lastHeight) = (length + 1, cell.height);
        }

        return (length, lastHeight);
    }

    private void cover(int index, int length)
    {
        for (Span<FloorCell> all = cells; length-- > 0; index = all[index].neighbours[EAST])
            all[index].covered = true;
    }

    /// <summary>A run of heights that all lie close to the straight line from the first to the last.</summary>
    private struct Incline(float start)
    {
        private float least = float.MinValue;
        private float most = float.MaxValue;
        private int length;

        public bool extendTo(float height)
        {
            float perCell = 1f / ++length;
            float rise = (height - start) * perCell;
            if (rise < least || rise > most)
                return false;

            least = MathF.Max(least, rise - UNEVENNESS * perCell);
            most = MathF.Min(most, rise + UNEVENNESS * perCell);
            return true;
        }
    }
}
