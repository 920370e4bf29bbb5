/*
 * Makes hats, helmets, masks and horns that Character binds to the head bone. Close-fitting pieces
 * follow the skull through Skull.cap or Skull.at, held off it by a thickness. Hats are instead
 * turned about their own axis with the brim near height 0, and tilted then sets them on the head.
 * Everything is coloured here, since Character tints the hair but not the headgear.
 */
namespace Ostral.Content;

/// <summary>Hats, helmets and horns, modelled about the head's joint.</summary>
internal static class Headgear
{
    /// <summary>
    /// The edge is above the brow within 30 degrees of the front and falls below the jaw's joint
    /// from 68 degrees on, which frames the face. The tube adds the drooping point behind.
    /// </summary>
    public static Shape hood(Color color) =>
        (
            Skull.cap(yaw => float.Lerp(0.205f, -0.07f, ramp(30, 68, MathF.Abs(yaw))), _ => 0.036f)
            + Shape.tube([v(0, 0.22f, -0.08f), v(0, 0.22f, -0.19f), v(0, 0.12f, -0.25f)], [0.09f, 0.05f, 0])
        ).smooth(50).paint(color.darker(), color);

    /// <summary>A cloth over nose and mouth.</summary>
    public static Shape mask(Color color) =>
        Shape.surface(8, 2, (across, up) =>
            {
                // Runs from one side past the nose to the other, ending behind the ears' line at
                // 110 degrees.
                float yaw = float.Lerp(110, -110, across);
                float front = ramp(60, 0, MathF.Abs(yaw));
                // In front, the cloth stands 12 mm off the skull at its lower edge and 38 mm at
                // its upper edge, to clear the nose.
                Vector3 point = Skull.at(yaw, float.Lerp(-0.01f, 0.095f, up), 0.012f + front * 0.026f * MathF.Sqrt(up));
                // The lowest row alone is drawn down, by 8 cm in the middle, which makes the
                // kerchief's point.
                return point - v(0, up == 0 ? front * 0.08f : 0, 0);
            })
            .twoSided()
            .paint(color.darker(), color);

    /// <summary>
    /// The edge sinks evenly from 0.205 at the brow to 0.12 at the nape, where the two mirrored
    /// tails hang from the knot.
    /// </summary>
    public static Shape kerchief(Color color) =>
        (
            Skull.cap(yaw => float.Lerp(0.205f, 0.12f, MathF.Abs(yaw) / 180), _ => 0.036f, 12).smooth(50)
            + Shape.tube([v(0, 0.15f, -0.16f), v(0.04f, 0.1f, -0.2f), v(0.06f, 0.02f, -0.19f)], [0.015f, 0.03f, 0], 4).symmetric()
        ).paint(color.darker(), color);

    /// <summary>
    /// The band's lower radius of 0.153 is just over the crown's 0.15, so it shows outside the hat.
    /// </summary>
    public static Shape brimmedHat(Color color, Color band, float brim = 0.27f) =>
        tilted(
            Shape.lathe([(0.12f, 0), (brim, -0.025f), (0.15f, 0.02f), (0.135f, 0.1f), (0.07f, 0.135f)], 12).paint(color).mottled()
                + Shape.cylinder(0.153f, 0.035f, 12, 0.147f).at(0, 0.018f, 0).paint(band)
        );

    /// <summary>
    /// The bend comes before tilted, while the hat still stands upright on its own origin.
    /// </summary>
    public static Shape pointedHat(Color color, Color band) =>
        tilted(
            Shape.lathe([(0.12f, 0), (0.28f, -0.02f), (0.15f, 0.02f), (0.11f, 0.14f), (0.055f, 0.27f), (0, 0.4f)], 10).bent(0.04f, -0.13f).smooth(45).paint(color)
                + Shape.cylinder(0.156f, 0.04f, 10, 0.143f).at(0, 0.018f, 0).paint(band)
        );

