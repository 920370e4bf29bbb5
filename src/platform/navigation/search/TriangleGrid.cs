/*
 * Finds the point of a navigation mesh nearest to a world position, within a given reach and, if
 * asked, on one island. The constructor enters triangles in the squares that they touch and keeps
 * a box round them there; nearest then searches squares in rings outwards from the position and
 * stops once no further ring can do better. Places on the ground plan are in cells, while heights,
 * reaches and distances are in world units, so mesh.cellSize is applied where the two meet. The
 * mesh needs its points, corners and islands before the grid is built, and later changes to them
 * are not picked up.
 */
namespace Ostral.Platform;

/// <summary>A point on a navigation mesh, with its distance from the position that it was looked up for.</summary>
internal readonly record struct NavSpot(int triangle, SurfacePoint point, double distance);

/// <summary>Where to look for the mesh round a position.</summary>
/// <param name="sideways">The greatest distance on the ground plan.</param>
/// <param name="vertical">The greatest difference in height.</param>
/// <param name="heightWeight">How much a difference in height counts, against one on the ground plan.</param>
/// <param name="island">The only island to look at, if any.</param>
internal readonly record struct NavReach(float sideways, float vertical, float heightWeight, int? island = null);

/// <summary>A mesh's triangles sorted into squares of the ground plan, for finding the nearest.</summary>
internal sealed class TriangleGrid
{
    /// <summary>
    /// In cells. Without this floor, an extent of 400 with 10,000 triangles would give squares of
    /// 400 / 100 = 4, and a long triangle would have to be entered in very many of them.
    /// </summary>
    private const double SMALLEST_SQUARE = 16;

    private readonly NavMesh mesh;
    /// <summary>
    /// The least x and the least z among the mesh's points, in cells; the two may come from
    /// different points.
    /// </summary>
    private readonly MapPoint origin;
    private readonly double squareSize = SMALLEST_SQUARE;
    private readonly int side = 1;
    /// <summary>
    /// Row by row, so square (x, z) is at z * side + x. A triangle that touches several squares is
    /// a member of them all, and one search may meet it more than once.
    /// </summary>
    private readonly Member[][] squares;

    /// <summary>For each island, the squares that its triangles lie in, as a range each way.</summary>
    private readonly Dictionary<int, SquareRange> islandSquares = [];

    /// <summary>
    /// A triangle in a square, with the box that holds it, a little widened, so that most triangles out of reach are
    /// passed over without working out their nearest point.
    /// </summary>
    private readonly record struct Member(
        int triangle,
        float west,
        float south,
        float east,
        float north,
        float low,
        float high
    )
    {
        /// <summary>
        /// Rounding a double to float can move a side of the box inwards past a corner; this room
        /// is there to absorb that.
        /// </summary>
        private const float MARGIN = 1e-3f;

        public static Member of(NavMesh mesh, int triangle)
        {
            (SurfacePoint a, SurfacePoint b, SurfacePoint c) = (
                mesh.points[mesh.corners[3 * triangle]],
                mesh.points[mesh.corners[3 * triangle + 1]],
                mesh.points[mesh.corners[3 * triangle + 2]]
            );
            return new(
                triangle,
                (float)Math.Min(a.place.x, Math.Min(b.place.x, c.place.x)) - MARGIN,
                (float)Math.Min(a.place.z, Math.Min(b.place.z, c.place.z)) - MARGIN,
                (float)Math.Max(a.place.x, Math.Max(b.place.x, c.place.x)) + MARGIN,
                (float)Math.Max(a.place.z, Math.Max(b.place.z, c.place.z)) + MARGIN,
                Math.Min(a.height, Math.Min(b.height, c.height)) - MARGIN,
                Math.Max(a.height, Math.Max(b.height, c.height)) + MARGIN
            );
        }

        /// <summary>The least distance on the ground plan, in cells, and the least difference in height.</summary>
        public (double sideways, double vertical) gapTo(SurfacePoint target) =>
            (
                new MapPoint(
                    Math.Max(0, Math.Max(west - target.place.x, target.place.x - east)),
                    Math.Max(0, Math.Max(south - target.place.z, target.place.z - north))
                ).length,
                Math.Max(0, Math.Max(low - target.height, target.height - high))
            );
    }

