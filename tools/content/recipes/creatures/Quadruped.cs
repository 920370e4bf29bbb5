/*
 * Turns a handful of proportions into a skinned, animated four-legged model. build() lays out the
 * skeleton first, because the legs are shaped around joints read back from the model and skinning
 * needs the bones by name. The parts are then modelled in frames of their own, moved into place,
 * tied to their bones and combined into one part. The shoulders, the rump and the head's transform
 * are worked out once and used for both bones and surfaces, so a change to them must suit both.
 * The clips come last, as they too read the finished skeleton.
 */
using static Ostral.Content.Anatomy;

namespace Ostral.Content;

/// <summary>A four-legged body. All share their bones' names and their clips; the proportions tell them apart.</summary>
/// <param name="leg">The height of the body's middle.</param>
/// <param name="girth">The body's radius.</param>
/// <param name="length">From the hind legs to the forelegs.</param>
/// <param name="neck">From the shoulders to the head.</param>
internal sealed partial record Quadruped(float leg, float girth, float length, Vector3 neck, Color coat, Color belly)
{
    /// <summary>
    /// The order is a contract with the footfall lists of the gaits, which are matched to it by
    /// index. The names are the ones that poses turn, so renaming a limb means changing those poses
    /// as well.
    /// </summary>
    private static readonly Limb[] limbs = [new("LeftFore", -1, 1), new("RightHind", 1, -1), new("RightFore", 1, 1), new("LeftHind", -1, -1)];

    /// <summary>The skull's radius. The head is laid out with this as its unit.</summary>
    public required float headSize { get; init; }

    /// <summary>How far the nose is from the middle of the head.</summary>
    public float snout { get; init; } = 2;

    /// <summary>The muzzle's radius at the nose.</summary>
    public float muzzle { get; init; } = 0.36f;

    /// <summary>How far the nose points down, in degrees.</summary>
    public float headTilt { get; init; } = 8;

    public float earLength { get; init; } = 1;

    /// <summary>Degrees from upright.</summary>
    public float earDroop { get; init; } = 15;

    public Color nose { get; init; } = Palette.ink;

    public Color iris { get; init; } = Palette.darkWood;

    /// <summary>Added to the head, about its middle.</summary>
    public Shape headgear { get; init; } = Shape.empty;

    /// <summary>Added to the neck, about the shoulders.</summary>
    public Shape neckgear { get; init; } = Shape.empty;

    /// <summary>Added to the body, about the top of its back.</summary>
    public Shape backgear { get; init; } = Shape.empty;

    /// <summary>Added to the tail, about its root.</summary>
    public Shape tailgear { get; init; } = Shape.empty;

    /// <summary>The tail's middle and end, from its root, and its radii.</summary>
    public required (Vector3 middle, Vector3 end, float[] radii, Color tip) tail { get; init; }

    /// <summary>The radius of the hindquarters, as a share of the girth.</summary>
    public float haunch { get; init; } = 0.85f;

    /// <summary>The colour of the lower legs.</summary>
    public Color socks { get; init; } = coat;

    /// <summary>Has paws and fangs rather than hooves.</summary>
    public bool isHunter { get; init; }

    private Vector3 shoulders => v(0, leg + girth * 0.2f, length / 2);

    /// <summary>
    /// The tail's root, which lies inside the trunk: for a length of 1.4 and a girth of 0.46 it is
    /// 0.91 behind the middle, while the trunk reaches back to 1.02.
    /// </summary>
    private Vector3 rump => v(0, leg + girth * 0.55f, -length / 2 - girth * 0.45f);

    /// <summary>
    /// In skull radii, before the tilt. skeleton() scales and tilts it just as onNeck() does the
    /// head, so that the bone stays at the back of the jaw.
    /// </summary>
    private Vector3 jawHinge => v(0, -0.45f, 0.3f);

    public Model build()
    {
        Model model = skeleton();
        Shape body = Shape.combine(
            trunk().boundTo("Spine"),
            model.skin(throat(), ["Spine", "Neck"], girth * 0.5f),
            onNeck(skull() + headgear).boundTo("Head"),
            onNeck(jaw()).boundTo("Jaw"),
            model.skin(brush(), ["Tail", "TailTip"], tail.middle.Length() / 2),
            Shape.combine(limbs.Select(limb => model.skin(shapeOf(limb, model), [limb.name, limb.shin, limb.foot], leg * 0.05f))));
        return model.part("Body", body.occluded(0.3f, ground: false)).animate(clips(model));
    }

