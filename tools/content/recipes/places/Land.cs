/*
 * Turns one description of an outdoor place into its ground meshes, plants and local map.
 * Everything hangs on heightAt, which levels the clearings and ponds into the raw hills; the
 * terrain, the planting and the map picture all sample it in world coordinates, so they agree.
 * addTo drives the work: it builds the ground chunks, plants the land once, writes the plants
 * whole or split into streamed scenes, and then draws the map. Vector2 values here hold x and z,
 * so their Y is the world's z.
 */
using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>Level ground for things that are placed by hand, which blends into the hills around it.</summary>
internal sealed record Clearing(float x, float z, float radius, float height, Color? paving = null)
{
    /// <summary>
    /// Negative inside the circle, 0 on its rim and positive outside. Callers use the sign as a
    /// test and the size as a blend weight.
    /// </summary>
    public float distanceTo(Vector2 point) => Vector2.Distance(point, new(x, z)) - radius;
}

/// <summary>
/// An outdoor place. It writes the templates "places/NAME/Ground" and "places/NAME/Woods", and the place's map.
/// </summary>
/// <param name="hills">The height of the untouched land.</param>
internal sealed class Land(string name, Vector2 from, Vector2 to, Func<float, float, float> hills)
{
    private const float CHUNK = 50;
    private const float ROAD_HALF_WIDTH = 2.6f;
    /// <summary>
    /// How far past its rim a clearing or pond still bends the land.
    /// </summary>
    private const float BLEND = 16;
    private const int MAP_PIXELS = 2048;
    private const float MAP_MARGIN_BLEND = 20;

    private static readonly string[] broadleaves = ["Oak", "OakWide", "OakAutumn", "Birch", "Poplar"];
    /// <summary>
    /// A name that is listed twice is picked twice as often; the same goes for the ferns below.
    /// </summary>
    private static readonly string[] conifers = ["Pine", "PineTall", "Pine"];
    private static readonly string[] undergrowth = ["Bush", "BushFlowering", "BushBerry", "Fern", "Fern", "Rock", "RockMossy"];

    /// <summary>
    /// Order matters where clearings overlap: a later one is laid over the earlier, in height and
    /// in paving. A small paved circle therefore goes after the large level one around it.
    /// </summary>
    public Clearing[] clearings { get; init; } = [];

    /// <summary>Where the scenes stand great rocks on the land: nothing grows there, out of their sides or on top.</summary>
    public Clearing[] rocks { get; init; } = [];

    /// <summary>Hollows whose height is that of their water, which is three units deep in the middle.</summary>
    public Clearing[] ponds { get; init; } = [];

    /// <summary>
    /// Each road is a line of points. Roads colour the ground and keep plants away, but do not
    /// level it, so a road over rough land needs clearings or gentle hills.
    /// </summary>
    public Vector2[][] roads { get; init; } = [];

    /// <summary>
    /// The default lies far below the land, which means no sea; the default snow line is likewise
    /// out of reach above.
    /// </summary>
    public float seaLevel { get; init; } = -1000;

    public float snowLine { get; init; } = 1000;

    public float gridStep { get; init; } = 2;

    /// <summary>How likely a tree is at a point, from 0 to 1.</summary>
    public Func<Vector2, float> wooded { get; init; } = _ => 0.25f;

    /// <summary>Above 0, the woods are that many streamed scenes across and deep.</summary>
    public int nodesAcross { get; init; }

    /// <summary>The corners of the ground that can be walked on, which the map shows with room to spare; the whole land without.</summary>
    public (Vector2 from, Vector2 to)? walkable { get; init; }

    public void addTo(Pack pack)
    {
        pack.write($"places/{name}/Ground.xml", new XElement("Object", addChunks(pack)));
        // The list fixes the plants in place, since addNodes goes through them once for each node
        // and would otherwise plant the whole land again each time.
        var plants = plant().ToList();
        pack.write($"places/{name}/Woods.xml", new XElement("Object", nodesAcross > 0 ? addNodes(pack, plants) : plants.Select(each => each.element)));
        (Vector2 low, Vector2 high) = walkable ?? (from, to);
        Vector2 middle = (low + high) / 2;
        float side = LocalMap.side(high.X - low.X, high.Y - low.Y);
        LocalMap.writeRegion(pack, name, middle, side);
        // The picture's w runs against z, so w = 0 is the edge with the greatest z. Middle and
        // side must be those given to writeRegion, or the player's place on the map would be
        // wrong.
        pack.add($"maps/{name}_map", Picture.fromPixels(MAP_PIXELS, MAP_PIXELS, (u, w) => mapColor(middle + side * new Vector2(u - 0.5f, 0.5f - w))));
    }

