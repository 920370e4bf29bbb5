/*
 * Builds blades, hafted weapons and staves from lofted, turned and extruded shapes, and adds each
 * to the pack as a single shape. The recipes join a striking part to a handle: blade with hilt, a
 * head with haft, or a shaft with wrapping. These helpers share fixed heights near the origin,
 * with the leather ending about 0.07 and the blade starting at 0.08, so moving one means moving
 * the others.
 */
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>Things to strike with. The grip is at the origin, the length along +y and the edge towards +z.</summary>
internal static class Weapons
{
    private const string GLOWING = "materials/unlit";

    [Recipe]
    private static void blades(Pack pack)
    {
        Shape rusty = blade(0.66f, 0.036f, stone).rough(0.008f, 0.07f).paint(vertex => stone.mix(clay, 0.45f + Noise.smooth(vertex.position * 14) * 1.2f));
        add(pack, "swordRusty", rusty + hilt(0.075f, slate, bark));
        add(pack, "swordIron", blade(0.78f, 0.04f, steel) + hilt(0.11f, stone, darkWood));
        // Widening x makes the vein about 0.016 * 0.28 * 2.9 = 0.013 thick to each side. The wavy
        // blade is about 0.011 at its first narrow section and 0.016 at the next swell, so the
        // vein shows in the one and sinks into the other.
        Shape vein = blade(0.7f, 0.016f, flame).scaled(2.9f, 1, 1).paint(flame, orange).material(GLOWING);
        add(pack, "swordEmber", blade(0.86f, 0.05f, red.mix(orange), wave: 0.22f) + vein + hilt(0.13f, gold, wine, sweep: 0.07f) + gem(red));
        add(pack, "dagger", blade(0.28f, 0.027f, steel) + hilt(0.05f, slate, bark));
        add(pack, "daggerFine", blade(0.35f, 0.031f, sky).bent(z: -0.05f) + hilt(0.065f, gold, night, sweep: 0.035f) + gem(teal));
        add(pack, "greatsword", blade(1.15f, 0.06f, steel) + hilt(0.18f, gold.mix(stone), wine, sweep: 0.04f, grip: 0.23f) + gem(blue));
    }

    [Recipe]
    private static void hafted(Pack pack)
    {
        add(pack, "axe", haft(-0.14f, 0.62f) + axeHead(1).at(0, 0.5f, 0));
        Shape bit = axeHead(1.4f);
        add(pack, "greataxe", haft(-0.32f, 1) + (bit + bit.rotated(y: 180)).at(0, 0.8f, 0) + Shape.cone(0.028f, 0.13f, 4).at(0, 1, 0).paint(steel));

        Shape flange = Shape.extrude([(0, -0.09f), (0.085f, -0.03f), (0.095f, 0.04f), (0, 0.1f)], 0.02f).paint(steel);
        add(pack, "mace", haft(-0.13f, 0.55f) + (flange.ring(6) + Shape.sphere(0.05f, 6, 4).paint(slate)).at(0, 0.52f, 0));

        Shape log = Shape.lathe([(0.034f, -0.14f), (0.024f, -0.08f), (0.03f, 0.15f), (0.075f, 0.5f), (0.08f, 0.6f), (0.04f, 0.68f)], 7).rough(0.012f, 0.1f).paint(bark, wood).mottled();
        // Each spike is pushed 0.06 out, laid on its side, turned about the log and only then
        // raised; raising it first would swing it away from the log. Steps of 137 degrees give 0,
        // 137, 274, 51 and so on, so neighbours in height point different ways.
        add(pack, "club", log + Shape.many(7, i => Shape.cone(0.02f, 0.055f, 4).at(0, 0.06f, 0).rotated(x: 85, y: i * 137).at(0, 0.42f + i * 0.03f, 0).paint(paleStone)));
    }

    [Recipe]
    private static void staves(Pack pack)
    {
        Vector3[] crook = [v(0, -0.6f, 0), v(0.01f, 0, 0), v(-0.01f, 0.6f, 0), v(0, 0.78f, -0.05f), v(0, 0.94f, 0), v(0, 0.92f, 0.12f), v(0, 0.8f, 0.12f)];
        Shape amber = Shape.ball(0.042f, 0).at(0, 0.84f, 0.045f).paint(lime).mottled(0.25f).material(GLOWING);
        add(pack, "staff", Shape.tube(curve(crook, 2), [0.017f, 0.024f, 0.03f, 0.014f]).paint(bark, wood).mottled() + wrapping(-0.08f, 0.1f, sand, 0.029f) + amber);

        // The prongs start inside the shaft, which ends at 0.74, and pass about 0.064 from the
        // axis at 0.87, clear of the crystal's 0.052 there.
        Shape prong = Shape.tube([v(0, 0.7f, 0), v(0, 0.8f, 0.075f), v(0, 0.93f, 0.055f)], [0.02f, 0.014f, 0], 4).paint(gold);
        Shape crystal = Shape.lathe([(0, 0.76f), (0.052f, 0.87f), (0, 1.06f)], 5).paint(water, sky).mottled(0.3f).material(GLOWING);
        add(pack, "staffCrystal", Shape.cylinder(0.017f, 1.34f, 6, 0.023f).at(0, -0.6f, 0).paint(night) + wrapping(-0.08f, 0.1f, violet) + wrapping(0.64f, 0.72f, gold, 0.03f) + prong.ring(3) + crystal);
    }

