using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>
/// The indoor places, each the template "places/NAME/Rooms". In a plan, every dot is a square of floor four units
/// across whose middle is at x = 4 * column, z = -4 * row, both counted from 0, and every "o" a square of chasm.
/// </summary>
internal static class Interiors
{
    private const float CELL = 4;
    private const int CELLS_A_MESH = 3;

    /// <summary>
    /// A cave is lit by many small fires and crystals, each of which reaches only the rock round it; a square of its own
    /// is reached by few enough of them that a drawing takes them all.
    /// </summary>
    private const int CELLS_A_CAVE_MESH = 1;
    private const int MAP_PIXELS = 512;
    private const float CHASM_DEPTH = 8;
    private const float UPRIGHT_ROCK = 3.7f;

    /// <summary>How far out from the middle of its square pebbles lie, short of the foot of the wall.</summary>
    private const float PEBBLES_OUT = 1.5f;

    /// <summary>How far a solid rock is sunk into the wall: more than the wall's faces stray from their points.</summary>
    private const float ROCK_SINK = 0.3f;

    /// <summary>How far bare rock sinks back, at most, between the foot of a wall and its top.</summary>
    private const float RECESS = 0.7f;

    /// <summary>The lowest that the wall's rock steps back to its full depth.</summary>
    private const float LOWEST_LEDGE = 2.6f;

    /// <summary>
    /// Up to which row of points bare rock stands upright at the foot of a wall, above the rocks along it: leaning back
    /// any lower, it would come out over a rock sunk into it past its middle.
    /// </summary>
    private const int UPRIGHT_FOOT_ROWS = 1;

    /// <summary>The rows of faces up a wall of bare rock.</summary>
    private const int CAVE_WALL_ROWS = 8;

    /// <summary>The height at which a rock meets the wall.</summary>
    private const float ROCK_FOOT = 0.3f;

    /// <summary>The least that each solid rock reaches from its middle along the floor, at its full size.</summary>
    private static readonly Dictionary<string, float> narrowestHalf = new() { ["Rock"] = 0.55f, ["RockFlat"] = 0.9f, ["RockSpire"] = 0.9f };

    private static readonly Style cave = new(Palette.earth.mix(Palette.slate, 0.35f), Palette.stone.mix(Palette.earth, 0.3f).mix(Palette.slate, 0.35f), 5.5f, null, "FootstepsSand");
    private static readonly Style temple = new(Palette.stone, Palette.paleStone.mix(Palette.teal, 0.2f), 7, Palette.slate, "FootstepsStone", isTrimFelt: false);
    private static readonly Style room = new(Palette.wood, Palette.parchment, 4, Palette.darkWood, "FootstepsWood");

    [Recipe]
    private static void interiors(Pack pack)
    {
        // The sea cave's first room opens wide onto the middle hall, so that no corner of rock stands across the way
        // from the one to the way down.
        add(pack, "coast_cave", cave, """
            ...###########
            .......###...#
            .........#...#
            ###..........#
            ####.........#
            #####..#######
            #####..#######
            ####.....#####
            ####..........
            ####..........
            """);
        add(pack, "ithrak_temple", temple, """
            #.....#
            #.....#
            #.....#
            #.....#
            ###.###
            ##...##
            ##...##
            ###.###
            .#...#.##.
            .......oo.
            .#......#.
            ###.##.
            ###.###
            ##...##
            ##...##
            ###.###
            ##...##
            """);
        add(pack, "fox_and_grapes", room, "....\n....\n....");
        add(pack, "harlow_shop", room, "...#.\n.....");
        add(pack, "harlow_shop2", room, "...\n...");
    }

