/*
 * Turns a few proportions into a skinned and animated Model. build lays out the joints with the
 * ground at y = 0 and the head towards +z, shapes trunk, neck, head, tail and legs about those
 * same points, ties each shape to its bones and attaches the clips. The clips turn bones by name,
 * so the names in build, legs and clips must agree.
 */
namespace Ostral.Content;

/// <summary>A four-legged body. All share their bones' names and their clips; the proportions tell them apart.</summary>
/// <param name="leg">The height of the body's middle.</param>
/// <param name="girth">The body's radius.</param>
/// <param name="length">From the hind legs to the forelegs.</param>
/// <param name="neck">From the shoulders to the head.</param>
internal sealed record Quadruped(float leg, float girth, float length, Vector3 neck, float snout, Color coat)
{
    public const float WALK_SPEED = 1.4f;
    public const float RUN_SPEED = 5;

    /// <summary>
    /// side multiplies x and end multiplies z. The phases in clips are matched to these rows by
    /// position, so reordering the rows changes the gaits.
    /// </summary>
    private static readonly (string name, int side, int end)[] legs =
    [
        ("LeftFore", -1, 1), ("RightHind", 1, -1), ("RightFore", 1, 1), ("LeftHind", -1, -1),
    ];

    /// <summary>Added to the head, about its middle.</summary>
    public Shape headgear { get; init; } = Shape.combine();

    /// <summary>Added to the body, about the top of its back.</summary>
    public Shape backgear { get; init; } = Shape.combine();

    /// <summary>
    /// Scales the tail's length and its middle thickness: 0.2 ends it 0.18 below and 0.14 behind
    /// the rump, 0.8 ends it 0.72 below and 0.56 behind.
    /// </summary>
    public float tail { get; init; } = 0.5f;

    private Vector3 shoulders => v(0, leg + girth * 0.3f, length / 2);

    private Vector3 rump => v(0, leg + girth * 0.5f, -length / 2 - girth * 0.5f);

    public Model build()
    {
        Model model = new Model().bone("Spine", null, v(0, leg, 0)).bone("Neck", "Spine", shoulders)
            .bone("Head", "Neck", shoulders + neck).bone("Tail", "Spine", rump).bone("Back", "Spine", v(0, leg + girth + 0.05f, 0));
        Shape whole = trunk().boundTo("Spine") + headAndNeck() + brush().boundTo("Tail");
        foreach (var (name, side, end) in legs)
        {
            Vector3 hip = v(side * girth * 0.6f, leg, end * length / 2);
            model.bone(name, "Spine", hip).bone(name + "Shin", name, hip with { Y = leg * 0.45f });
            // The limb is skinned across both bones, which must be on the model by now, so that it
            // can bend at the knee.
            whole += model.skin(limb(hip), [name, name + "Shin"]);
        }
        return model.part("Body", whole).animate(clips());
    }

    /// <summary>
    /// The back gear joins after the smoothing and painting and so keeps its own look. It sits at
    /// 0.9 of the girth, just under the back's 0.92, so that no gap shows.
    /// </summary>
    private Shape trunk() =>
        Shape.tube(
                [v(0, leg + girth * 0.2f, rump.Z), v(0, leg + girth * 0.1f, -length / 2), v(0, leg, 0), v(0, leg, length / 2), v(0, leg + girth * 0.1f, length / 2 + girth * 0.7f)],
                [girth * 0.4f, girth * 0.9f, girth * 0.92f, girth * 1.08f, girth * 0.5f],
                8
            )
            .smooth().paint(coat.lighter(0.15f), coat.darker(0.1f)) + backgear.at(0, leg + girth * 0.9f, 0);

    private Shape headAndNeck()
    {
        float size = girth * 0.58f;
        Vector3 tip = v(0, -size * 0.5f, size + snout);
        Shape skull = (Shape.sphere(size) + Shape.tube([Vector3.Zero, tip], [size * 0.85f, size * 0.45f])).smooth().paint(coat);
        Shape face = (Shape.ball(size * 0.14f, 0).at(size * 0.68f, size * 0.3f, size * 0.62f).symmetric() + Shape.ball(size * 0.34f, 0).at(tip)).paint(Palette.ink);
        Shape ears = Shape.cone(size * 0.35f, size * 0.9f, 4).rotated(z: -15).at(size * 0.5f, size * 0.7f, -size * 0.2f).symmetric().paint(coat.darker());
        return Shape.tube([shoulders, shoulders + neck], [girth * 0.75f, size * 0.9f]).smooth().paint(coat).boundTo("Neck")
            + (skull + face + ears + headgear).at(shoulders + neck).boundTo("Head");
    }