    private readonly record struct SquareRange(int west, int south, int east, int north)
    {
        public SquareRange including(SquareRange other) =>
            new(
                Math.Min(west, other.west),
                Math.Min(south, other.south),
                Math.Max(east, other.east),
                Math.Max(north, other.north)
            );
    }

    public TriangleGrid(NavMesh mesh)
    {
        this.mesh = mesh;
        // Without triangles the defaults stand: a single empty square, in which nearest finds
        // nothing. Min and Max would throw if there were no points.
        if (mesh.triangleCount > 0)
        {
            MapPoint[] places = Array.ConvertAll(mesh.points, point => point.place);
            origin = new(places.Min(place => place.x), places.Min(place => place.z));
            double extent = places.Max(place => Math.Max(place.x - origin.x, place.z - origin.z));
            // Aims at roughly as many squares as triangles: an extent of 4,000 cells with 10,000
            // triangles gives squares of 4,000 / 100 = 40.
            squareSize = Math.Max(SMALLEST_SQUARE, extent / Math.Sqrt(mesh.triangleCount));
            // The extra one is for places on the far rim: with an extent of 400 and squares of 16,
            // a place at 400 falls in square 25, which is the 26th.
            side = (int)(extent / squareSize) + 1;
        }

        // Entering triangles relies on squareOf and centreOf, so origin, squareSize and side must
        // be final by now.
        var members = new List<int>?[side * side];
        for (int triangle = 0; triangle < mesh.triangleCount; triangle++)
            enter(triangle, members);
        squares = Array.ConvertAll(members, square => square?.ConvertAll(t => Member.of(mesh, t)).ToArray() ?? []);
    }

    /// <summary>
    /// Null if nothing lies within reach or the position is not finite. An island given in the
    /// reach must have triangles in this mesh, as its range is looked up without a fallback.
    /// </summary>
    public NavSpot? nearest(Vector3 position, NavReach reach)
    {
        if (!float.IsFinite(position.LengthSquared()))
            return null;

        SurfacePoint target = new(new MapPoint(position.X, position.Z) * (1.0 / mesh.cellSize), position.Y);
        (int centreX, int centreZ) = squareOf(target.place);
        (int west, int south, int east, int north) = reach.island is int island
            ? islandSquares[island]
            : new SquareRange(0, 0, side - 1, side - 1);

        // Rings round the centre, from the first that reaches the squares looked at to the last.
        int firstRing = Math.Max(Math.Max(west - centreX, centreX - east), Math.Max(south - centreZ, centreZ - north));
        // A square's ring is the larger of its steps from the centre in x and in z. With columns 5
        // to 8 to look at and the centre in column 2, x alone gives rings 3 to 6.
        int lastRing = Math.Max(Math.Max(centreX - west, east - centreX), Math.Max(centreZ - south, north - centreZ));
        NavSpot? best = null;
        for (int ring = Math.Max(0, firstRing); ring <= lastRing; ring++)
        {
            // The position may stand at the very rim of its square, so ring 3 is only sure to be
            // two squares away. A triangle with a point nearer than that was already met in the
            // square that holds the point.
            double leastDistance = Math.Max(0, ring - 1) * squareSize * mesh.cellSize;
            if (!(leastDistance <= reach.sideways) || leastDistance >= best?.distance)
                break;

            for (int z = Math.Max(south, centreZ - ring); z <= Math.Min(north, centreZ + ring); z++)
            {
                // The first and last rows of a ring are walked whole and those between only at
                // their ends, so ring 1 takes 3 + 2 + 3 squares and ring 0 just one.
                if (Math.Abs(z - centreZ) == ring)
                {
                    for (int x = Math.Max(west, centreX - ring); x <= Math.Min(east, centreX + ring); x++)
                        searchSquare(x, z, target, reach, ref best);
                }
                else
                {
                    if (centreX - ring >= west)
                        searchSquare(centreX - ring, z, target, reach, ref best);
                    if (centreX + ring <= east)
                        searchSquare(centreX + ring, z, target, reach, ref best);
                }
            }
        }

        return best;
    }

