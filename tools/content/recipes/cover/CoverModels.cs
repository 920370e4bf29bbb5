namespace Ostral.Content;

/// <summary>What is strewn over the ground by the hundred, and so has very few triangles.</summary>
internal static class CoverModels
{
    [Recipe]
    private static void models(Pack pack)
    {
        void addCover(string name, Shape plant) => pack.add($"models/cover/{name}", plant.material("materials/cover"));

        addCover("Grass", tufts(Palette.grass, seed: 1));
        addCover("GrassDry", tufts(Palette.grass.mix(Palette.gold, 0.4f), seed: 2));
        addCover("Daisies", flowers(Palette.snow, seed: 3));
        addCover("Poppies", flowers(Palette.red, seed: 4));
        addCover("Buttercups", flowers(Palette.gold, seed: 5));

        // A detail pack keeps no vertex colours: these take theirs from the material.
        pack.add("models/cover/Pebble", Shape.sphere(0.13f, 5, 2).scaled(1.3f, 0.7f, 1).material("materials/details/pebble"));
        pack.add("models/cover/Toadstool", toadstool().material("materials/details/toadstool"));
    }

    private static Shape tufts(Color color, int seed)
    {
        var dice = new Dice(seed);
        Shape leaf(int i) => blade(dice.range(0.25f, 0.5f), 0.045f, dice.range(0.08f, 0.25f), color).rotated(y: i * 72 + dice.spread(25));
        return Shape.many(5, i => Shape.many(5, leaf).at(around(i * 72 + dice.spread(30), dice.range(0.3f, 1.3f), 0)));
    }

    private static Shape flowers(Color color, int seed)
    {
        var dice = new Dice(seed);
        Shape flower(float height) => blade(height, 0.02f, 0, Palette.leaf) + Shape.cone(0.07f, 0.04f, sides: 4).paint(color).at(0, height - 0.03f, 0);
        return tufts(Palette.grass, seed) + Shape.many(4, i => flower(dice.range(0.3f, 0.45f)).at(around(i * 90 + dice.spread(40), dice.range(0.2f, 0.8f), 0)));
    }

    // Lit as if it faced the sky, like the ground that it grows from.
    private static Shape blade(float height, float halfWidth, float lean, Color color) =>
        Shape.polygon([v(-halfWidth, -0.04f, 0), v(halfWidth, -0.04f, 0), v(0, height, lean)])
            .paint(color.mix(Palette.leaf, 0.6f), color.lighter(0.2f))
            .softened(v(0, -100, 0), 1);

    private static Shape toadstool() => Shape.lathe([(0.03f, -0.03f), (0.025f, 0.12f), (0.12f, 0.11f), (0, 0.19f)], sides: 5);
}