    /// <summary>
    /// The feather is added outside tilted and placed straight on the head, so a change to the tilt
    /// or seat of hats has to be carried over to it by hand.
    /// </summary>
    public static Shape featheredCap(Color color, Color feather) =>
        tilted(Shape.lathe([(0.145f, -0.01f), (0.185f, 0.045f), (0.12f, 0.1f), (0, 0.115f)], 10).smooth().paint(color))
        + Shape.tube([v(0.14f, 0.26f, 0.03f), v(0.17f, 0.36f, -0.05f), v(0.16f, 0.4f, -0.17f)], [0.006f, 0.028f, 0], 4).paint(feather);

    public static Shape kettleHelm =>
        tilted(
            Shape.lathe([(0.12f, -0.01f), (0.21f, -0.035f), (0.152f, 0.01f), (0.135f, 0.075f), (0.075f, 0.125f), (0, 0.15f)], 12).smooth(35).paint(Palette.steel.darker(), Palette.steel.lighter(0.4f))
        );

    /// <summary>Covers the cheeks, with a bar down the nose.</summary>
    public static Shape warHelm(Color metal, Color edging) =>
        Skull.cap(yaw => float.Lerp(0.165f, -0.01f, ramp(32, 58, MathF.Abs(yaw))), _ => 0.028f, 12).paint(metal.darker(), metal.lighter()).mottled()
        + Shape.tube([Skull.at(0, 0.085f, 0.035f), Skull.at(0, 0.21f, 0.03f), Skull.at(0, 0.265f, 0.03f), Skull.at(0, Skull.CROWN, 0.03f), Skull.at(180, 0.265f, 0.03f), Skull.at(180, 0.18f, 0.03f)], [0.018f], 4).paint(edging);

    /// <summary>
    /// The stretched ring reaches 0.148 * 1.05 = 0.155 in front, and the gem at 0.156 sits on it.
    /// </summary>
    public static Shape circlet(Color gem) =>
        Shape.torus(0.148f, 0.009f, 12, 3).scaled(0.97f, 1, 1.05f).at(0, 0.205f, 0).paint(Palette.gold)
        + Shape.sphere(0.02f, 4, 2).at(0, 0.205f, 0.156f).paint(gem);

    /// <summary>
    /// Scaling before moving keeps the roots at the same place on the skull for any size. A size of
    /// 1.1 puts the tips about 31 cm above them.
    /// </summary>
    public static Shape horns(Color color, float size) =>
        Shape.tube(curve([v(0, 0, 0), v(0.11f, 0.04f, 0), v(0.16f, 0.15f, 0.03f), v(0.11f, 0.28f, 0)], 2), [0.048f, 0.036f, 0])
            .scaled(size)
            .at(0.085f, 0.22f, 0.02f)
            .paint(color.darker(0.35f), color.lighter())
            .symmetric();

    /// <summary>
    /// Layer 6 lies above the eye's layers, which end at 4, so the patch hides the eye. It covers
    /// the one on the positive X side, and the strap climbs from there over the forehead to the
    /// other side.
    /// </summary>
    public static Shape eyepatch =>
        (
            Face.spot(Face.EYE_X, Face.EYE_Y + 0.003f, 0.034f, 0.03f, 6)
            + Shape.tube([Skull.at(100, 0.1f), Skull.at(60, 0.115f, 0.002f), Skull.at(25, 0.14f, 0.002f), Skull.at(-10, 0.19f, 0.002f), Skull.at(-50, 0.23f)], [0.006f], 4)
        ).paint(Palette.ink);

    /// <summary>
    /// The order matters: the hat is lengthened and tipped about its own base, then lifted to the
    /// crown. Lifting first would make the tilt slide it off its place.
    /// </summary>
    private static Shape tilted(Shape hat) => hat.scaled(1, 1, 1.06f).rotated(x: -9).at(0, 0.22f, -0.005f);
}
