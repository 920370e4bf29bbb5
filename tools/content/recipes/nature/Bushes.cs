/*
 * Builds four bushes and a fern and adds them to the pack with the leaf material. A bush is a
 * middle lump ringed by three smaller ones, joined by Foliage, and berries or blossom are dotted
 * on afterwards. Each seed starts its own dice, so reordering the draws reshapes the plant.
 */
namespace Ostral.Content;

/// <summary>Undergrowth, low enough to see over.</summary>
public static class Bushes
{
    [Recipe]
    private static void all(Pack pack)
    {
        void add(string name, Shape plant) => pack.add($"models/nature/{name}", plant.material("materials/leaves"));
        Shape dot(Color color, float size) => Shape.sphere(size, 4, 2).paint(color);

        add("Bush", bush(Palette.leaf.mix(Palette.grass, 0.4f), seed: 1));
        add("BushDry", bush(Palette.moss.mix(Palette.gold, 0.35f), seed: 2).scaled(0.85f));
        add("BushBerry", Foliage.dotted(bush(Palette.leaf.mix(Palette.pine), seed: 3), dot(Palette.red, 0.055f), 26, 3));
        add("BushFlowering", Foliage.dotted(bush(Palette.leaf, seed: 4), dot(Palette.rose.lighter(), 0.08f), 24, 4));
        add("Fern", fern(seed: 5));
    }

    public static Shape bush(Color color, int seed)
    {
        var dice = new Dice(seed);
        (Vector3, float) side(int i) => (around(i * 120 + dice.spread(30), 0.52f, 0.24f), dice.range(0.38f, 0.52f));
        return Foliage
            .crown(color, seed, (v(0, 0.46f, 0), 0.68f), side(0), side(1), side(2))
            .where(face => face.centre.Y > -0.05f)
            .occluded(0.45f);
    }

    private static Shape fern(int seed)
    {
        var dice = new Dice(seed);
        Color green = Palette.leaf.mix(Palette.grass, 0.6f);
        // Nine fronds, 40 degrees apart, close the circle. Every third droops by 0.4, so its tip
        // ends at 0.6 of its length, where the others end at 0.3.
        return Shape.many(
            9,
            i => Foliage.frond(dice.range(1, 1.3f), 0.28f, i % 3 == 0 ? 0.4f : 0.7f, green).rotated(y: i * 40 + dice.spread(12))
        );
    }
}