    private Shape brush() =>
        Shape.tube([rump, rump + v(0, -0.3f, -0.5f) * tail, rump + v(0, -0.9f, -0.7f) * tail], [0.03f, 0.16f * tail, 0.02f]).paint(coat.darker(0.35f));

    /// <summary>
    /// The rings at 0.5 and 0.4 of the leg stand on either side of the shin's joint at 0.45, so the
    /// bend falls between them. The next is at a fixed 0.08, so leg has to exceed 0.2 to keep the
    /// rings in order.
    /// </summary>
    private Shape limb(Vector3 hip) =>
        Shape.tube([hip, hip with { Y = leg * 0.5f }, hip with { Y = leg * 0.4f }, hip with { Y = 0.08f }, hip with { Y = 0 }], [girth * 0.45f, girth * 0.22f, girth * 0.18f, girth * 0.16f, girth * 0.22f])
            .smooth().paint(coat.darker(0.5f), coat);

    private IEnumerable<Clip> clips()
    {
        Pose crouched = Pose.rest.move("Spine", y: -0.08f, z: -0.15f).turn("Neck", x: -20);
        Pose lunging = Pose.rest.move("Spine", z: 0.4f).turn("Neck", x: 25).turn("LeftFore", x: -40).turn("RightFore", x: -30).turn("LeftHind", x: 35).turn("RightHind", x: 35);
        // The spine drops from leg to girth, the height at which a body rolled on its side rests
        // on the ground: by 0.7 for the horse, with leg 1.05 and girth 0.35.
        Pose fallen = Pose.rest.move("Spine", y: girth - leg).turn("Spine", z: 88).turn("Neck", x: 20);

        yield return new Clip("Idle", 3, loop: true).key(0, Pose.rest).key(1.5f, Pose.rest.turn("Neck", x: 8, y: 10).turn("Tail", y: 20)).key(3, Pose.rest);
        yield return gait("Walk", WALK_SPEED, swing: 24, [0, 0, 0.5f, 0.5f]);
        // By the order of legs, the forelegs move 0.1 of a cycle apart, and so do the hind legs,
        // about half a cycle later. The walk instead moves diagonal pairs together.
        yield return gait("Run", RUN_SPEED, swing: 48, [0, 0.55f, 0.1f, 0.45f]);
        yield return new Clip("Attack", 1.1f).key(0, Pose.rest).key(0.3f, crouched).key(0.45f, lunging, Pace.Accelerate).key(1.1f, Pose.rest)
            .raise(0.15f, "onAttackStart", "PRIMARY").raise(0.45f, "onAttackRelease", "PRIMARY");
        yield return new Clip("Hit", 0.4f).key(0, Pose.rest).key(0.1f, crouched).key(0.4f, Pose.rest);
        yield return new Clip("Knockdown", 2.4f).key(0, Pose.rest).key(0.35f, fallen, Pace.Accelerate).key(1.8f, fallen).key(2.4f, Pose.rest);
        yield return new Clip("Dead", 0.7f).key(0, Pose.rest).key(0.2f, crouched).key(0.7f, fallen, Pace.Accelerate);
    }

    /// <summary>The period follows from the stride, so that a foot keeps pace with the ground as it passes under the hip.</summary>
    private Clip gait(string name, float speed, float swing, float[] phases) =>
        new Clip(name, MathF.Tau * leg * swing * Maths.DEG_TO_RAD / speed, loop: true)
            .key(0, Pose.rest)
            .everyFrame(
                (pose, phase) =>
                {
                    foreach (var (i, limb) in legs.Index())
                    {
                        // The foot is fastest under the hip, at leg * swing * Tau / period, which
                        // the period makes equal to speed. For the boar's walk that is a period of
                        // about 0.94 s.
                        var (sin, cos) = MathF.SinCos((phase + phases[i]) * MathF.Tau);
                        // cos is negative while the leg swings forward, so the shin folds just
                        // then to lift the foot and is straight on the way back. At a walk it
                        // folds by up to 33.6 degrees, 1.4 times 24.
                        pose = pose.turn(limb.name, x: swing * sin).turn(limb.name + "Shin", x: swing * 1.4f * Math.Max(0, -cos));
                    }
                    float beat = MathF.Sin(phase * MathF.Tau);
                    return pose.turn("Neck", x: swing / 8 * beat).turn("Tail", x: swing / 2, y: 10 * beat);
                }
            )
            .parameter("MoveZ", (0, speed));
}