    private float heightAt(float x, float z)
    {
        float height = hills(x, z);
        // Ponds come after the clearings, so their shores win where the two overlap. A shore is
        // levelled 0.4 above the water, which keeps the rim dry.
        foreach (Clearing flat in clearings.Concat(ponds))
            height = Maths.smoothStep(flat.height + (ponds.Contains(flat) ? 0.4f : 0), height, flat.distanceTo(new(x, z)) / BLEND);
        // Digs the bed from the rim inwards, at full depth from 70% of the radius. A pond of
        // height 8 and radius 32 has its shore at 8.4 and its bed at 8.4 - 3.4 = 5 within 9.6 of
        // the middle.
        foreach (Clearing pond in ponds)
            height -= Maths.smoothStep(0, 3.4f, -pond.distanceTo(new(x, z)) / (pond.radius * 0.7f));
        return height;
    }

    /// <summary>
    /// The length of the gradient, from the rise over one unit along x and along z: rises of 0.3
    /// and 0.4 give 0.5. The pattern always matches and only names the value.
    /// </summary>
    private float slopeAt(Vector2 p) => new Vector2(heightAt(p.X + 1, p.Y), heightAt(p.X, p.Y + 1)) is var ahead
        ? Vector2.Distance(ahead, new(heightAt(p.X, p.Y))) : 0;

    /// <summary>
    /// Stays at float.MaxValue without roads, which reads as far from any road. Neighbouring points
    /// of a road must differ, or t becomes 0 / 0.
    /// </summary>
    private float roadDistance(Vector2 point)
    {
        float nearest = float.MaxValue;
        foreach (Vector2[] road in roads)
        {
            for (int i = 1; i < road.Length; i++)
            {
                Vector2 along = road[i] - road[i - 1];
                float t = Vector2.Dot(point - road[i - 1], along) / along.LengthSquared();
                nearest = Math.Min(nearest, Vector2.Distance(point, road[i - 1].lerp(road[i], t)));
            }
        }
        return nearest;
    }

    /// <summary>
    /// A pond's level holds to one unit past its rim, so that its shore is judged by its own water
    /// and not by the sea.
    /// </summary>
    private float waterLevelAt(Vector2 point) => ponds.FirstOrDefault(pond => pond.distanceTo(point) < 1)?.height ?? seaLevel;

    private Color colorAt(Vector3 at, float upright)
    {
        // Layers are mixed from the bottom up, so snow covers stone and stone covers sand. A road
        // is full earth to 1.3 from its line and gone at about 3.5.
        Color color = Palette.grass.mix(Palette.leaf, 0.3f + 0.6f * Noise.smooth(at.X / 11, at.Z / 11, 2))
            .mix(Palette.sand.mix(Palette.earth), 1.6f - roadDistance(at.xz) / ROAD_HALF_WIDTH * 1.2f);
        foreach (Clearing flat in clearings)
            color = flat.paving is { } paving ? color.mix(paving, -flat.distanceTo(at.xz) / 2) : color;
        // Sand is full up to 0.1 above the water and ends at 0.6, where isFertile lets plants
        // begin. Stone starts where upright, the y of the normal, falls below 0.78.
        return color
            .mix(Palette.sand, 1.2f - (at.Y - waterLevelAt(at.xz)) * 2)
            .mix(Palette.stone, (0.78f - upright) * 6)
            .mix(Palette.snow, (at.Y - snowLine) / 6);
    }

    private Color mapColor(Vector2 point)
    {
        // Past the edge of the land the map is bare parchment, as in the margin of a drawn map.
        Vector2 beyond = Vector2.Max(from - point, point - to);
        // Shifts the edge in and out. Where the noise is 0 this is 10, so the paper fades in from
        // 10 units inside the land to 10 beyond it.
        float ragged = MAP_MARGIN_BLEND * (0.5f + 0.4f * Noise.smooth(point.X / 15, point.Y / 15, 2));
        float margin = Maths.clamp01((Math.Max(beyond.X, beyond.Y) + ragged) / MAP_MARGIN_BLEND);
        Color paper = Palette.parchment.mix(Palette.bark, 0.2f).shaded(0.05f * Noise.smooth(point.X / 20, point.Y / 20, 2));
        if (margin >= 1)
            return paper;

        float height = heightAt(point.X, point.Y);
        // One diagonal step stands in for the normal: its size gives the steepness for colorAt,
        // and its sign shades opposite slopes differently, as in a relief.
        float rise = heightAt(point.X + 1, point.Y - 1) - height;
        Color ground = colorAt(new(point.X, height, point.Y), 1 - Math.Abs(rise) / 3).mix(Palette.pine, wooded(point) - 0.3f);
        Color land = (height < waterLevelAt(point) ? Palette.water : ground.shaded(Maths.clamp(rise / 3, -0.3f, 0.3f))).mix(Palette.parchment, 0.3f);
        return land.mix(paper, margin);
    }