    private void searchSquare(int x, int z, SurfacePoint target, NavReach reach, ref NavSpot? best)
    {
        if ((uint)x >= side || (uint)z >= side)
            return;

        MapPoint offset = target.place - centreOf(x, z);
        // How far the target is outside the square along the worse axis, negative when inside.
        // With squares of 16 and a centre 20 cells away, that is 12 cells. The true distance is no
        // less, so a square passed over holds nothing better.
        double gap = (Math.Max(Math.Abs(offset.x), Math.Abs(offset.z)) - squareSize / 2) * mesh.cellSize;
        if (gap > reach.sideways || gap >= best?.distance)
            return;

        foreach (Member member in squares[z * side + x])
        {
            int triangle = member.triangle;
            if (
                reach.island is int island && mesh.islands[triangle] != island
                || isOutOfReach(member, target, reach, best)
            )
                continue;

            SurfacePoint point = mesh.nearestIn(triangle, target.place);
            double sideways = (point.place - target.place).length * mesh.cellSize;
            double vertical = Math.Abs(point.height - target.height);
            // With a weight of 0.5, 3 sideways and 8 in height count as 5. The limits of the reach
            // apply to the unweighted 3 and 8.
            double distance = new MapPoint(sideways, vertical * reach.heightWeight).length;
            // The negated comparison holds while best is null, so the first find is taken; a later
            // one at the same distance does not replace it.
            if (sideways <= reach.sideways && vertical <= reach.vertical && !(distance >= best?.distance))
                best = new(triangle, point, distance);
        }
    }

    /// <summary>
    /// Weighs the gap to the box just as searchSquare weighs the real distance. The box encloses
    /// the triangle, so its gap is the lesser and the test can only rule out triangles that would
    /// be refused anyway.
    /// </summary>
    private bool isOutOfReach(in Member member, SurfacePoint target, NavReach reach, NavSpot? best)
    {
        (double sideways, double vertical) = member.gapTo(target);
        sideways *= mesh.cellSize;
        return sideways > reach.sideways
            || vertical > reach.vertical
            || new MapPoint(sideways, vertical * reach.heightWeight).length >= best?.distance;
    }

    private void enter(int triangle, List<int>?[] members)
    {
        (MapPoint a, MapPoint b, MapPoint c) = (
            mesh.startOf(3 * triangle),
            mesh.startOf(3 * triangle + 1),
            mesh.startOf(3 * triangle + 2)
        );
        (int west, int south) = squareOf(new(Math.Min(a.x, Math.Min(b.x, c.x)), Math.Min(a.z, Math.Min(b.z, c.z))));
        (int east, int north) = squareOf(new(Math.Max(a.x, Math.Max(b.x, c.x)), Math.Max(a.z, Math.Max(b.z, c.z))));
        // Taken from the triangle's bounding box, so an island's range can include squares that
        // none of its triangles touch; that costs time but misses nothing.
        SquareRange range = new(west, south, east, north);
        int island = mesh.islands[triangle];
        islandSquares[island] = islandSquares.TryGetValue(island, out SquareRange known)
            ? known.including(range)
            : range;
        for (int z = south; z <= north; z++)
        for (int x = west; x <= east; x++)
        {
            MapPoint centre = centreOf(x, z);
            // The bounding box of a slanting triangle also covers squares that it only passes by.
            // One that lies wholly on the outer side of an edge is left out.
            if (reachesLeftOf(a, b, centre) && reachesLeftOf(b, c, centre) && reachesLeftOf(c, a, centre))
                (members[z * side + x] ??= []).Add(triangle);
        }
    }

    /// <summary>
    /// Moves the line outwards by the square's half-width as seen across the edge, so that testing
    /// the centre stands for testing the whole square. For an edge from (0, 0) to (10, 0) and
    /// squares of 16 the bound is -80: a centre 8 to the right still touches, one 9 to the right
    /// gives -90 and does not.
    /// </summary>
    private bool reachesLeftOf(MapPoint from, MapPoint to, MapPoint squareCentre) =>
        MapPoint.turn(from, to, squareCentre) >= -(Math.Abs(to.x - from.x) + Math.Abs(to.z - from.z)) * squareSize / 2;

    private MapPoint centreOf(int x, int z) => origin + new MapPoint(x + 0.5, z + 0.5) * squareSize;

    /// <summary>
    /// Places beyond the grid are given the nearest square on its rim, so a search from outside
    /// starts there.
    /// </summary>
    private (int x, int z) squareOf(MapPoint place) =>
        (
            (int)Math.Clamp((place.x - origin.x) / squareSize, 0, side - 1),
            (int)Math.Clamp((place.z - origin.z) / squareSize, 0, side - 1)
        );
}
