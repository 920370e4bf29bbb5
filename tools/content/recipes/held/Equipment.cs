/*
 * Builds bows, an arrow, shields, a torch and a fishing pole out of simple painted shapes and adds
 * them to the pack under models/held. Plain shapes go in through Weapons.add, while the bows and
 * the fishing pole are added as models, because they carry bones, and the pole's float is a part
 * of its own.
 */
using static Ostral.Content.Palette;
using static Ostral.Content.Weapons;

namespace Ostral.Content;

/// <summary>Held things that are not swung. Bows shoot, arrows fly and shields face along +z.</summary>
internal static class Equipment
{
    [Recipe]
    private static void archery(Pack pack)
    {
        pack.add("models/held/bowShort", bow(0.5f, wood, bark));
        pack.add("models/held/bowLong", bow(0.74f, wine.mix(bark), gold));

        Shape vane = Shape.polygon(v(0, 0.02f, 0), v(0.03f, 0.01f, 0), v(0.028f, 0.09f, 0), v(0, 0.14f, 0)).twoSided().paint(red);
        // Built upright and laid along +z at the end. The head starts at 0.68, inside the 0.7
        // shaft, so no gap shows between them.
        Shape arrow = Shape.cylinder(0.008f, 0.7f, 4).paint(sand) + vane.ring(3) + Shape.cone(0.024f, 0.08f, 4).at(0, 0.68f, 0).paint(steel);
        add(pack, "arrow", arrow.rotated(x: 90));
    }

    [Recipe]
    private static void shields(Pack pack)
    {
        const float RADIUS = 0.28f;
        // Cuts one of five boards, i from 0 to 4, to the round. Board 0 runs from -0.28 + 0.003 to
        // -0.168 - 0.003; the inset leaves gaps of 0.006 between boards and keeps x within RADIUS,
        // so that reach takes no root of a negative number.
        Shape plank(int i)
        {
            (float left, float right) = (RADIUS * (i - 2.5f) / 2.5f + 0.003f, RADIUS * (i - 1.5f) / 2.5f - 0.003f);
            float reach(float x) => MathF.Sqrt(RADIUS * RADIUS - x * x);
            float middle = (left + right) / 2;
            return Shape.extrude([(left, reach(left)), (middle, reach(middle)), (right, reach(right)), (right, -reach(right)), (middle, -reach(middle)), (left, -reach(left))], 0.026f)
                .paint(i % 2 == 0 ? wood : wood.darker(0.2f));
        }
        Shape fittings(Color metal, int sides) =>
            (Shape.torus(RADIUS, 0.02f, sides, 4) + Shape.dome(0.07f, 8, 2).at(0, 0.025f, 0)).rotated(x: 90).paint(metal).mottled();

        add(pack, "shieldWood", Shape.many(5, plank) + Shape.cylinder(RADIUS, 0.01f, 14).rotated(x: 90).at(0, 0, -0.008f).paint(darkWood) + fittings(stone, 14));
        Shape face = Shape.lathe([(RADIUS, -0.01f), (RADIUS, 0.005f), (0, 0.055f)], 8).rotated(x: 90).paint(steel)
            .paintFaces(blue, facet => facet.normal.Z > 0.5f && facet.centre.X * facet.centre.Y > 0);
        add(pack, "shieldIron", (face + fittings(gold, 8)).scaled(1.1f));
    }

    [Recipe]
    private static void tools(Pack pack)
    {
        Shape embers = Shape.ball(0.042f, 0).at(0, 0.42f, 0).paint(orange, flame).material("materials/unlit");
        add(pack, "torch", Shape.cylinder(0.016f, 0.48f, 6, 0.026f).at(0, -0.14f, 0).paint(bark) + wrapping(0.3f, 0.42f, darkWood, 0.048f) + embers);

        Shape rod = Shape.tube([v(0, -0.22f, 0), v(0, 0.5f, 0), v(0, 1.1f, 0.04f), v(0, 1.6f, 0.14f)], [0.017f, 0.006f], 5).paint(wood, sand);
        Shape reel = Shape.cylinder(0.04f, 0.035f).rotated(z: 90).at(0.018f, 0.16f, 0.045f).paint(gold);
        // Painted before it is moved, while y = 0 is still its middle; once hung at 1.55, all its
        // faces would count as upper ones and turn red.
        Shape bobber = Shape.sphere(0.035f, 6, 4).paintFaces(red, facet => facet.centre.Y > 0);
        Vector3 hanging = v(0, 1.55f, 0.4f);
        pack.add(
            "models/held/fishingPole",
            new Model().part("Rod", rod + reel + wrapping(-0.2f, 0.08f, darkWood)).bone("Tip", null, v(0, 1.6f, 0.14f)).part("Float", bobber.at(hanging), pivot: hanging)
        );
    }

    /// <summary>
    /// A half turn about z makes the lower limb from the upper: it negates y but keeps z, so both
    /// nocks lie at -0.16, in line with the three string bones.
    /// </summary>
    private static Model bow(float reach, Color limbs, Color fittings)
    {
        Vector3 nock = v(0, reach, -0.16f);
        Shape limb = Shape.tube(curve([v(0, 0, 0), v(0, reach * 0.35f, -0.005f), v(0, reach * 0.75f, -0.1f), nock], 2), [0.02f, 0.021f, 0.01f], 5).paint(limbs)
            + Shape.tube([nock, nock + v(0, 0.06f, 0.025f)], [0.014f, 0.004f], 4).paint(fittings);
        return new Model()
            .part("Stave", limb + limb.rotated(z: 180) + wrapping(-0.07f, 0.07f, fittings, 0.027f))
            .bone("StringTop", null, nock)
            .bone("StringMiddle", null, nock with { Y = 0 })
            .bone("StringBottom", null, nock with { Y = -reach });
    }
}
