/*
 * Models five animals, each a Quadruped given its proportions, colours and extra shapes, and
 * stores what its build returns. The methods differ in numbers and gear, not in procedure: horns,
 * crests and barrels come from Anatomy, the rest is put together from plain shapes. Headgear is
 * written on a much larger scale than neckgear and backgear: the deer's antlers reach y 3.8 beside
 * a headSize of 0.105. Numbers therefore cannot be carried over from one kind of gear to another.
 */
using static Ostral.Content.Anatomy;

namespace Ostral.Content;

internal static class Beasts
{
    [Recipe]
    private static void beasts(Pack pack)
    {
        // All five belong to one job, so a change to one rebuilds them all, and an exception in
        // one leaves none of them stored.
        foreach (var (name, beast) in new[] { ("boar", boar()), ("wolf", wolf()), ("dog", dog()), ("deer", deer()), ("horse", horse()) })
            pack.add($"models/characters/{name}", beast.build());
    }

    /// <summary>
    /// The back crest spaces its eight blades about 0.08 apart. By the sine in crest they stand
    /// about 0.115 high at the ends and 0.169 in the middle.
    /// </summary>
    private static Quadruped boar() =>
        new(0.52f, 0.33f, 0.6f, v(0, -0.02f, 0.32f), Palette.bark, Palette.earth)
        {
            headSize = 0.21f, snout = 1.8f, muzzle = 0.42f, headTilt = 16, earLength = 0.8f, earDroop = 35,
            nose = Palette.rose.mix(Palette.bark), iris = Palette.orange, socks = Palette.darkWood, haunch = 0.8f, wags = 9,
            headgear = horn(0.13f, v(0.35f, -0.5f, 1.2f), v(0.75f, -0.25f, 1.5f), v(0.72f, 0.45f, 1.5f)).symmetric(),
            neckgear = crest(v(0, 0.14f, 0.36f), v(0, 0.24f, 0), 4, 0.17f, Palette.darkWood),
            backgear = crest(v(0, 0, 0.34f), v(0, -0.07f, -0.3f), 8, 0.17f, Palette.darkWood),
            tail = (v(0, 0.02f, -0.15f), v(0, -0.18f, -0.2f), [0.025f, 0.015f, 0.04f, 0.005f], Palette.darkWood),
        };

    /// <summary>
    /// The neckgear repeats the constructor's vector (0, 0.15, 0.31) as its aim and sits two thirds
    /// of the way along it, so change them together. The nine cones are set in a ring first, and
    /// the ring is then tilted as a whole.
    /// </summary>
    private static Quadruped wolf() =>
        new(0.62f, 0.22f, 0.65f, v(0, 0.15f, 0.31f), Palette.stone.mix(Palette.slate, 0.4f), Palette.snow)
        {
            headSize = 0.135f, isHunter = true, iris = Palette.gold, haunch = 0.72f, socks = Palette.paleStone,
            headgear = Shape.cone(0.5f, 0.9f, 4).aimed(v(1, -0.35f, -0.6f)).at(0.55f, -0.3f, 0).symmetric().paint(Palette.paleStone),
            neckgear = Shape.cone(0.075f, 0.24f, 4).rotated(x: 150).at(0, 0, 0.12f).ring(9).aimed(v(0, 0.15f, 0.31f)).at(0, 0.1f, 0.21f)
                .furred(Palette.stone, Palette.snow),
            tail = (v(0, -0.1f, -0.25f), v(0, -0.36f, -0.45f), [0.035f, 0.075f, 0.08f, 0.01f], Palette.slate),
        };

    /// <summary>
    /// The red ring is aimed along the constructor's vector and placed at exactly half of it, (0,
    /// 0.095, 0.085). A new vector needs both numbers changed.
    /// </summary>
    private static Quadruped dog() =>
        new(0.42f, 0.16f, 0.44f, v(0, 0.19f, 0.17f), Palette.gold.mix(Palette.clay), Palette.snow)
        {
            headSize = 0.115f, snout = 1.7f, muzzle = 0.4f, earLength = 1.15f, earDroop = 38, isHunter = true,
            haunch = 0.8f, socks = Palette.snow, wags = 28, runSpeed = 5.5f,
            headgear = Shape.box(0.35f, 0.06f, 0.6f, 0.02f).rotated(x: 35).at(0, -0.66f, 1.55f).paint(Palette.rose),
            neckgear = Shape.torus(0.122f, 0.018f, 10, 4).aimed(v(0, 0.19f, 0.17f)).at(0, 0.095f, 0.085f).paint(Palette.red),
            tail = (v(0, 0.08f, -0.14f), v(0, 0.26f, -0.16f), [0.025f, 0.04f, 0.035f, 0.005f], Palette.snow),
        };