    public static void add(Pack pack, string name, Shape shape) => pack.add($"models/held/{name}", shape);

    /// <summary>
    /// Five rings alternate between the full radius and 0.86 of it, which makes the ridges. The
    /// narrow rings must still clear what they wrap: the default gives 0.0215 around a haft of
    /// 0.02.
    /// </summary>
    public static Shape wrapping(float bottom, float top, Color color, float radius = 0.025f) =>
        Shape.lathe([.. Enumerable.Range(0, 5).Select(i => (radius * (i % 2 == 0 ? 1 : 0.86f), float.Lerp(bottom, top, i / 4f)))], 6).paint(color).mottled();

    /// <param name="wave">How far the edges swell in and out, as a share of the width.</param>
    private static Shape blade(float length, float halfWidth, Color metal, float wave = 0)
    {
        const int STEPS = 7;
        // A diamond with its edges on z and its flats on x. The last section has no width and
        // closes the point; before it, even sections swell and odd ones shrink by wave.
        Vector3[] section(int i)
        {
            float along = i / (float)STEPS;
            float width = i == STEPS ? 0 : halfWidth * (1 - along * 0.18f + (i % 2 == 0 ? wave : -wave));
            float y = 0.08f + along * length;
            return [v(0, y, width), v(width * 0.28f, y, 0), v(0, y, -width), v(-width * 0.28f, y, 0)];
        }
        // The edges are found by x being exactly 0, so this must come before anything that shifts
        // the vertices.
        return Shape.loft([.. Enumerable.Range(0, STEPS + 1).Select(section)])
            .paint(vertex => vertex.position.X == 0 ? metal.lighter(0.5f) : metal.darker(0.15f));
    }

    /// <param name="sweep">How far the guard's ends curve towards the point.</param>
    /// <param name="grip">How far it reaches below the hand.</param>
    private static Shape hilt(float guard, Color metal, Color leather, float sweep = 0.01f, float grip = 0.075f) =>
        wrapping(-grip, 0.07f, leather, 0.021f)
        + (
            Shape.tube([v(0, 0.08f + sweep, -guard), v(0, 0.078f, -guard / 2), v(0, 0.075f, 0), v(0, 0.078f, guard / 2), v(0, 0.08f + sweep, guard)], [0.015f, 0.026f, 0.015f], 4)
            + Shape.sphere(0.032f, 6, 3).at(0, -grip - 0.015f, 0)
        ).paint(metal);

    private static Shape gem(Color color) => Shape.sphere(0.022f, 4, 2).scaled(1.8f, 1.2f, 1).at(0, 0.08f, 0).paint(color);

    private static Shape haft(float bottom, float top) =>
        Shape.cylinder(0.02f, top - bottom, 6).at(0, bottom, 0).paint(wood) + wrapping(bottom + 0.02f, 0.08f, darkWood);

    /// <summary>
    /// The outline is drawn along +x, thinned and coloured by x, and only then turned to +z. At the
    /// edge, x = 0.195 leaves 1 - 0.936 = 0.064 of the thickness; beyond about 0.208 the two sides
    /// would cross.
    /// </summary>
    private static Shape axeHead(float size) =>
        (
            Shape.extrude([(0, -0.035f), (0.08f, -0.04f), (0.13f, -0.13f), (0.185f, -0.06f), (0.195f, 0.03f), (0.16f, 0.115f), (0.08f, 0.045f), (0, 0.04f)], 0.036f)
                .deformed(p => p with { Z = p.Z * (1 - p.X * 4.8f) })
                .paint(vertex => slate.mix(steel.lighter(0.4f), ramp(0, 0.17f, vertex.position.X)))
                .rotated(y: -90) + Shape.cylinder(0.03f, 0.1f, 6).at(0, -0.05f, 0).paint(slate)
        ).scaled(size);
}