    /// <summary>
    /// Bones are given in model space, not relative to their parents, and each parent is added
    /// before its children.
    /// </summary>
    private Model skeleton()
    {
        Vector3 head = shoulders + neck;
        Model model = new Model().bone("Spine", null, v(0, leg, 0)).bone("Neck", "Spine", shoulders).bone("Head", "Neck", head)
            .bone("Jaw", "Head", head + Vector3.Transform(jawHinge * headSize, Quaternion.euler(headTilt, 0, 0)))
            .bone("Tail", "Spine", rump).bone("TailTip", "Tail", rump + tail.middle)
            .bone("Back", "Spine", v(0, leg + girth + 0.05f, 0));
        foreach (Limb limb in limbs)
        {
            // The foot stands straight below the hip, while the knee is set a little forwards on a
            // foreleg and further back on a hind leg. That agrees with the way plant() bends them.
            // The foot's joint is an ankle, 0.09 of a leg above the ground.
            Vector3 hip = v(limb.side * girth * 0.52f, leg + girth * 0.1f, limb.end * length / 2);
            model.bone(limb.name, "Spine", hip)
                .bone(limb.shin, limb.name, v(hip.X, leg * 0.42f, hip.Z + leg * (limb.isFore ? 0.03f : -0.13f)))
                .bone(limb.foot, limb.shin, hip with { Y = leg * 0.09f });
        }
        return model;
    }

    private Shape trunk()
    {
        float hind = girth * haunch;
        // Keeps the top of the hindquarters at leg + girth * 0.95 whatever the haunch, so a
        // slimmer rear is lifted at the belly and the back stays level. With 1.05, 0.46 and a
        // haunch of 0.9, hind is 0.414 and the centre 1.073, which puts the top at 1.487, the
        // height at which backgear is set.
        float hindY = leg + girth * 0.95f - hind;
        // Each section gives its place along the body, the height of its centre, its half width
        // and its half height, from back to front.
        return barrel(
                (-length / 2 - girth * 0.7f, hindY + hind * 0.1f, hind * 0.35f, hind * 0.4f),
                (-length / 2 - girth * 0.4f, hindY, hind * 0.8f, hind * 0.85f),
                (-length * 0.42f, hindY, hind * 0.95f, hind),
                (-length * 0.15f, hindY - girth * 0.02f, hind * 0.9f, hind * 0.95f),
                (length * 0.18f, leg - girth * 0.04f, girth * 0.92f, girth),
                (length * 0.48f, leg, girth * 0.92f, girth * 1.08f),
                (length / 2 + girth * 0.5f, leg, girth * 0.68f, girth * 0.8f),
                (length / 2 + girth * 0.75f, leg, girth * 0.3f, girth * 0.4f))
            .furred(coat, belly) + backgear.at(0, leg + girth * 0.95f, 0);
    }

    /// <summary>
    /// The tube starts behind the shoulders, so that its end is buried in the trunk. It narrows
    /// from a share of the girth to a share of the head, to fit at both ends. The neck must have a
    /// length, as its direction is taken from it.
    /// </summary>
    private Shape throat() =>
        (Shape.tube([-unit(neck) * girth * 0.3f, neck * 0.25f, neck * 0.65f, neck], [girth * 0.78f, girth * 0.76f, girth * 0.25f + headSize * 0.6f, headSize * 0.85f], 8)
            .smooth().furred(coat, belly) + neckgear).at(shoulders);

    /// <summary>
    /// Scaling and tilting come before the move because both work about the origin, which is still
    /// the middle of the head at that point. Skull, headgear and jaw go through here alike and so
    /// keep their fit.
    /// </summary>
    private Shape onNeck(Shape head) => head.scaled(headSize).rotated(x: headTilt).at(shoulders + neck);

