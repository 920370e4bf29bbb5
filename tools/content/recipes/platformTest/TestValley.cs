/*
 * Builds the ground, lake, woods and small props of a test scene from one recipe. heightAt shapes
 * both the ground mesh and the footing of the plants, so a change to it moves both together. The
 * lake is only a flat sheet at height 0 that shows where the ground dips below it, so heights and
 * colours are all reckoned from 0.
 */
using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>The scenery of the PlatformTest scene: a lake at height 0, a camp on its south shore, woods and mountains.</summary>
internal static class TestValley
{
    private const string FOLDER = "platformTest/";
    private const float REACH = 130;
    private const float GRID_STEP = 2.5f;
    private const float LAKE_RADIUS = 15;
    private const float CAMP_HEIGHT = 1;
    /// <summary>
    /// Plants stop at this height, and bare stone begins to spread over even level ground.
    /// </summary>
    private const float TREE_LINE = 12;
    private const int PLANTINGS = 260;

    private static readonly Vector2 camp = new(-4, -21);
    private static readonly string[] plants = ["Oak", "OakWide", "OakAutumn", "Birch", "Pine", "PineTall", "Bush", "RockMossy"];

    [Recipe]
    private static void valley(Pack pack)
    {
        // The ground ends at z = -40, not far behind the camp, but reaches 130 to the sides and
        // across the lake.
        Shape ground = Shape.terrain(new(-REACH, -40), new(REACH, REACH), GRID_STEP, heightAt);
        pack.add(FOLDER + "ground", ground.paint(groundColor).material("materials/terrain"));
        pack.add(FOLDER + "grain", Picture.noise(128, Color.gray.darker(0.12f), Color.gray.lighter(0.12f), across: 12));
        pack.add(FOLDER + "lake", Shape.terrain(new(-30), new(30), 15, (_, _) => 0).material("materials/water"));
        pack.add(FOLDER + "hearth", hearth());
        pack.add(FOLDER + "orbit", orbit());
        pack.add(FOLDER + "band", Shape.card(12, 1.9f).paint(Palette.ink.faded(0.8f)).material("materials/gui"));
        pack.write(FOLDER + "Woods.xml", new XElement("Object", woods()));
    }

    private static float heightAt(float x, float z)
    {
        // Scaling x by 0.8 stretches the lake to 1.25 times its depth along x, and the noise makes
        // the shore uneven.
        float fromLake = new Vector2(x * 0.8f, z).Length() + 3 * Noise.smooth(x / 12, z / 12);
        // The bed climbs from -2.2 to 1.2 between 5 and 21, and so crosses the water level near
        // LAKE_RADIUS.
        float basin = Maths.smoothStep(-2.2f, 1.2f, Maths.inverseLerp(LAKE_RADIUS - 10, LAKE_RADIUS + 6, fromLake));
        float hills = Maths.inverseLerp(20, 50, fromLake) * (4 + 4 * Noise.smooth(x / 25, z / 25, 2));
        float mountains = Maths.smoothStep(0, 34, Maths.inverseLerp(52, 105, fromLake)) * Noise.ridged(x / 70, z / 70);
        // Comes last so that no hill disturbs the camp: level to 2.5 from its middle, untouched
        // land from 7.5.
        return Maths.smoothStep(CAMP_HEIGHT, basin + hills + mountains, (Vector2.Distance(new(x, z), camp) - 2.5f) / 5);
    }

    private static Color groundColor(Vertex vertex)
    {
        Vector3 at = vertex.position;
        // Later layers cover earlier ones. Sand is full below 0.3 and gone at 0.7. Max keeps low
        // ground from cancelling the stone of steep slopes.
        return Palette
            .grass.mix(Palette.leaf, 0.3f + 0.6f * Noise.smooth(at.X / 9, at.Z / 9, 2))
            .mix(Palette.sand, (0.7f - at.Y) * 2.5f)
            .mix(Palette.earth, (3.2f - Vector2.Distance(at.xz, camp)) / 2)
            .mix(Palette.stone, (0.9f - vertex.normal.Y) * 8 + Math.Max(0, at.Y - TREE_LINE) / 6)
            .mix(Palette.snow, (at.Y - 26) / 4);
    }

    private static Shape hearth()
    {
        // Nine stones at 40 degrees apart close the circle. The logs lean from a foot at 0.45 to a
        // top near the middle, like a cone.
        Shape stones = Shape.many(9, i => Shape.ball(0.19f, 0).rough(0.05f, 0.2f, i).at(0, 0.06f, 0.62f).rotated(y: i * 40));
        Shape logs = Shape.beam(new(0, 0, 0.45f), new(0.06f, 0.4f, 0), 0.1f).ring(5);
        return stones.paint(Palette.stone).mottled() + logs.paint(Palette.bark, Palette.ink);
    }

    /// <summary>An empty node that flies a wavy circle.</summary>
    private static Model orbit() =>
        new Model()
            .bone("Flier", null, Vector3.Zero)
            .animate(
                new Clip("fly", 4, loop: true).everyFrame(
                    (pose, phase) =>
                    {
                        var (sine, cosine) = MathF.SinCos(phase * MathF.Tau);
                        // The product of sine and cosine makes two waves in each turn, 0.6 up and
                        // down: phase 0.125 gives about (1.77, 0.6, 1.77). A whole turn ends where
                        // it began, so the loop has no jump.
                        return pose.move("Flier", 2.5f * sine, 1.2f * sine * cosine, 2.5f * cosine);
                    }
                )
            );

    private static IEnumerable<XElement> woods()
    {
        var dice = new Dice(4);
        // PLANTINGS counts attempts: a refused spot is not replaced, so fewer plants stand. The
        // fixed seed repeats the same woods.
        for (int i = 0; i < PLANTINGS; i++)
        {
            var (x, z) = (dice.spread(65), dice.range(-20f, 65f));
            float y = heightAt(x, z);
            // Keeps the strip between the camp and the lake open, whatever the height there.
            bool blocksTheView = z < 0 && Math.Abs(x) < 12;
            if (y is < 0.8f or > TREE_LINE || blocksTheView)
                continue;

            yield return new XElement(
                "Object",
                new XAttribute("template", "models/nature/" + dice.pick(plants)),
                new XAttribute("position", $"{x:0.#} {y - 0.15f:0.##} {z:0.#}"),
                new XAttribute("rotation", $"0 {dice.range(0, 360)} 0"),
                new XAttribute("scale", $"{dice.range(0.8f, 1.3f):0.##}")
            );
        }
    }
}