    private static Quadruped deer()
    {
        // One antler; symmetric adds the other. The later horns start on or close to the line of
        // the first, the third exactly at its middle point, so moving the first means moving their
        // starting points too.
        Shape antler = horn(0.14f, v(0.35f, 0.7f, 0), v(1.3f, 2, -0.3f), v(1.4f, 3.8f, -0.6f))
            + horn(0.1f, v(0.7f, 1.25f, -0.1f), v(0.8f, 1.6f, 0.5f), v(0.8f, 2.2f, 0.8f))
            + horn(0.1f, v(1.3f, 2, -0.3f), v(2, 2.4f, -0.2f), v(2.4f, 3.1f, 0))
            + horn(0.08f, v(1.4f, 2.6f, -0.4f), v(0.9f, 3, 0), v(0.7f, 3.5f, 0.1f));
        // A row of five flat discs. It is used twice on each side, the lower row tilted further,
        // 70 degrees against 36, to lie flat where the flank is steeper.
        Shape spots = Shape.cylinder(0.016f, 0.004f, 5).row(5, z: 0.1f);
        return new(0.85f, 0.22f, 0.7f, v(0, 0.44f, 0.27f), Palette.tan, Palette.parchment)
        {
            headSize = 0.105f, muzzle = 0.3f, headTilt = 15, earLength = 1.5f, earDroop = 60, grazes = true, socks = Palette.bark,
            headgear = antler.symmetric(),
            backgear = (spots.rotated(z: -36).at(0.1f, -0.048f, -0.06f) + spots.rotated(z: -70).at(0.158f, -0.125f, -0.03f)).symmetric().paint(Palette.parchment),
            tail = (v(0, 0.04f, -0.1f), v(0, 0.12f, -0.17f), [0.03f, 0.055f, 0.01f], Palette.snow),
        };
    }

    private static Quadruped horse() =>
        new(1.05f, 0.35f, 1.05f, v(0, 0.62f, 0.5f), Palette.clay.darker(), Palette.clay)
        {
            headSize = 0.16f, snout = 2.6f, muzzle = 0.5f, headTilt = 35, nose = Palette.darkWood, haunch = 0.95f,
            grazes = true, runSpeed = 8, socks = Palette.parchment,
            headgear = bridle() + Shape.beam(v(0, 0.92f, 0.3f), v(0, 0.36f, 1.5f), 0.28f, 0.1f).paint(Palette.snow),
            neckgear = Shape.tube(curve([v(0, 0.22f, -0.22f), v(0, 0.5f, 0.1f), v(0, 0.74f, 0.42f), v(0, 0.76f, 0.62f)]), [0.04f, 0.12f, 0.11f, 0.09f, 0.02f])
                .scaled(0.5f, 1, 1).paint(Palette.darkWood).mottled(),
            backgear = saddle(),
            tail = (v(0, -0.12f, -0.26f), v(0, -0.8f, -0.34f), [0.04f, 0.1f, 0.12f, 0.02f], Palette.darkWood),
        };

    /// <summary>
    /// The strap starts at x 0.56, the radius of the ring, so that it meets the ring at its side.
    /// </summary>
    private static Shape bridle() =>
        (Shape.torus(0.56f, 0.06f, 10, 4).scaled(1, 1, 1.05f).rotated(x: 90).at(0, -0.28f, 1.9f)
            + Shape.beam(v(0.56f, -0.25f, 1.9f), v(0.97f, 0, 0.1f), 0.1f).symmetric()).paint(Palette.ink);

    private static Shape saddle()
    {
        // The ribs make a closed barrel from y -0.69 up to about 0.04. Dropping faces below -0.42
        // opens it underneath, and dropping those that face along z removes its ends.
        Shape blanket = barrel((-0.33f, -0.33f, 0.335f, 0.36f), (0.3f, -0.35f, 0.355f, 0.395f))
            .where(face => face.centre.Y > -0.42f && MathF.Abs(face.normal.Z) < 0.9f).paint(Palette.wine);
        // The first and last ribs lie about 0.1 higher than the middle ones, which raises the seat
        // at both ends.
        Shape seat = barrel((-0.27f, 0.1f, 0.12f, 0.07f), (-0.18f, 0, 0.21f, 0.1f), (0.12f, -0.02f, 0.21f, 0.1f), (0.25f, 0.1f, 0.07f, 0.07f));
        Shape strap = Shape.tube([v(0.15f, 0.02f, 0.08f), v(0.33f, -0.16f, 0.1f), v(0.38f, -0.55f, 0.14f)], [0.022f], 4).paint(Palette.darkWood);
        // With radius 0.06 around y -0.6 the ring's top is at -0.54, just where the strap ends.
        Shape stirrup = Shape.torus(0.06f, 0.014f, 6, 4).rotated(x: 90).at(0.38f, -0.6f, 0.14f).paint(Palette.gold);
        return blanket + seat.paint(Palette.darkWood) + (strap + stirrup).symmetric();
    }
}
