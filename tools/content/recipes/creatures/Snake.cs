/*
 * Builds a snake whose bones all hang from one root, so that a pose can place each joint freely on
 * a curve. The array of rest joints drives everything: the bones, the body's tube, the hood, the
 * skin weights and the poses. A pose starts in lying(), which bends each joint sideways with
 * winding() and leans the raised ones; through() then turns the new places into moves and turns of
 * the bones. Skull and jaw are rigid and follow their own bones.
 */
using static Ostral.Content.Anatomy;

namespace Ostral.Content;

/// <summary>A hooded serpent, reared as tall as a man. Its joints are not chained: a pose lays each on a curve.</summary>
internal static class Snake
{
    /// <summary>
    /// The length of one full bend, and the ground covered in one cycle: at 1.2 metres a second the
    /// clip lasts 1.7 / 1.2 = 1.42 seconds, at 3.6 it lasts 0.47.
    /// </summary>
    private const float WAVELENGTH = 1.7f;
    /// <summary>
    /// Caps the height of the tail's joints and marks where the neck begins: joints at or below it
    /// take no part in a lean.
    /// </summary>
    private const float BELLY_HEIGHT = 0.16f;

    /// <summary>From the tail to the head.</summary>
    private static readonly Vector3[] joints =
    [
        .. Enumerable.Range(0, 10).Select(i => v(0, Math.Min(0.04f + 0.025f * i, BELLY_HEIGHT), 0.28f * i - 2.6f)),
        v(0, 0.24f, 0.2f), v(0, 0.48f, 0.36f), v(0, 0.78f, 0.32f), v(0, 1.06f, 0.22f), v(0, 1.34f, 0.22f), v(0, 1.56f, 0.38f),
    ];

    /// <summary>
    /// The array must end with the head, since boneName() names the last joint so and the lean is
    /// scaled by its height.
    /// </summary>
    private static Vector3 head => joints[^1];

    [Recipe]
    private static void snake(Pack pack)
    {
        Model model = new Model().bone("Root", null, Vector3.Zero);
        foreach (var (i, joint) in joints.Index())
            model.bone(boneName(i), "Root", joint);
        // Added after the loop because their parents are made there. No pose places the jaw on the
        // curve; it rides on the head.
        model.bone("Jaw", "Head", head + v(0, -0.05f, 0)).bone("Spine", boneName(12), joints[12]);
        Shape body = (coils() + hood()).weighted(nearestJoints) + skull().at(head).boundTo("Head") + jaw().at(head).boundTo("Jaw");
        pack.add("models/characters/snake", model.part("Body", body).animate(clips()));
    }

    private static string boneName(int i) => i == joints.Length - 1 ? "Head" : $"Coil{i}";

    /// <summary>
    /// Dropping x gives both sides of a cross-section the same weights, so the wide hood bends as
    /// one sheet. The small constant keeps the division finite on a joint itself, where the weight
    /// is 1000. The two strongest are kept and are not scaled here to add up to 1.
    /// </summary>
    private static Influence[] nearestJoints(Vector3 point) =>
        [.. joints.Select((joint, i) => new Influence(boneName(i), 1 / (Vector3.DistanceSquared(joint, point with { X = 0 }) + 1e-3f))).OrderByDescending(each => each.weight).Take(2)];

    /// <summary>
    /// The belly is painted after the bands and so covers them. On the ground it is the faces that
    /// point down, on the raised neck those that point forwards. The bands take height into account
    /// above 0.35, where z hardly changes along the body.
    /// </summary>
    private static Shape coils() =>
        Shape.tube(curve(joints, 2), [0.015f, 0.11f, 0.16f, 0.18f, 0.18f, 0.16f, 0.12f], 8).smooth().paint(Palette.pine)
            .paintFaces(Palette.lime, face => wave((face.centre.Z - MathF.Max(face.centre.Y - 0.35f, 0)) / 0.56f) > 0.7f)
            .paintFaces(Palette.sand, face => face.normal.Y < -0.6f || (face.centre.Y > 0.25f && face.normal.Z > 0.55f));

    private static Shape hood() =>
        Shape.loft([oval(joints[12], 0.13f, 0.05f), oval(joints[13], 0.3f, 0.07f), oval(joints[14], 0.4f, 0.07f), oval(head + v(0, 0.04f, -0.08f), 0.18f, 0.05f)])
            .smooth().paint(Palette.pine).paintFaces(Palette.orange, face => face.normal.Z > 0.5f);

    private static Shape skull() =>
        barrel((-0.14f, 0, 0.08f, 0.07f), (0, 0.03f, 0.19f, 0.12f), (0.18f, 0.03f, 0.17f, 0.1f), (0.4f, 0, 0.08f, 0.05f)).furred(Palette.pine, Palette.wine)
        + eyes(v(0.125f, 0.08f, 0.2f), 0.04f, Palette.flame)
        + Shape.cone(0.02f, 0.15f, 4).rotated(x: 185).at(0.075f, -0.01f, 0.33f).symmetric().paint(Palette.snow);

