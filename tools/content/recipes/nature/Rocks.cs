/*
 * Makes single rocks, groups and pebbles, all cut from a ball by rock(). Groups are joined first
 * and occluded afterwards as one shape, so that their parts shade each other. Moss is painted by
 * mossy() only on what is passed to it, which leaves the small rock beside RockMossy bare.
 */
namespace Ostral.Content;

/// <summary>Rocks, partly below y = 0 so that they lie in the ground and not on it.</summary>
public static class Rocks
{
    private const int FACETS = 14;
    private const float DEEPEST = 0.5f;

    [Recipe]
    private static void all(Pack pack)
    {
        void add(string name, Shape rocks) => pack.add($"models/nature/{name}", rocks.occluded(0.5f));
        // Each pebble is smaller and farther out than the last: the size factor falls from 1.3 to
        // 0.62 over five.
        Shape pebble(int i) => rock(v(0.3f, 0.18f, 0.25f) * (1.3f - i * 0.17f), i, detail: 0).at(around(i * 140, 0.2f + i * 0.07f));

        add("Rock", rock(v(1.3f, 0.8f, 1.1f), seed: 1));
        add("RockFlat", rock(v(2.4f, 0.55f, 1.8f), seed: 2));
        add("RockMossy", mossy(rock(v(1.8f, 1.2f, 1.6f), seed: 3)) + rock(v(0.7f, 0.4f, 0.6f), 4).at(0.9f, 0, 0.5f));
        add("Boulder", rock(v(3.4f, 2.4f, 3), seed: 5) + rock(v(1.5f, 0.9f, 1.3f), seed: 6).at(-1.5f, 0, 0.9f));
        add("RockSpire", rock(v(2, 4.4f, 1.8f), seed: 7) + rock(v(1.5f, 2, 1.4f), seed: 8).at(0.8f, 0, 0.4f));
        add("Pebbles", Shape.many(5, pebble));
        add(
            "Crag",
            mossy(
                rock(v(6, 7, 5), seed: 9)
                    + rock(v(5, 4.6f, 4.5f), seed: 10).at(3, 0, 0.8f)
                    + rock(v(4.5f, 3, 4), seed: 11).at(-2.8f, 0, 1.2f)
            )
        );
    }

    /// <param name="size">Its width, its height above the ground and its depth.</param>
    public static Shape rock(Vector3 size, int seed, Color? color = null, int detail = 1)
    {
        var dice = new Dice(seed);
        Shape stone = Shape.ball(1, detail).rotated(dice.spread(180), dice.spread(180));
        for (int i = 0; i < FACETS; i++)
            stone = stone.chiselled(dice.direction(), dice.range(0.5f, 0.72f));
        // A last, nearly level cut flattens the top; the lift then leaves less of the stone below
        // y = 0.
        stone = stone.chiselled(v(dice.spread(0.25f), 1, dice.spread(0.25f)), 0.55f).at(0, 0.15f, 0);

        (Vector3 min, Vector3 max) = stone.extent;
        Color grey = color ?? Palette.stone;
        // Height is scaled by max.Y alone, so size.Y counts from the ground up. The cut below
        // comes after scaling, so DEEPEST is in final units whatever the size, and the flat
        // underside is then dropped.
        return stone
            .scaled(size.X / (max.X - min.X), size.Y / max.Y, size.Z / (max.Z - min.Z))
            .chiselled(Vector3.down, DEEPEST)
            .where(face => face.normal.Y > -0.99f)
            .paint(grey.darker(0.2f), grey.lighter(0.2f))
            .mottled(0.05f, seed);
    }

    /// <summary>
    /// Takes faces within about 39 degrees of level, as the cosine of 39 degrees is 0.78.
    /// </summary>
    public static Shape mossy(Shape rocks) =>
        rocks.paintFaces(Palette.moss.mix(Palette.grass), face => face.normal.Y > 0.78f);
}