    private Shape skull()
    {
        // The last two sections follow the muzzle. Sections run forwards, so snout has to stay
        // above 1.15.
        Shape bone = barrel(
            (-0.95f, 0, 0.4f, 0.4f), (-0.5f, 0, 0.88f, 0.9f), (0.15f, 0, 0.95f, 0.95f), (0.75f, 0, 0.7f, 0.68f),
            (1.15f, -0.12f, muzzle * 0.6f + 0.27f, muzzle * 0.5f + 0.24f), (snout, -0.2f, muzzle, muzzle * 0.8f));
        Shape tip = Shape.sphere(muzzle * (isHunter ? 0.7f : 1.02f), 8, 4).scaled(1, 0.85f, 0.7f).at(0, isHunter ? -0.08f : -0.2f, snout).paint(nose);
        Shape nostrils = Shape.ball(0.1f, 0).at(muzzle * 0.4f, -0.1f, snout + muzzle * 0.55f).symmetric().paint(Palette.ink);
        Shape ear = Shape.lathe([(0.25f, 0), (0.4f, earLength * 0.35f), (0, earLength)], 6).scaled(1, 1, 0.45f);
        // The smaller, paler copy is shifted forwards to show as the inner ear. The more an ear
        // droops, the further out its root moves: 0.58 at 15 degrees, 0.70 at 75.
        Shape ears = (ear.paint(coat.darker(0.3f)) + ear.scaled(0.6f, 0.75f, 0.6f).at(0, 0.05f, 0.1f).paint(belly.mix(Palette.rose)))
            .rotated(y: 25, z: -earDroop).at(0.55f + earDroop / 500, 0.62f, -0.25f).symmetric();
        Shape fangs = Shape.cone(0.08f, 0.32f, 4).rotated(x: 180).row(2, z: 0.4f).at(muzzle * 0.8f, -0.2f - muzzle * 0.4f, snout - 0.4f).symmetric().paint(Palette.snow);
        return bone.furred(coat, belly) + tip + ears + eyes(v(0.62f, 0.33f, 0.6f), 0.17f, iris) + (isHunter ? fangs : nostrils);
    }

    /// <summary>
    /// Faces that point almost straight up become the inside of the mouth, which shows when the jaw
    /// drops. It ends 0.12 short of the snout, so the nose overhangs it.
    /// </summary>
    private Shape jaw() =>
        barrel((0, -0.55f, 0.6f, 0.35f), (1, -0.56f, muzzle * 0.6f + 0.2f, 0.2f), (snout - 0.12f, -0.25f - muzzle * 0.75f, muzzle * 0.75f, 0.12f))
            .paint(belly).paintFaces(Palette.wine, face => face.normal.Y > 0.9f);

    /// <summary>
    /// Painted before it is moved to the rump, while a vertex's length is still its distance from
    /// the root; the share of the tail's length then drives the blend. Tailgear joins after the
    /// paint and keeps its own colours.
    /// </summary>
    private Shape brush() =>
        (Shape.tube(curve([v(0, -0.1f, 0.25f) * girth, tail.middle, tail.end]), tail.radii, 7).smooth()
            .paint(vertex => coat.darker(0.15f).mix(tail.tip, ramp(0.1f, 0.7f, vertex.position.Length() / tail.end.Length()))) + tailgear).at(rump);

    private Shape shapeOf(Limb limb, Model model)
    {
        (Vector3 hip, Vector3 knee, Vector3 ankle) = (model[limb.name], model[limb.shin], model[limb.foot]);
        float thigh = girth * (limb.isFore ? 0.5f : 0.64f);
        float shank = girth * (isHunter ? 0.19f : 0.16f);
        // Seven points in each ring let the loft join them one to one.
        Vector3[] ring(Vector3 centre, float radius, float flatness = 0.8f) => oval(centre, radius * flatness, radius, 7);
        // The first ring lies above the hip and nearer the midline, which hides the leg's open top
        // inside the body.
        Shape whole = Shape.loft([
            ring(hip + v(-limb.side * 0.15f, 0.55f, 0) * girth, thigh * 0.5f), ring(hip, thigh),
            ring(Vector3.Lerp(hip, knee, 0.5f) + v(0, 0, limb.isFore ? 0 : thigh * 0.2f), thigh * 0.72f),
            ring(Vector3.Lerp(hip, knee, 0.88f), shank * 1.35f), ring(knee, shank * 1.35f), ring(Vector3.Lerp(knee, ankle, 0.3f), shank, 1), ring(ankle, shank, 1)]);
        // A paw is taller than the ankle and swallows the end of the shank; a hoof stops exactly
        // at it. Both are set at height 0 to stand on the ground.
        Shape foot = isHunter
            ? Shape.dome(1, 7).scaled(shank * 1.45f, ankle.Y * 1.4f, shank * 2).at(0, 0, shank * 0.6f).smooth().paint(socks)
            : Shape.cylinder(shank * 1.45f, ankle.Y, 7, top: shank * 1.1f).paint(Palette.darkWood);
        // The leg is still in model space, so height alone picks the colour: with the knee at
        // 0.44, socks fade into coat between 0.31 and 0.62.
        return whole.smooth().paint(vertex => socks.mix(coat, ramp(knee.Y * 0.7f, knee.Y * 1.4f, vertex.position.Y))) + foot.at(ankle with { Y = 0 });
    }

    /// <summary>
    /// Side multiplies x and end multiplies z, so both must be 1 or -1.
    /// </summary>
    private sealed record Limb(string name, int side, int end)
    {
        public string shin => name + "Shin";

        public string foot => name + "Foot";

        public bool isFore => end > 0;
    }
}
