using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>Trees, with trunks that go on below y = 0 so that they can stand on a slope.</summary>
public static class Trees
{
    private const float SUNK = 0.4f;

    /// <summary>The least height of a tree's leaves or boughs over the ground.</summary>
    private const float CROWN_HEADROOM = 2.8f;

    /// <summary>Added to a tree's name, the shape of its leaves alone.</summary>
    public const string LEAVES = "Leaves";

    /// <summary>Added to a tree's name, what the camera keeps out of: the shape of its leaves, made once for the kind.</summary>
    public const string CROWN = "Crown";

    /// <summary>The kinds of tree whose leaves have a crown of their own.</summary>
    private static readonly HashSet<string> leafy =
    [
        "Oak",
        "OakWide",
        "OakAutumn",
        "AppleTree",
        "BlossomTree",
        "Birch",
        "Poplar",
        "Pine",
        "PineTall",
        "PineSnowy",
    ];

    /// <summary>
    /// The child that keeps the camera out of a placed tree's leaves, or null for a kind without leaves. Walkers pass
    /// under the boughs, and nothing more is drawn.
    /// </summary>
    public static XElement? crownForCamera(string kind) =>
        leafy.Contains(kind)
            ? new("Object", new XAttribute("name", CROWN), new XAttribute("template", $"models/nature/{kind}{CROWN}"))
            : null;

    [Recipe]
    private static void all(Pack pack)
    {
        void add(string name, Shape tree) => pack.add($"models/nature/{name}", tree.occluded(0.5f, reach: 1.5f));

        // Each leafy tree also gives the shape of its leaves alone, which only the camera meets.
        void addLeafy(string name, (Shape wood, Shape leaves) tree)
        {
            add(name, tree.wood + tree.leaves);
            pack.add($"models/nature/{name}{LEAVES}", tree.leaves);
            if (!leafy.Contains(name))
                throw new InvalidOperationException($"The leafy tree {name} is missing from the kinds with a crown.");
            pack.write($"models/nature/{name}{CROWN}.xml", crownFor(name));
        }

        addLeafy("Oak", broadleaf(6.5f, 2.2f, Palette.leaf.mix(Palette.grass, 0.3f), seed: 1));
        addLeafy("OakWide", broadleaf(7.5f, 3, Palette.leaf, seed: 7));
        addLeafy("OakAutumn", broadleaf(6, 2.1f, Palette.orange.mix(Palette.gold, 0.25f), seed: 3));
        addLeafy("AppleTree", broadleaf(4.2f, 1.5f, Palette.grass, seed: 4, fruit: Palette.red));
        addLeafy("BlossomTree", broadleaf(4.8f, 1.8f, Palette.rose.lighter(0.25f), seed: 12));
        addLeafy("Birch", birch(seed: 5));
        addLeafy("Poplar", poplar(seed: 6));
        addLeafy("Pine", conifer(7, 2.1f, tiers: 4, seed: 1));
        addLeafy("PineTall", conifer(10.5f, 2.3f, tiers: 6, seed: 2));
        addLeafy("PineSnowy", conifer(7.5f, 2.1f, tiers: 5, seed: 3, tips: Palette.snow));
        add("DeadTree", dead(seed: 2));
        add("Stump", stump());
        add("FallenLog", fallenLog());
    }

    /// <summary>The shape of the tree's leaves, on the layer that only the camera meets.</summary>
    private static XElement crownFor(string name) =>
        new(
            "Object",
            new XAttribute("layer", "CameraObstacle"),
            new XElement("MeshCollider", new XAttribute("mesh", $"models/nature/{name}{LEAVES}:Mesh"))
        );

