/*
 * Models the clothed body as separate pieces, drawn in the rest pose as stacks of elliptical rings
 * and then bound to the bones of one standard skeleton. Limb pieces are drawn for the right side
 * only, and pair mirrors them and binds each copy to its own side's bones. Chest and hands depend
 * on the physique, while legs, feet and neck are the same for everyone. Neighbouring pieces
 * overlap at elbow, wrist, knee and ankle, so a change to the end of one must be checked against
 * the other.
 */
namespace Ostral.Content;

/// <summary>How far down the skirt of a tunic or gown reaches.</summary>
internal enum Hem
{
    /// <summary>
    /// The hem is 0.73 m above the floor, high enough that the shins have no pull on it.
    /// </summary>
    Tunic,
    /// <summary>
    /// The hem is 0.13 m above the floor, so it follows the shins as well as the thighs.
    /// </summary>
    Gown,
}

/// <summary>A clothed body below the head, in the pieces that armour changes one at a time.</summary>
internal sealed class Body(Physique physique, Hem hem = Hem.Tunic)
{
    private const int TRUNK_SIDES = 12;
    private const int LIMB_SIDES = 8;

    /// <summary>
    /// Shared by bodies of every physique: a physique alters girth, never the length of a bone.
    /// </summary>
    private static readonly Model standard = HumanoidSkeleton.create();

    public Shape chest => trunk() + pair(upperArm(), "UpperArm", "Forearm", "Hand");

    /// <summary>
    /// The forearm is bound to the whole arm chain, as the upper arm is in chest, so both pieces
    /// use the same bones at the elbow. The fist follows the hand bone alone and stays rigid.
    /// </summary>
    public Shape hands => pair(forearm(), "UpperArm", "Forearm", "Hand") + pair(Panel.arm.dip(fist()), "Hand");

    public static Shape legs => pair(thigh(), "Thigh", "Shin", "Foot");

    public static Shape feet => pair(bootShaft(), "Thigh", "Shin", "Foot") + pair(Panel.leg.dip(foot()), "Foot", "Toe");

    /// <summary>Takes the place of both <see cref="legs"/> and <see cref="feet"/>.</summary>
    public static Shape bareLegs =>
        pair(limb(Panel.leg, 1, (0.09f, 0.9f, 0, 0.07f), (0.1f, 0.74f, 0, 0.092f), (0.1f, 0.56f, 0.008f, 0.074f), (0.1f, 0.47f, 0.01f, 0.064f), (0.1f, 0.36f, -0.005f, 0.07f), (0.1f, 0.16f, 0, 0.048f), (0.1f, 0.06f, 0, 0.055f)), "Thigh", "Shin", "Foot")
        + pair(Panel.leg.dip(foot()) + Panel.plain(Shape.cone(0.02f, 0.05f, 4).rotated(x: 100).row(3, x: 0.04f).at(0.103f, 0.03f, 0.16f).paint(Palette.sand)), "Foot", "Toe");

    /// <summary>
    /// The lower end is sunk into the trunk, whose narrow top ring at 1.44 m lies just inside the
    /// neck and so leaves no gap.
    /// </summary>
    public static Shape neck =>
        standard.skin(Panel.plain(Shape.lathe([(0.066f, 1.39f), (0.054f, 1.46f), (0.06f, 1.54f)], capped: false).smooth()), ["Chest", "Neck", "Head"], 0.03f);

    /// <summary>A shape on the right side and its mirror image on the left, each following that side's bones.</summary>
    public static Shape pair(Shape right, params string[] chain) =>
        standard.skin(right, [.. chain.Select(bone => "Right" + bone)])
        + standard.skin(right.mirrored(), [.. chain.Select(bone => "Left" + bone)]);