    private static void add(Pack pack, string name, Style style, string plan)
    {
        string[] rows = plan.Split('\n');
        char at(int column, int row) => rows.ElementAtOrDefault(row)?.ElementAtOrDefault(column) ?? '#';
        bool isOpen(int column, int row) => at(column, row) is '.' or 'o';
        bool isChasm(int column, int row) => at(column, row) == 'o';

        // Small meshes, because each is lit by only the nearest few lamps.
        int cellsAMesh = style.trim is null ? CELLS_A_CAVE_MESH : CELLS_A_MESH;
        var blocks = rows.Index()
            .SelectMany(line => line.Item.Select((_, column) => (column, row: line.Index)))
            .Where(cell => isOpen(cell.column, cell.row))
            .GroupBy(cell => $"places/{name}/block_{cell.column / cellsAMesh}_{cell.row / cellsAMesh}");
        var rooms = new XElement("Object");
        foreach (var block in blocks)
        {
            pack.add(block.Key, Shape.combine(block.Select(cell => square(style, cell.column, cell.row, isOpen, isChasm))));
            var collider = new XElement("MeshCollider");
            if (style.trim is not null && !style.isTrimFelt)
            {
                // The posts and beams stand proud of the walls; felt, they would catch whoever slides along a wall.
                pack.add(block.Key + "_walls", Shape.combine(block.Select(cell => square(style, cell.column, cell.row, isOpen, isChasm, withTrim: false))));
                collider.Add(new XAttribute("mesh", $"{block.Key}_walls:Mesh"));
            }
            rooms.Add(new XElement("Object", new XAttribute("template", block.Key), new XAttribute("layer", "World"), new XAttribute("tag", style.footsteps), collider));
        }
        if (style.trim is null)
            rooms.Add(strewRocks(rows.Length, rows.Max(row => row.Length), isOpen, isChasm));
        pack.write($"places/{name}/Rooms.xml", rooms);

        var map = new Plan(rows, style.trim is null);
        float side = LocalMap.side(map.width, map.depth);
        LocalMap.writeRegion(pack, name, map.middle, side);
        pack.add(
            $"maps/{name}_map",
            Picture.fromPixels(MAP_PIXELS, MAP_PIXELS, (u, w) => map.mapColor(map.middle + side * new Vector2(u - 0.5f, 0.5f - w)))
        );
    }

    private static Shape square(Style style, int column, int row, Func<int, int, bool> isOpen, Func<int, int, bool> isChasm, bool withTrim = true)
    {
        Shape floor = Shape.terrain(new(-CELL / 2), new(CELL / 2), step(style), (_, _) => 0);
        (int column, int row)[] sides = [(0, -1), (1, 0), (0, 1), (-1, 0)];
        var middle = new Vector3(column * CELL, 0, -row * CELL);
        // Bare rock is roughened where it stands, and each wall also sunk back into the rock behind it.
        Shape walls = Shape.combine(
            sides.Index().Where(side => !isOpen(column + side.Item.column, row + side.Item.row)).Select(side =>
            {
                Shape face = wall(style, withTrim).rotated(y: 90 * side.Index).at(middle.X, 0, middle.Z);
                var outwards = new Vector3(side.Item.column, 0, -side.Item.row);
                return style.trim is null ? face.deformed(point => roughen(point) + recess(point, outwards, style.height)) : face;
            })
        );
        Shape ceiling = floor.inverted().at(0, style.height, 0).paint(style.wall.darker(0.4f));
        Shape ground = floor.paint(style.floor);
        if (style.trim is null)
        {
            // The floor darkens towards the foot of the rock.
            Vector2[] outwards = [.. sides.Where(side => !isOpen(column + side.column, row + side.row)).Select(side => new Vector2(side.column, -side.row))];
            ground = floor.paint(vertex => style.floor.darker(outwards.Select(outward => Maths.clamp01(1 - (CELL / 2 - Vector2.Dot(vertex.position.xz, outward)) / 1.6f)).DefaultIfEmpty().Max() * 0.45f));
        }
        if (isChasm(column, row))
        {
            // Sheer sides wherever the floor or a wall stops, and a dark bottom.
            Shape drop = Shape.combine(
                sides.Index().Where(side => !isChasm(column + side.Item.column, row + side.Item.row))
                    .Select(side => wall(style, withTrim).scaled(1, CHASM_DEPTH / style.height, 1).at(0, -CHASM_DEPTH, 0).rotated(y: 90 * side.Index))
            );
            ground = floor.at(0, -CHASM_DEPTH, 0).paint(Palette.ink) + drop.paint(style.wall.darker(0.6f), style.wall.darker(0.3f));
        }
        Shape rest = (ground + ceiling).at(middle.X, 0, middle.Z);
        if (style.trim is not null)
            return (rest + walls).mottled(0.05f, column + 31 * row);
        return (rest.deformed(point => roughen(point)) + walls).paint(vertex => weathered(vertex.color, vertex.position)).flat().mottled(0.14f, column + 31 * row);
    }