    public static (Shape wood, Shape leaves) broadleaf(float height, float spread, Color color, int seed, Color? fruit = null)
    {
        const int BOUGHS = 4;
        var dice = new Dice(seed);
        float girth = spread * 0.15f;
        Vector3 fork = v(dice.spread(0.25f), height * 0.36f, dice.spread(0.25f));
        float topRadius = spread * 0.82f;
        Vector3 top = overHead(v(fork.X, height - spread * 0.65f, fork.Z), topRadius);
        Vector3 boughEnd(int i) =>
            around(i * 360f / BOUGHS + dice.spread(25), spread * dice.range(0.6f, 0.75f), height * dice.range(0.54f, 0.66f));
        Vector3[] ends = [.. Enumerable.Range(0, BOUGHS).Select(boughEnd)];
        float[] radii = [.. ends.Select(_ => spread * dice.range(0.5f, 0.64f))];
        ends = [.. ends.Select((end, i) => overHead(end, radii[i]))];

        Shape wood = trunk(girth, fork, top) + Shape.combine(ends.Select(end => bough(fork * 0.85f, end, girth * 0.5f)));
        Shape crown = Foliage.crown(color, seed, [(top, topRadius), .. ends.Select((end, i) => (end, radii[i]))]);
        if (fruit is { } ripe)
            crown = Foliage.dotted(crown, Shape.sphere(0.11f, 4, 2).paint(ripe), 26, seed);
        return (barked(wood, Palette.bark), crown);
    }

    /// <summary>
    /// Raises a lump of leaves of that radius until it hangs no lower than <see cref="CROWN_HEADROOM"/>, so that under
    /// a broad crown the camera, which keeps out of the leaves, has room over a walker's head.
    /// </summary>
    private static Vector3 overHead(Vector3 centre, float radius) =>
        centre with { Y = MathF.Max(centre.Y, CROWN_HEADROOM + radius * Foliage.SQUASH) };

    public static (Shape wood, Shape leaves) conifer(float height, float radius, int tiers, int seed, Color? tips = null)
    {
        const int POINTS = 7;
        var dice = new Dice(seed);
        // The lowest boughs spread over a walker's head, and the tree is that much taller.
        float lowest = MathF.Max(height * 0.17f, CROWN_HEADROOM + HEM_DIP);
        height += lowest - height * 0.17f;
        float rise = (height - lowest) / (tiers + 0.7f);
        Shape tier(int i)
        {
            float reach = radius * (1 - i / (tiers + 0.5f));
            Vector3[] ring(Func<int, Vector3> point) => [.. Enumerable.Range(0, POINTS * 2).Select(point)];
            Vector3 hem(int k) =>
                k % 2 == 0
                    ? around(k * 180f / POINTS, reach * dice.range(0.92f, 1.08f), dice.range(-0.12f, 0) * rise)
                    : around(k * 180f / POINTS, reach * 0.72f, rise * 0.14f);

            Color green = Palette.pine.mix(Palette.leaf, 0.15f + 0.4f * i / tiers);
            return Shape
                .loft([ring(_ => v(0, rise * 0.4f, 0)), ring(hem), ring(_ => v(0, rise * 1.8f, 0))])
                .paint(green.lighter(0.1f), green.darker(0.1f))
                .paint(p => tips is { } snow && p.normal.Y > 0 ? snow.darker(p.position.Y < rise ? 0 : 0.2f) : p.color)
                .rotated(dice.spread(3), dice.spread(180), dice.spread(3))
                .at(0, lowest + i * rise, 0);
        }

        Shape wood = trunk(radius * 0.13f, v(0, lowest, 0), v(0, height * 0.6f, 0));
        return (barked(wood, Palette.bark.darker(0.1f)), Shape.many(tiers, tier).mottled(0.05f).softened(default, 0.2f));
    }

    private static (Shape wood, Shape leaves) birch(int seed)
    {
        var dice = new Dice(seed);
        Vector3[] spine = curve([v(0, -SUNK, 0), v(0.15f, 1.6f, 0.05f), v(-0.1f, 3.4f, 0), v(0.1f, 5.4f, 0)], steps: 4);
        Shape stem = Shape.tube(spine, [0.2f, 0.14f, 0.07f], sides: 5);
        Shape boughs = bough(spine[6], v(0.9f, 4, 0.3f), 0.08f) + bough(spine[7], v(-0.8f, 4.6f, -0.3f), 0.07f);
        return (
            (stem + boughs).paint(Palette.snow.darker(0.06f)).paintFaces(Palette.slate, _ => dice.chance(0.13f)),
            Foliage.crown(
                Palette.lime.mix(Palette.grass, 0.4f),
                seed,
                (v(0.1f, 5.7f, 0), 1.25f),
                (v(0.85f, 4.2f, 0.3f), 0.95f),
                (v(-0.75f, 4.7f, -0.3f), 1),
                (v(-0.1f, 4.8f, 0.7f), 0.8f)
            )
        );
    }