    private IEnumerable<XElement> addChunks(Pack pack)
    {
        for (float x = from.X; x < to.X; x += CHUNK)
        {
            for (float z = from.Y; z < to.Y; z += CHUNK)
            {
                // Chunks are named by their offset from the low corner, such as ground_0_50. A
                // land whose size is no multiple of CHUNK gets ground past its far edge.
                string path = $"places/{name}/ground_{x - from.X}_{z - from.Y}";
                Shape ground = Shape.terrain(new(x, z), new(x + CHUNK, z + CHUNK), gridStep, heightAt);
                pack.add(path, ground.paint(vertex => colorAt(vertex.position, vertex.normal.Y)).material("materials/terrain"));
                yield return new XElement("Object", new XAttribute("template", path), new XAttribute("layer", "World"), new XElement("MeshCollider"));
            }
        }
    }

    private IEnumerable<(Vector2 at, XElement element)> plant()
    {
        const float SPACING = 7;
        // The seed makes each build plant the same woods. A name of another length changes them,
        // and so does a new road or clearing, since a refused point draws fewer numbers than a
        // planted one.
        var dice = new Dice(name.Length);
        for (float x = from.X; x < to.X; x += SPACING)
        {
            for (float z = from.Y; z < to.Y; z += SPACING)
            {
                var at = new Vector2(x + dice.range(0, SPACING), z + dice.range(0, SPACING));
                // At or below 0 is a tree, up to 0.22 undergrowth, above that nothing. With wooded
                // at 0.25, that is 25%, 22% and 53% of the fertile points.
                float roll = dice.range(0f, 1f) - wooded(at);
                if (roll > 0.22f || !isFertile(at))
                    continue;
                string[] kinds = roll > 0 ? undergrowth : Noise.smooth(at.X / 70, at.Y / 70) > 0.1f ? conifers : broadleaves;
                XElement plant = describe(dice.pick(kinds), at, dice, isTree: roll <= 0);

                // Left out only once described, so that the rest of the woods stay as they grew.
                if (rocks.All(rock => rock.distanceTo(at) > 0))
                    yield return (at, plant);
            }
        }
    }

    /// <summary>
    /// Ponds need no test of their own, because the height above the water rules them out. The
    /// costlier height and slope are worked out last.
    /// </summary>
    private bool isFertile(Vector2 at) =>
        roadDistance(at) > ROAD_HALF_WIDTH * 2
        && clearings.All(flat => flat.distanceTo(at) > 0)
        && heightAt(at.X, at.Y) is var height && height > waterLevelAt(at) + 0.6f && height < snowLine - 8
        && slopeAt(at) < 0.6f;

    /// <summary>
    /// Draws rotation and then scale from the shared dice, so reordering them changes the woods.
    /// The plant is sunk by 0.1 to hide its foot on a slope, and XElement ignores the nulls.
    /// </summary>
    private XElement describe(string model, Vector2 at, Dice dice, bool isTree) =>
        new(
            "Object",
            new XAttribute("template", "models/nature/" + model),
            new XAttribute("treeLayer", isTree ? "World" : "WorldDetailObject"),
            new XAttribute("position", $"{at.X:0.#} {heightAt(at.X, at.Y) - 0.1f:0.##} {at.Y:0.#}"),
            new XAttribute("rotation", $"0 {dice.range(0, 360)} 0"),
            new XAttribute("scale", $"{dice.range(0.85f, 1.35f):0.##}"),
            isTree ? new XElement("BoxCollider", new XAttribute("size", "0.5 6 0.5")) : null,
            isTree ? Trees.crownForCamera(model) : null
        );

    private IEnumerable<XElement> addNodes(Pack pack, List<(Vector2 at, XElement element)> plants)
    {
        Vector2 size = (to - from) / nodesAcross;
        for (int i = 0; i < nodesAcross * nodesAcross; i++)
        {
            // Nodes run along x first: with four across, i = 6 is column 2, row 1.
            Vector2 corner = from + size * new Vector2(i % nodesAcross, i / nodesAcross);
            var area = new Rect(corner.X, corner.Y, size.X, size.Y);
            string root = $"NodeStreamRoot_Woods{i}";
            var growth = new XElement("Object", plants.Where(each => area.contains(each.at)).Select(each => each.element));
            pack.write($"scenes/{root}.xml", new XElement("Scene", new XElement("Object", new XAttribute("name", root), growth)));
            // The trigger box covers the same area as the plants in the scene, and the shared
            // number i pairs the two.
            yield return XElement.Parse(
                $"""
                <Object name="Woods{i}" layer="Hidden">
                  <BoxCollider isTrigger="true" center="{area.center.X} 0 {area.center.Y}" size="{size.X} 200 {size.Y}" />
                  <NodeStream distActivate="150" />
                </Object>
                """
            );
        }
    }
}
