/*
 * Builds a winged mount by giving Quadruped its proportions and ornaments, then adding four wing
 * bones, skinned wings and a flight clip. The order in the recipe matters: build() makes the spine
 * that the wing bones hang from, and skinning the wings needs those bones in place. The shoulder
 * and wrist points serve both the bones and the wing's mesh, which keeps the joints inside the
 * surface they bend.
 */
using static Ostral.Content.Anatomy;

namespace Ostral.Content;

/// <summary>The flying mount: a four-legged body with wings.</summary>
internal static class Dragon
{
    /// <summary>
    /// In model space. The body's middle is at 1.05 and its radius is 0.46, so the back tops out
    /// near 1.51 and the wing root lies just below it; new proportions in body() call for a new
    /// point here.
    /// </summary>
    private static readonly Vector3 shoulder = v(0.3f, 1.45f, 0.55f);
    private static readonly Vector3 wrist = v(1.6f, 1.45f, 0.95f);

    [Recipe]
    private static void dragon(Pack pack)
    {
        Model model = body().build()
            .bone("RightWing", "Spine", shoulder).bone("RightWingTip", "RightWing", wrist)
            .bone("LeftWing", "Spine", mirror(shoulder)).bone("LeftWingTip", "LeftWing", mirror(wrist));
        model.part("Wings", model.skin(wing(), ["RightWing", "RightWingTip"], 0.2f) + model.skin(wing().mirrored(), ["LeftWing", "LeftWingTip"], 0.2f));
        // Fly does not pass through Quadruped's clips, so the folded carriage is not laid over it
        // and the wings can open.
        pack.add("models/characters/dragon", model.animate(new Clip("Fly", 1.1f, loop: true).everyFrame((_, phase) => flying(phase)).raise(0.4f, "onFootstep")));
    }

    /// <summary>
    /// The horns are measured in skull radii: a tip 1.8 back ends 1.8 * 0.27 = 0.49 behind the
    /// head's middle, before the tilt. The carriage names wing bones that exist only once the
    /// recipe has added them, so the names must match.
    /// </summary>
    private static Quadruped body() =>
        new(1.05f, 0.46f, 1.4f, v(0, 0.6f, 1), Palette.red, Palette.gold)
        {
            headSize = 0.27f, snout = 2.2f, muzzle = 0.45f, earLength = 1.1f, earDroop = 75, isHunter = true, haunch = 0.9f,
            nose = Palette.wine, iris = Palette.flame, socks = Palette.wine, runSpeed = 8,
            headgear = (horn(0.24f, v(0.4f, 0.6f, 0.1f), v(0.6f, 1.2f, -0.7f), v(0.7f, 1.5f, -1.8f)) + horn(0.1f, v(0.15f, 0.1f, 1.7f), v(0.17f, 0.4f, 1.7f), v(0.2f, 0.6f, 1.5f))).symmetric(),
            neckgear = crest(v(0, 0.74f, 0.8f), v(0, 0.36f, 0), 5, 0.25f, Palette.orange),
            backgear = crest(v(0, -0.04f, -0.4f), v(0, -0.1f, -0.95f), 3, 0.3f, Palette.orange)
                + barrel((-0.32f, 0.1f, 0.16f, 0.08f), (-0.2f, -0.06f, 0.3f, 0.15f), (0.15f, -0.06f, 0.3f, 0.15f), (0.3f, 0.1f, 0.1f, 0.08f)).paint(Palette.darkWood),
            tail = (v(0, -0.4f, -1.1f), v(0, -0.4f, -2.4f), [0.27f, 0.17f, 0.09f, 0.03f], Palette.wine),
            tailgear = crest(v(0, 0.1f, -0.1f), v(0, -0.3f, -1.2f), 5, 0.24f, Palette.orange)
                + vane(Palette.orange, v(0, -0.4f, -2.25f), v(0.26f, -0.3f, -2.3f), v(0, -0.4f, -2.85f)).symmetric(),
            carriage = Pose.rest.turn("RightWing", x: -15, y: 50, z: 38).turn("RightWingTip", y: 35, z: -50).scale("RightWing", 0.75f, 0.75f, 0.75f).onBothSides(),
        };

    private static Shape wing()
    {
        Vector3[] fingertips = [v(3.6f, 1.45f, 0.45f), v(2.9f, 1.4f, -0.5f), v(1.7f, 1.4f, -0.8f), v(0.3f, 1.35f, -0.6f)];
        // The middle of the free edge is drawn a fifth of the way to the wrist, which scallops it:
        // between the first two fingertips, x goes from 3.25 to 2.92.
        Shape web(Vector3 from, Vector3 to) => vane(Palette.orange, wrist, from, Vector3.Lerp((from + to) / 2, wrist, 0.2f), to);
        Shape membrane = Shape.many(3, i => web(fingertips[i], fingertips[i + 1])) + vane(Palette.orange, wrist, fingertips[^1], shoulder);
        Shape bones = Shape.tube([shoulder, (shoulder + wrist) / 2, wrist], [0.13f, 0.07f])
            + Shape.many(3, i => Shape.tube([wrist, Vector3.Lerp(wrist, fingertips[i], 0.2f), fingertips[i]], [0.06f, 0.045f, 0.015f], 4));
        return membrane.refined(0.9f).paint(vertex => Palette.clay.mix(Palette.orange, ramp(0, 1.5f, Vector3.Distance(vertex.position, wrist))))
            + bones.smooth().paint(Palette.wine) + horn(0.06f, wrist, wrist + v(0, 0.05f, 0.15f), wrist + v(-0.05f, 0, 0.3f));
    }

    /// <summary>
    /// The wingtip lags the wing by 0.17 of a beat, so the stroke rolls outwards.
    /// </summary>
    private static Pose flying(float phase) =>
        Pose.rest.turn("RightWing", z: 10 + 34 * wave(phase)).turn("RightWingTip", z: 28 * wave(phase - 0.17f) - 6)
            .turn("RightFore", x: 35).turn("RightForeShin", x: 60).turn("RightHind", x: 55).turn("RightHindFoot", x: 60).onBothSides()
            .move("Spine", y: -0.1f * wave(phase)).turn("Neck", x: 16 - 4 * wave(phase)).turn("Head", x: -14)
            .turn("Tail", x: 12 + 5 * wave(phase - 0.2f)).turn("TailTip", x: 9 * wave(phase - 0.4f));
}