    /// <summary>
    /// Fallen rocks and stumps of stone along the foot of bare walls, none of them in the way: a wall that ends at the
    /// mouth of a passage keeps its rocks back from that end, where a player cuts the corner.
    /// </summary>
    internal static IEnumerable<XElement> strewRocks(int rows, int columns, Func<int, int, bool> isOpen, Func<int, int, bool> isChasm)
    {
        string[] kinds = ["Rock", "RockSpire", "Pebbles", "Rock", "RockFlat"];
        (int column, int row)[] sides = [(0, -1), (1, 0), (0, 1), (-1, 0)];
        var dice = new Dice(rows * columns);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if (!isOpen(column, row) || isChasm(column, row))
                    continue;
                foreach (var (across, down) in sides.Where(side => !isOpen(column + side.column, row + side.row)))
                {
                    if (dice.range(0f, 1f) > 0.45f)
                        continue;
                    // A side's step is a column to the right or a row down, which is -z.
                    var outwards = new Vector2(across, -down);
                    float along = dice.range(-1.3f, 1.3f);
                    string kind = dice.pick(kinds);
                    float scale = kind == "RockSpire" ? dice.range(0.3f, 0.45f) : dice.range(0.4f, 0.75f);
                    float turn = dice.range(0, 360);
                    // The wall stops a step along it where that cell and the one beyond it outwards are both floor.
                    bool endsAt(int way) => isOpen(column - way * down, row - way * across) && isOpen(column - way * down + across, row - way * across + down);
                    (bool ahead, bool behind) = (endsAt(1), endsAt(-1));
                    if (ahead && behind)
                        continue;
                    if (ahead || behind)
                        along = ahead ? -MathF.Abs(along) : MathF.Abs(along);
                    Vector2 foot = new Vector2(column * CELL, -row * CELL) + new Vector2(outwards.Y, outwards.X) * along;
                    bool isSolid = kind != "Pebbles";
                    Vector2 at = foot + outwards * (isSolid ? againstWall(foot, outwards, scale * narrowestHalf[kind]) : PEBBLES_OUT);
                    yield return new XElement(
                        "Object",
                        new XAttribute("template", "models/nature/" + kind),
                        new XAttribute("position", $"{at.X:0.##} 0 {at.Y:0.##}"),
                        new XAttribute("rotation", $"0 {turn:0} 0"),
                        new XAttribute("scale", $"{scale:0.##}"),
                        // A rock stops the hero and the camera as the wall behind it does; pebbles are walked over.
                        isSolid ? new object[] { new XAttribute("layer", "World"), new XAttribute("tag", "FootstepsStone"), new XElement("MeshCollider") } : null
                    );
                }
            }
        }
    }

    /// <summary>
    /// How far out from the middle of its square a solid rock stands, so that it is sunk a little into the rough face of
    /// the wall behind it: a gap between the two, too narrow to pass, would wedge whoever walks along the wall.
    /// </summary>
    /// <param name="foot">Where the line out to the wall begins, level with the middle of the square.</param>
    /// <param name="narrowest">The least that the rock reaches from its middle along the floor.</param>
    private static float againstWall(Vector2 foot, Vector2 outwards, float narrowest)
    {
        Vector2 line = foot + outwards * CELL / 2;
        var plain = new Vector3(line.X, ROCK_FOOT, line.Y);
        Vector3 moved = roughen(plain) - plain;
        float back = Vector2.Dot(new Vector2(moved.X, moved.Z), outwards);
        return CELL / 2 + back - narrowest + ROCK_SINK;
    }

    // Bare rock is cut finer, so that its faces are small enough to catch the light each its own way.
    private static float step(Style style) => style.trim is null ? CELL / 4 : CELL / 3;

    // Bands of darker and earthier stone that wander along the walls, seams of pale stone, and on the floor damp
    // patches, grey grit and sand.
    private static Color weathered(Color color, Vector3 p)
    {
        float band = Noise.smooth(p.X / 6 + p.Y * 0.9f, p.Z / 6 + p.Y * 0.5f, 2);
        float patch = Noise.smooth(p.X / 2.5f, p.Z / 2.5f, 2, seed: 5);
        float grit = Noise.smooth(p / 0.8f, seed: 9);
        Color rock = color.mix(Palette.slate, Math.Max(band, 0) * 0.7f).mix(Palette.bark, Math.Max(-band, 0) * 0.6f);
        if (p.Y < 0.01f)
        {
            Color floor = rock.mix(Palette.earth.darker(0.35f), Math.Max(patch, 0) * 0.8f).mix(Palette.sand.darker(0.3f), Math.Max(-patch - 0.3f, 0));
            return floor.shaded(grit * 0.12f);
        }
        float seam = Noise.ridged(p.X / 3 + p.Z / 3, p.Y * 1.4f, 1, seed: 11);
        return rock.mix(Palette.paleStone, seam * seam * 0.45f).shaded(grit * 0.1f).darker(0.1f + 0.25f * p.Y / 5);
    }

    /// <summary>A plan as the map draws it: floors in pale parchment inked round their walls, rock hatched beyond.</summary>
    private sealed class Plan(string[] rows, bool isRough)
    {
        private const float INK_WIDTH = 0.3f;
        private const float HATCH_REACH = 2.5f;
        private const float HATCH_SPACING = 0.9f;

        private static readonly Color floor = Palette.parchment.lighter(0.1f);
        private static readonly Color rock = Palette.parchment.mix(Palette.bark, 0.35f);
        private static readonly Color ink = Palette.ink.mix(Palette.bark, 0.3f);

        public float width => CELL * rows.Max(row => row.Length);

        public float depth => CELL * rows.Length;

        /// <summary>The middle of the plan, as x and z.</summary>
        public Vector2 middle => new(width / 2 - CELL / 2, CELL / 2 - depth / 2);

        /// <param name="point">An x and a z.</param>
        public Color mapColor(Vector2 point)
        {
            Vector2 drawn = isRough ? point + 0.7f * new Vector2(Noise.smooth(point.Y / 2, point.X / 3), Noise.smooth(point.X / 2 + 9, point.Y / 3)) : point;
            char cell = at(drawn);
            float wall = distanceToChange(drawn, cell);
            float mottle = 0.06f * Noise.smooth(point.X / 3, point.Y / 3, 2);
            if (wall < INK_WIDTH)
                return ink;
            if (cell == '.')
                return floor.shaded(mottle);
            if (cell == 'o')
                return Palette.slate.mix(Palette.ink, 0.3f + 0.2f * stripe(point, 0.5f)).mix(Palette.parchment, 0.25f);
            float hatch = wall < HATCH_REACH ? stripe(point, HATCH_SPACING) * (1 - wall / HATCH_REACH) : 0;
            return rock.shaded(mottle).mix(ink, 0.45f * hatch);
        }

        private char at(Vector2 point)
        {
            int column = (int)MathF.Floor(point.X / CELL + 0.5f);
            int row = (int)MathF.Floor(-point.Y / CELL + 0.5f);
            return column < 0 || row < 0 ? '#' : rows.ElementAtOrDefault(row)?.ElementAtOrDefault(column) ?? '#';
        }

        // Near enough for lines a fraction of a unit wide: the nearest of a ring of samples that lies in another kind of cell.
        private float distanceToChange(Vector2 point, char cell)
        {
            for (float reach = 0.1f; reach <= HATCH_REACH; reach += 0.1f)
            {
                for (int i = 0; i < 8; i++)
                {
                    var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 8);
                    if (isOther(at(point + reach * new Vector2(cosine, sine)), cell))
                        return reach;
                }
            }
            return float.MaxValue;
        }

        private static bool isOther(char sample, char cell) => (sample == '.') != (cell == '.') || (sample == 'o') != (cell == 'o');

        private static float stripe(Vector2 point, float spacing)
        {
            float across = (point.X + point.Y) / spacing;
            return MathF.Abs(across - MathF.Floor(across) - 0.5f) < 0.15f ? 1 : 0;
        }
    }

    private static Shape wall(Style style, bool withTrim)
    {
        // Bare rock has more rows of points up a wall than across it, for the ledges that it steps back in.
        float tall = style.trim is null ? CAVE_WALL_ROWS * step(style) / CELL : 1;
        Shape face = Shape.terrain(new(-CELL / 2, -CELL / 2 * tall), new(CELL / 2, CELL / 2 * tall), step(style), (_, _) => 0)
            .scaled(1, 1, 1 / tall)
            .rotated(x: -90).at(0, CELL / 2, CELL / 2).scaled(1, style.height / CELL, 1).paint(style.wall.darker(), style.wall);
        if (style.trim is not { } trim || !withTrim)
            return face;
        Shape frame = Shape.box(0.4f, style.height, 0.4f).row(2, x: CELL) + Shape.box(CELL, 0.4f, 0.2f).row(2, y: style.height - 0.4f).at(0, style.height / 2 - 0.2f, 0);
        return face + frame.at(0, 0, CELL / 2).paint(trim);
    }

    // Depends on the point alone, so that neighbouring squares still meet; the floor stays level. Up to a height above
    // the camera's rise over a character, the rock stands straight and never hangs over a standing spot.
    private static Vector3 roughen(Vector3 p)
    {
        float lean = MathF.Max(p.Y - UPRIGHT_ROCK, 0);
        Vector3 broad = new(Noise.smooth(p.Z / 2 + lean, p.X / 3), Noise.smooth(p.X / 2, p.Z / 2) * p.Y / 4, Noise.smooth(p.X / 2 + 9, lean + p.Z / 3));
        Vector3 broken = new(Noise.smooth(p.Z / 0.8f + lean, p.X / 0.9f, seed: 3), Noise.smooth(p.X, p.Z, seed: 4) * p.Y / 4, Noise.smooth(p.X / 0.8f + 9, lean + p.Z / 0.9f, seed: 3));
        return p + 0.7f * broad + 0.25f * broken;
    }

    /// <summary>
    /// How far a point of a plain wall is sunk back into the rock: above the foot, where the rocks along it stand, the
    /// wall steps back up to a ledge whose height and depth wander along it, so that the rock is broken into ledges and
    /// hollows and does not stand in upright strips. Added to the roughened point, it never brings the rock out over a
    /// standing spot, and up to where the rock may lean it never comes back in over a camera that rises along the wall.
    /// It is none at the wall's edges, where it meets the floor, the ceiling and the walls beside it.
    /// </summary>
    /// <param name="point">On the wall, which stands at the edge of its square of floor.</param>
    /// <param name="outwards">From the square into the rock.</param>
    private static Vector3 recess(Vector3 point, Vector3 outwards, float height)
    {
        var alongWall = new Vector3(outwards.Z, 0, -outwards.X);
        var middle = new Vector3(MathF.Round(point.X / CELL) * CELL, 0, MathF.Round(point.Z / CELL) * CELL);
        float along = Vector3.Dot(point - middle, alongWall) / (CELL / 2);
        var onWall = new Vector3(point.X / 1.3f, 0.5f, point.Z / 1.3f);
        float depth = 0.5f + 0.5f * Noise.smooth(onWall, 2, seed: 7);
        float ledge = Maths.lerp(LOWEST_LEDGE, UPRIGHT_ROCK, 0.5f + 0.5f * Noise.smooth(onWall, 2, seed: 8));
        float foot = UPRIGHT_FOOT_ROWS * height / CAVE_WALL_ROWS;
        float back =
            point.Y <= UPRIGHT_ROCK
                ? Maths.smoothStep(0, 1, (point.Y - foot) / (ledge - foot))
                : Maths.clamp01((height - point.Y) / (height - UPRIGHT_ROCK));
        return outwards * (RECESS * Maths.clamp01(1 - along * along) * depth * back);
    }

    /// <param name="trim">The colour of posts and beams; none for bare rock.</param>
    /// <param name="footsteps">The tag by which the floor chooses the sound of steps.</param>
    /// <param name="isTrimFelt">Whether the posts and beams stop the hero and the camera as the walls do.</param>
    private sealed record Style(Color floor, Color wall, float height, Color? trim, string footsteps, bool isTrimFelt = true);
}