    public static Shape fist()
    {
        Shape palm = Shape.loft([
            ring(0.31f, 0.885f, 0, 0.032f, 0.036f, 6),
            ring(0.318f, 0.83f, 0, 0.042f, 0.06f, 6),
            ring(0.316f, 0.77f, 0, 0.047f, 0.064f, 6),
            ring(0.308f, 0.742f, 0, 0.03f, 0.048f, 6),
        ]);
        Shape thumb = Shape.tube([v(0.305f, 0.855f, 0.025f), v(0.285f, 0.82f, 0.062f), v(0.28f, 0.778f, 0.064f)], [0.022f, 0.02f, 0.014f], 4);
        return palm.smooth() + thumb.smooth(95);
    }

    /// <summary>A level ellipse that starts at the front, as a <see cref="Panel"/> expects.</summary>
    private static Vector3[] ring(float x, float y, float z, float radiusX, float radiusZ, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => v(x, y, z) + around(i * 360f / sides, 1) * v(radiusX, 0, radiusZ))];

    /// <summary>
    /// Each section is 5% deeper than it is wide. The ends stay open, so a piece has to hide them
    /// inside its neighbour or draw them in with a narrow section.
    /// </summary>
    private static Shape limb(Panel panel, float girth, params (float x, float y, float z, float radius)[] sections) =>
        panel.wrap(Shape.loft([.. sections.Select(s => ring(s.x, s.y, s.z, s.radius * girth, s.radius * girth * 1.05f, LIMB_SIDES))], capped: false).smooth(60));

    /// <summary>
    /// The first section lies inside the second and turns the rim inwards to the leg, so the boot
    /// top looks thick. The step from 0.075 to 0.066 is the lower edge of the cuff.
    /// </summary>
    private static Shape bootShaft() =>
        limb(Panel.leg, 1, (0.1f, 0.385f, 0, 0.05f), (0.1f, 0.39f, 0, 0.081f), (0.1f, 0.32f, 0, 0.075f), (0.1f, 0.315f, 0, 0.066f), (0.1f, 0.15f, 0, 0.052f), (0.1f, 0.06f, 0, 0.057f));

    /// <summary>
    /// After lofting, the front is widened by up to a fifth about the foot's middle line and cut
    /// off at 0.175, which makes a broad, blunt toe.
    /// </summary>
    private static Shape foot() =>
        Shape.loft([
                ring(0.103f, 0, 0.05f, 0.066f, 0.138f, LIMB_SIDES),
                ring(0.103f, 0.045f, 0.05f, 0.07f, 0.14f, LIMB_SIDES),
                ring(0.102f, 0.085f, 0.035f, 0.06f, 0.108f, LIMB_SIDES),
                ring(0.1f, 0.13f, 0, 0.045f, 0.05f, LIMB_SIDES),
            ])
            .deformed(p => p with { X = 0.1f + (p.X - 0.1f) * (1 + ramp(0.04f, 0.14f, p.Z) * 0.2f), Z = MathF.Min(p.Z, 0.175f) })
            .smooth(60);

    /// <summary>The skirt hangs from the hips and is pushed more and more by the nearer leg.</summary>
    private static Influence[] skirtWeights(Vector3 point)
    {
        // Nothing at 0.98 m, rising to 0.9 at 0.68 m, so the hips always keep a share of the upper
        // skirt.
        float byLegs = ramp(0.98f, 0.68f, point.Y) * 0.9f;
        // Cloth in the middle is shared by both legs: at x = 0 and a height of 0.68 m the hips get
        // 0.1 and each thigh 0.45. The five weights add up to 1 at any point, and must go on doing
        // so.
        float right = ramp(-0.09f, 0.09f, point.X);
        float byShins = ramp(0.5f, 0.1f, point.Y) * 0.6f;
        return
        [
            new("Hips", (1 - byLegs) * (1 - byShins)),
            new("RightThigh", byLegs * right * (1 - byShins)),
            new("LeftThigh", byLegs * (1 - right) * (1 - byShins)),
            new("RightShin", right * byShins),
            new("LeftShin", (1 - right) * byShins),
        ];
    }

    private Shape trunk()
    {
        (float waist, float hips) = (physique.waist, physique.hips);
        // Only a waist above 1 makes a belly. At 1.25 it moves the waist rings 0.02 m forward, so
        // that at 0.955 m the front grows by about 0.051 m and the back by only 0.011.
        float belly = MathF.Max(waist - 1, 0) * 0.08f;
        static Vector3[] at(float y, float radiusX, float radiusZ, float z = 0) => ring(0, y, z, radiusX, radiusZ, TRUNK_SIDES);

        // The first ring is tiny and lies above the hem, so the loft starts inside the skirt and
        // closes it from below. Rings run upwards from the hem after that.
        Vector3[][] skirt = hem == Hem.Gown
            ? [at(0.2f, 0.02f, 0.02f), at(0.13f, 0.275f * hips, 0.23f), at(0.48f, 0.24f * hips, 0.19f), at(0.73f, 0.215f * hips, 0.16f * hips)]
            : [at(0.8f, 0.02f, 0.02f), at(0.73f, 0.215f * hips, 0.15f * hips)];
        // Half the bust goes into the depth of its ring and half into moving it forward, so the
        // chest grows to the front while the back stays at -0.13.
        Shape shape = Shape.loft(
            [
                .. skirt,
                at(0.86f, 0.195f * hips, 0.138f * hips, belly / 2),
                at(0.955f, 0.166f * waist, 0.124f * waist, belly),
                at(1.03f, 0.156f * waist, 0.118f * waist, belly),
                at(1.14f, 0.17f * float.Lerp(1, waist, 0.7f), 0.122f * float.Lerp(1, waist, 0.7f), belly),
                at(1.25f, 0.195f, 0.135f + physique.bust / 2, 0.005f + physique.bust / 2),
                at(1.35f, 0.2f, 0.118f),
                at(1.41f, 0.15f, 0.088f, -0.005f),
                at(1.44f, 0.05f, 0.05f),
            ],
            capped: false
        );
        // The usual binding knows only the trunk bones, so the rings below 0.9 m have theirs
        // replaced and follow the legs.
        return standard
            .skin(Panel.trunk.wrap(shape.smooth(60)), ["Hips", "Spine", "Chest"], 0.08f)
            .mapVertices(vertex => vertex.position.Y < 0.9f ? vertex with { bones = skirtWeights(vertex.position) } : vertex);
    }

    /// <summary>
    /// The first section has no radius and closes the shoulder to a point inside the trunk.
    /// </summary>
    private Shape upperArm() =>
        limb(Panel.arm, physique.arms, (0.19f, 1.425f, 0, 0), (0.2f, 1.405f, 0, 0.056f), (0.217f, 1.35f, 0, 0.079f), (0.232f, 1.28f, 0, 0.074f), (0.257f, 1.16f, -0.008f, 0.056f), (0.27f, 1.1f, -0.01f, 0.054f), (0.282f, 1.03f, -0.007f, 0.05f));

    /// <summary>
    /// Starts with a narrow ring inside the end of the upper arm, then widens around it like a
    /// cuff. Both pieces scale by the same girth, so they still fit on thicker arms.
    /// </summary>
    private Shape forearm() =>
        limb(Panel.arm, physique.arms, (0.282f, 1.035f, -0.007f, 0.04f), (0.282f, 1.036f, -0.007f, 0.06f), (0.292f, 0.98f, -0.005f, 0.053f), (0.311f, 0.86f, 0, 0.036f));

    /// <summary>
    /// Runs from under the skirt down to 0.38 m, just below the boot's rim at 0.39, and narrows
    /// there to fit inside.
    /// </summary>
    private static Shape thigh() =>
        limb(Panel.leg, 1, (0.09f, 0.9f, 0, 0.07f), (0.1f, 0.74f, 0, 0.092f), (0.1f, 0.56f, 0.008f, 0.076f), (0.1f, 0.48f, 0.01f, 0.071f), (0.1f, 0.395f, 0.002f, 0.068f), (0.1f, 0.38f, 0, 0.055f));
}
