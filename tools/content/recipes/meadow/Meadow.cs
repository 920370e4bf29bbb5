/*
 * Builds the land of the proving ground: the terrain mesh, a grain picture, the local map and an
 * XML list of plants. heightAt is the one source of height for all of these but the grain, so
 * plants stand on the ground and the map agrees with it. In the same way colorAt colours both the
 * mesh and the map.
 */
using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>The land of the proving ground: a level clearing with two crossing paths, ringed by woods and hills.</summary>
internal static class Meadow
{
    private const string FOLDER = "meadow/";
    private const float CLEARING = 60;
    private const float REACH = 126;
    /// <summary>
    /// Besides the spacing of the terrain's grid, this is the half width of the paths and of the
    /// strip kept free of plants, so changing it alters all three.
    /// </summary>
    private const float GRID_STEP = 3;
    private const int TREES = 190;
    private const int SHRUBS = 70;
    private const int MAP_PIXELS = 512;

    /// <summary>Half the side of the square that the proving ground's local map covers, around the origin.</summary>
    private const float MAP_REACH = 60;

    private static readonly string[] trees = ["Oak", "OakWide", "OakAutumn", "Birch", "Pine", "PineTall", "Poplar"];
    private static readonly string[] shrubs = ["BushFlowering", "Fern", "Pebbles", "Bush"];

    [Recipe]
    private static void meadow(Pack pack)
    {
        Shape ground = Shape.terrain(new(-REACH), new(REACH), GRID_STEP, heightAt);
        pack.add(FOLDER + "ground", ground.paint(groundColor).material("materials/terrain"));
        pack.add(FOLDER + "grain", Picture.noise(128, Color.gray.darker(0.14f), Color.gray.lighter(0.14f), across: 16));
        pack.add("maps/ProvingGround_map", Picture.fromPixels(MAP_PIXELS, MAP_PIXELS, mapColor));

        // Both scatters draw from these dice. XElement runs through the lazy sequences in the
        // order of its arguments, trees first, so any change to the draws for trees also shifts
        // the shrubs.
        var dice = new Dice(7);
        pack.write(
            FOLDER + "Woods.xml",
            new XElement(
                "Object",
                scatter(dice, trees, TREES, CLEARING + 2, CLEARING + 28),
                scatter(dice, shrubs, SHRUBS, 8, CLEARING)
            )
        );
    }

    /// <summary>
    /// The hills rise from a distance of 63 to 90 and the mountains from 88 to 116, so one begins
    /// just before the other is done. Noise varies the height of both.
    /// </summary>
    private static float heightAt(float x, float z)
    {
        float fromCentre = new Vector2(x, z).Length();
        float hills = Maths.inverseLerp(CLEARING + GRID_STEP, CLEARING + 30, fromCentre);
        float mountains = Maths.inverseLerp(CLEARING + 28, REACH - 10, fromCentre);
        return Maths.smoothStep(0, 7 + 4 * Noise.smooth(x / 25, z / 25), hills)
            + mountains * (2 + 26 * Noise.ridged(x / 90, z / 90));
    }

    private static Color groundColor(Vertex vertex) => colorAt(vertex.position, vertex.normal.Y);

    /// <summary>
    /// Later mixes cover earlier ones. The path is strongest on an axis and gone 3 units away, and
    /// height counts as distance, so paths fade out uphill. Stone sets in where upright falls below
    /// 0.8 and is full at 0.6; snow goes from a height of 30 to 35.
    /// </summary>
    private static Color colorAt(Vector3 at, float upright)
    {
        float fromPath = Math.Min(Math.Abs(at.X), Math.Abs(at.Z)) + at.Y;
        return Palette
            .grass.mix(Palette.leaf, 0.3f + 0.6f * Noise.smooth(at.X / 9, at.Z / 9, 2))
            .mix(Palette.sand.mix(Palette.earth, 0.5f), 1 - fromPath / GRID_STEP)
            .mix(Palette.stone, (0.8f - upright) * 5)
            .mix(Palette.snow, (at.Y - 30) / 5);
    }

    /// <summary>The ground seen from above, north at the top, lit from the north-west and faded like the other maps.</summary>
    private static Color mapColor(float u, float w)
    {
        float x = MAP_REACH * (2 * u - 1);
        // The sign is turned because w runs down the picture: w = 0 gives z = 60, the northern
        // edge.
        float z = MAP_REACH * (1 - 2 * w);
        float height = heightAt(x, z);
        // Compares the height one step to the south-east. A positive rise means a slope that faces
        // north-west and is lit: 0.6 brightens by 0.2, and from 0.9 on the limit of 0.3 holds.
        float rise = heightAt(x + 1, z - 1) - height;
        return colorAt(new Vector3(x, height, z), 1 - Math.Abs(rise) / 3)
            .shaded(Maths.clamp(rise / 3, -0.3f, 0.3f))
            .mix(Palette.parchment, 0.3f);
    }

    /// <summary>
    /// The count is one of tries, not of plants, since places on a path are dropped. Distance is
    /// drawn evenly, not by area, so plants stand closer together near the inner edge.
    /// </summary>
    private static IEnumerable<XElement> scatter(Dice dice, string[] models, int count, float nearest, float farthest)
    {
        for (int i = 0; i < count; i++)
        {
            Vector3 at = around(dice.range(0f, 360f), dice.range(nearest, farthest), 0);
            if (Math.Min(Math.Abs(at.X), Math.Abs(at.Z)) < GRID_STEP)
                continue;

            yield return new XElement(
                "Object",
                new XAttribute("template", "models/nature/" + dice.pick(models)),
                new XAttribute("position", $"{at.X:0.#} {heightAt(at.X, at.Z):0.##} {at.Z:0.#}"),
                new XAttribute("rotation", $"0 {dice.range(0, 360)} 0"),
                new XAttribute("scale", $"{dice.range(0.8f, 1.3f):0.##}")
            );
        }
    }
}