    private static (Shape wood, Shape leaves) poplar(int seed) =>
        (
            barked(trunk(0.24f, v(0, 1.5f, 0), v(0, 4 + POPLAR_LIFT, 0)), Palette.bark.lighter(0.1f)),
            Foliage.crown(
                Palette.leaf.mix(Palette.lime, 0.3f),
                seed,
                (v(0, 2.3f, 0), 1.15f),
                (v(0.2f, 1.6f, 0.15f), 1.05f),
                (v(-0.1f, 3.2f, 0), 0.8f)
            )
                .scaled(1, 2.2f, 1)
                .at(0, POPLAR_LIFT, 0)
        );

    /// <summary>How far the hem of a conifer's boughs hangs below where the tier starts, at most.</summary>
    private const float HEM_DIP = 0.2f;

    /// <summary>How far the poplar's leaves are lifted on its trunk, to hang over a walker's head.</summary>
    private const float POPLAR_LIFT = 1.2f;

    private static Shape dead(int seed)
    {
        var dice = new Dice(seed);
        Shape limb(Vector3 from, Vector3 reach, float girth, int forks) =>
            bough(from, from + reach, girth, forks > 0 ? 0.6f : 0)
            + Shape.many(
                forks > 0 ? 2 : 0,
                _ => limb(from + reach, reach * 0.6f + dice.direction() * reach.Length() * 0.5f, girth * 0.58f, forks - 1)
            );

        Vector3 fork = v(0.25f, 1.9f, 0);
        Shape limbs = Shape.many(3, i => limb(fork + v(-0.05f, i * 0.4f - 0.2f, 0), around(i * 130, 1, 1.1f), 0.17f, 2));
        return barked(trunk(0.33f, fork, v(0, 3.4f, 0.1f)) + limbs, Palette.bark.mix(Palette.stone, 0.4f));
    }

    private static Shape stump() =>
        sawn(Shape.lathe([(0.6f, -SUNK), (0.52f, 0), (0.4f, 0.25f), (0.38f, 0.65f)]).rough(0.03f), Vector3.UnitY)
        + barked(roots(0.3f), Palette.bark);

    private static Shape fallenLog() =>
        sawn(Shape.tube([v(-1.6f, 0.26f, 0), v(0, 0.27f, 0.1f), v(1.6f, 0.22f, 0)], [0.36f, 0.28f], 7), Vector3.UnitX)
            .paintFaces(Palette.moss, face => face.normal.Y > 0.7f && face.centre.X < 0)
        + barked(bough(v(0.4f, 0.3f, 0), v(0.8f, 0.95f, 0.35f), 0.11f), Palette.bark);

    private static Shape trunk(float girth, Vector3 fork, Vector3 top) =>
        Shape.tube(
            [v(0, -SUNK, 0), v(0, girth * 2, 0), fork, top],
            [girth * 1.5f, girth, girth * 0.8f, girth * 0.3f],
            sides: 6
        ) + roots(girth);

    private static Shape roots(float girth) =>
        Shape.tube([v(0, girth * 1.3f, girth * 0.3f), v(0, -girth * 0.3f, girth * 2.7f)], [girth * 0.6f, 0], 4, false).ring(5);

    /// <summary>Leaves the trunk sideways and turns up towards its end.</summary>
    private static Shape bough(Vector3 from, Vector3 to, float girth, float taper = 0.5f) =>
        Shape.tube([from, from + (to - from) * v(0.6f, 0.4f, 0.6f), to], [girth, girth * taper], 4, capped: false);

    private static Shape barked(Shape wood, Color color) => wood.paint(color.lighter(0.06f)).mottled(0.1f);

    private static Shape sawn(Shape wood, Vector3 axis) =>
        barked(wood, Palette.bark).paintFaces(Palette.sand, face => MathF.Abs(Vector3.Dot(face.normal, axis)) > 0.9f);
}
