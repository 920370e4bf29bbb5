/*
 * Makes the pieces worn on or growing from the body, as coloured shapes that already know their
 * bones. All are placed in the coordinates of the standard body, with the shoulders at about 1.4
 * m, and Character.addTo fits them to the physique along with the clothes. Stiff pieces hang on
 * one bone or one per side; mantle and cape blend two bones so that they bend with the body.
 */
namespace Ostral.Content;

/// <summary>What is worn on or grows from the standard body and changes its outline. Each piece follows its bones.</summary>
internal static class Gear
{
    public static Shape pauldrons(Color color, float spike = 0)
    {
        Shape shell = Shape.dome(0.115f, 8, 2).scaled(1, 0.75f, 1).paint(color.darker(), color.lighter()).mottled();
        Shape lower = Shape.cylinder(0.108f, 0.05f, 8, 0.095f).at(0.01f, -0.045f, 0).paint(color.darker(0.3f));
        // Without a positive spike the pauldron stays round.
        Shape point = spike > 0 ? Shape.cone(0.035f, spike, 5).at(0, 0.07f, 0).paint(Palette.parchment) : Shape.empty;
        // The piece is built about its own origin, so the tilt must come before the move to the
        // shoulder; the other way round it would swing about the body's origin.
        return Body.pair((shell + lower + point).rotated(z: -24).at(0.228f, 1.36f, 0), "UpperArm");
    }

    public static Shape mantle(Color color) =>
        Shape.lathe([(0.1f, 1.3f), (0.32f, 1.265f), (0.31f, 1.37f), (0.25f, 1.44f), (0.1f, 1.465f)], 14, capped: false)
            .scaled(1.05f, 1, 0.53f)
            .smooth(50)
            .paint(color.darker(), color)
            .weighted(point =>
            {
                // Cloth within 12 cm of the middle follows the chest and beyond 28 cm the arm, so
                // a raised arm lifts the mantle's edge but not its collar. The side is chosen by
                // the sign of X; at X = 0 the arm's weight is zero, so the choice there has no
                // effect.
                float byArm = ramp(0.12f, 0.28f, MathF.Abs(point.X));
                return [new("Chest", 1 - byArm), new(point.X < 0 ? "LeftUpperArm" : "RightUpperArm", byArm)];
            });

    public static Shape furCollar(Color color) =>
        Shape.torus(0.15f, 0.065f, 10, 4).scaled(1.15f, 1, 0.8f).rough(0.025f, 0.06f).rotated(x: 14).at(0, 1.42f, -0.015f).paint(color).mottled(0.2f).boundTo("Chest");

    public static Shape scarf(Color color) =>
        (Shape.torus(0.075f, 0.03f, 8, 4).rotated(x: 14).at(0, 1.44f, 0.005f) + Shape.tube([v(0.02f, 1.42f, 0.09f), v(0.05f, 1.35f, 0.135f), v(0.06f, 1.26f, 0.15f)], [0.015f, 0.03f, 0], 4))
            .smooth()
            .paint(color)
            .boundTo("Chest");

    public static Shape pouch =>
        (Shape.box(0.1f, 0.11f, 0.06f, 0.018f).paint(Palette.wood) + Shape.box(0.104f, 0.04f, 0.066f).at(0, 0.072f, 0).paint(Palette.bark))
            .rotated(x: -10, y: 40)
            .at(0.14f, 0.87f, 0.115f)
            .boundTo("Hips");

    /// <summary>
    /// The two ramps are each other's mirror and add up to 1: chest from 1.3 m up, hips from 0.6 m
    /// down.
    /// </summary>
    public static Shape cape(Color color) =>
        Shape.surface(6, 4, (across, up) => Cloak.point(across, up) + v(0, 1.42f, 0)).smooth().paint(color.darker(0.3f), color).twoSided()
            .weighted(point => [new("Chest", ramp(0.6f, 1.3f, point.Y)), new("Hips", ramp(1.3f, 0.6f, point.Y))]);

    public static Shape wings(Color membrane, Color bone)
    {
        Vector3 root = v(0.08f, 1.3f, -0.11f);
        Vector3 wrist = v(0.46f, 1.8f, -0.3f);
        // From the outermost finger to the one nearest the body. Skin and frame both use these
        // points, so they stay joined when one is moved.
        Vector3[] tips = [v(0.98f, 1.5f, -0.42f), v(0.82f, 1.08f, -0.42f), v(0.5f, 0.88f, -0.34f), v(0.08f, 1.05f, -0.13f)];
        Shape web(int i)
        {
            // The middle of each edge is pulled 22 percent of the way to the wrist and 4 cm back,
            // which gives the membrane its scalloped rim.
            Vector3 scallop = Vector3.Lerp((tips[i] + tips[i + 1]) / 2, wrist, 0.22f) + v(0, 0, -0.04f);
            return Shape.polygon(wrist, tips[i], scallop) + Shape.polygon(wrist, scallop, tips[i + 1]);
        }

        Shape skin = (Shape.many(3, web) + Shape.polygon(wrist, tips[^1], root)).paint(membrane, membrane.darker(0.5f)).twoSided();
        // Bones run to the first three tips; the fourth, beside the trunk, just ends the skin.
        Shape frame = Shape.tube([root, wrist, wrist + v(-0.03f, 0.15f, 0.04f)], [0.04f, 0.028f, 0], 5) + Shape.many(3, i => Shape.tube([wrist, tips[i]], [0.022f, 0.005f], 4));
        return (skin + frame.paint(bone)).symmetric().boundTo("Chest");
    }

    public static Shape tail(Color color) =>
        Shape.tube(curve([v(0, 0.92f, -0.08f), v(0, 0.66f, -0.32f), v(0.08f, 0.42f, -0.5f), v(0.2f, 0.48f, -0.74f)], 2), [0.06f, 0.035f, 0]).smooth().paint(color).boundTo("Hips");
}
