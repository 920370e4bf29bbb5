/*
 * Builds a skeleton character from simple shapes and adds it to the pack as one model. The recipe
 * takes joint positions from a HumanoidSkeleton model, so limbs, collar and head follow the
 * joints, while spine, ribs and rags use fixed heights that have to agree with them. Pieces are
 * tied to bones by name before they are joined.
 */
namespace Ostral.Content;

/// <summary>The skeleton that walks: bare bones on the shared joints, in the rags of a belt.</summary>
internal static class WalkingBones
{
    private static readonly Color ivory = Palette.parchment.mix(Palette.paleStone, 0.35f);

    [Recipe]
    private static void skeleton(Pack pack)
    {
        Model model = HumanoidSkeleton.create();
        // Six points along the bone carry six radii, thickest just inside each end: a radius of
        // 0.02 swells to 0.036 at 8% and 0.032 at 92%. Only the Right joints are read; the other
        // side is left to Body.pair.
        Shape between(string from, string to, float radius) =>
            Body.pair(Shape.tube([.. new[] { 0, 0.08f, 0.25f, 0.75f, 0.92f, 1 }.Select(t => Vector3.Lerp(model["Right" + from], model["Right" + to], t))], [radius, radius * 1.8f, radius, radius * 0.9f, radius * 1.6f, radius], 5), from);

        Shape limbs = between("UpperArm", "Forearm", 0.023f) + between("Forearm", "Hand", 0.02f) + between("Thigh", "Shin", 0.029f) + between("Shin", "Foot", 0.025f)
            + Body.pair(Body.fist().at(-0.315f, -0.87f, 0).scaled(0.75f, 0.95f, 0.8f).at(0.315f, 0.87f, 0), "Hand")
            + Body.pair(Shape.many(3, i => Shape.tube([v(0.1f, 0.07f, -0.03f), v(0.075f + i * 0.028f, 0.04f, 0.08f), v(0.065f + i * 0.038f, 0.012f, 0.17f)], [0.03f, 0.018f, 0.012f], 4)), "Foot");
        // The lathe has rings only at 0.74 and 0.93, so the test for Y below 0.8 tears the hem and
        // keeps the waist level. Cloth and belt share the 0.72 flattening and must change
        // together.
        Shape rags = Shape.lathe([(0.19f, 0.74f), (0.15f, 0.93f)], 12, capped: false)
            .deformed(p => v(p.X, p.Y + (p.Y < 0.8f ? Noise.smooth(p * 23) * 0.14f : 0), p.Z * 0.72f))
            .twoSided().paint(Palette.night, Palette.violet.darker())
            + Shape.torus(0.15f, 0.022f, 10, 4).scaled(1, 1, 0.72f).at(0, 0.94f, 0).paint(Palette.darkWood);

        // The rags join after the ivory paint, which would otherwise cover their own colours.
        Shape bones = (limbs + trunk(model)).smooth().paint(ivory) + rags.boundTo("Hips");
        pack.add("models/characters/skeleton", model.part("Body", Character.shaded(bones) + skull().at(model["Head"])));
    }

    private static Shape trunk(Model model)
    {
        Shape spine = Shape.lathe([.. Enumerable.Range(0, 13).Select(i => (i % 2 == 0 ? 0.032f : 0.02f, 0.92f + i * 0.05f))], 5).at(0, 0, -0.04f);
        Shape rib(int i) => Shape.torus(0.115f + MathF.Sin(i * 0.9f) * 0.04f, 0.016f, 10, 3).scaled(1, 1.2f, 0.7f).rotated(x: 12).at(0, 1.15f + i * 0.06f, 0.03f);
        Shape collar = Shape.tube([v(0, 1.36f, 0.08f), v(0.12f, 1.39f, 0.02f), model["RightUpperArm"]], [0.02f], 4).symmetric();
        Shape breastbone = Shape.beam(v(0, 1.17f, 0.135f), v(0, 1.36f, 0.11f), 0.04f, 0.02f);
        return model.skin(spine, ["Hips", "Spine", "Chest", "Neck"])
            + (Shape.many(4, rib) + collar + breastbone).boundTo("Chest")
            + Shape.cylinder(0.08f, 0.12f, 8, 0.14f).scaled(1, 1, 0.65f).at(0, 0.85f, 0).boundTo("Hips");
    }

    private static Shape skull()
    {
        Shape socket = Face.spot(Face.EYE_X, Face.EYE_Y, 0.036f, 0.034f, 1, ceiling: x => Face.EYE_Y + x * 0.4f).paint(Palette.ink)
            + Face.spot(Face.EYE_X - 0.004f, Face.EYE_Y - 0.004f, 0.011f, 0.011f, 3, 6).paint(Palette.sky).material("materials/unlit");
        Shape holes = (Face.spot(0, 0.078f, 0.015f, 0.02f, 1, 3) + Face.spot(0, 0.025f, 0.062f, 0.02f, 1, 10)).paint(Palette.ink);
        Shape teeth = Shape.many(5, i => Shape.box(0.016f, 0.022f, 0.008f).at(Skull.onFace((i - 2) * 0.021f, 0.025f, 0.004f)).paint(ivory));
        // Narrowing the finished head moves sockets, holes and teeth along with the bone beneath
        // them. Width runs from 0.72 where ramp gives 0 to 0.96 where it gives 1.
        return (Skull.shape().paint(ivory.darker(0.15f), ivory) + socket.symmetric() + holes + teeth)
            .mapVertices(vertex => vertex with { position = vertex.position * v(0.72f + 0.24f * ramp(0.03f, 0.1f, vertex.position.Y), 0.95f, 0.95f) })
            .boundTo("Head");
    }
}