    private static Shape jaw() =>
        barrel((-0.03f, -0.08f, 0.15f, 0.06f), (0.18f, -0.08f, 0.13f, 0.04f), (0.37f, -0.06f, 0.05f, 0.02f)).paint(Palette.sand).paintFaces(Palette.wine, face => face.normal.Y > 0.8f)
        + vane(Palette.red, v(0, -0.04f, 0.3f), v(0.04f, -0.07f, 0.58f), v(0, -0.05f, 0.5f)).symmetric();

    private static IEnumerable<Clip> clips()
    {
        Pose poised = lying(0, Vector3.Zero);
        Pose drawn = lying(0, v(0, 0.05f, -0.5f)).turn("Head", x: -20).turn("Jaw", x: 55);
        Pose struck = lying(0, v(0, -0.5f, 0.95f)).turn("Head", x: 15).turn("Jaw", x: 10);
        // Lays the raised neck out in front instead of dropping it in a heap: height above 0.3 is
        // added to z, so the head goes from (1.56, 0.38) in y and z to (0.16, 1.64).
        Pose limp = through(joint => winding(joint with { Y = Math.Min(joint.Y, BELLY_HEIGHT), Z = joint.Z + Math.Max(joint.Y - 0.3f, 0) }, 0))
            .turn("Head", z: 50).turn("Jaw", x: 25);

        yield return new Clip("Idle", 3, loop: true).everyFrame((_, phase) => lying(0, v(0.14f * wave(phase), 0.03f * wave(phase * 2), 0)));
        yield return slither("Walk", 1.2f);
        yield return slither("Run", 3.6f);
        // The bite falls on the first struck key, at 0.55 seconds, and the pose is then held until
        // 0.7.
        yield return new Clip("Attack", 1.3f).key(0, poised).key(0.4f, drawn).key(0.55f, struck, Pace.Accelerate).key(0.7f, struck).key(1.3f, poised).biting(0.55f);
        yield return new Clip("Hit", 0.4f).key(0, poised).key(0.1f, drawn, Pace.Settle).key(0.4f, poised);
        // The two waves are a quarter of a cycle apart, so the head goes round in a circle, three
        // times in three seconds.
        yield return new Clip("Stun", 3).everyFrame((_, phase) => lying(0, v(0.3f * wave(phase * 3), -0.3f, 0.3f * wave(phase * 3 + 0.25f))).turn("Head", x: 30));
        yield return new Clip("Knockdown", 2.4f).key(0, poised).key(0.35f, limp, Pace.Accelerate).key(1.8f, limp).key(2.4f, poised);
        yield return new Clip("Dead", 1).key(0, poised).key(0.35f, drawn, Pace.Settle).key(1, limp, Pace.Accelerate);
    }

    /// <summary>The bends run back as fast as the snake goes forward, so the body follows its own track.</summary>
    private static Clip slither(string name, float speed) =>
        new Clip(name, WAVELENGTH / speed, loop: true).everyFrame((_, phase) => lying(phase, v(0, -0.15f, 0.2f))).parameter("MoveZ", (0, speed));

    /// <param name="lean">How far the head is moved; the neck follows.</param>
    private static Pose lying(float phase, Vector3 lean) =>
        through(joint => winding(joint, phase) + lean * MathF.Pow(Math.Max(joint.Y - BELLY_HEIGHT, 0) / (head.Y - BELLY_HEIGHT), 1.5f)).turn("Head");

    /// <summary>
    /// The bends are full behind z = -0.8 and fade out by 0.5, which keeps the neck and head on
    /// course. As the phase grows, each crest moves towards the tail, one wavelength a cycle.
    /// </summary>
    private static Vector3 winding(Vector3 joint, float phase) =>
        joint with { X = 0.26f * wave(joint.Z / WAVELENGTH + phase) * (1 - ramp(-0.8f, 0.5f, joint.Z)) };

    private static Pose through(Func<Vector3, Vector3> place)
    {
        // Runs from the joint before to the one after; at either end the joint itself stands in
        // for the missing neighbour.
        static Vector3 heading(Vector3[] line, int i) => line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)];
        Vector3[] placed = [.. joints.Select(place)];
        return Enumerable.Range(0, joints.Length).Aggregate(Pose.rest, (pose, i) =>
        {
            // Measured from the joint's own rest place. This works because the bones are not
            // chained; with parents along the body, the shifts would add up.
            Vector3 shift = placed[i] - joints[i];
            return pose.move(boneName(i), shift.X, shift.Y, shift.Z).turn(boneName(i), Quaternion.fromTo(heading(joints, i), heading(placed, i)));
        });
    }
}
