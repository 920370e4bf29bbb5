/*
 * Builds a bird and a fish, each in one self-contained recipe that shapes the mesh, ties it to a
 * few bones, and hands the model and its looping clips to the pack. The bird's parts are rigid and
 * swing about their joints, while the fish is skinned along a chain so that its body bends. Within
 * each recipe a local function makes two of the clips from a duration and a sweep, so a lazy and a
 * brisk motion differ just in numbers.
 */
using static Ostral.Content.Anatomy;

namespace Ostral.Content;

/// <summary>The small creatures that are scenery rather than characters.</summary>
internal static class Wildlife
{
    [Recipe]
    private static void bird(Pack pack)
    {
        Vector3 shoulder = v(0.04f, 0.15f, 0.03f);
        Shape trunk = barrel((-0.12f, 0.12f, 0.015f, 0.012f), (-0.04f, 0.11f, 0.055f, 0.05f), (0.04f, 0.12f, 0.062f, 0.062f), (0.1f, 0.14f, 0.025f, 0.03f)).furred(Palette.blue, Palette.orange)
            + vane(Palette.night, v(0, 0.125f, -0.08f), v(0.05f, 0.15f, -0.24f), v(0, 0.14f, -0.2f)).symmetric()
            + Shape.tube([v(0.02f, 0.08f, 0), v(0.02f, 0.004f, -0.01f), v(0.025f, 0.004f, 0.03f)], [0.005f], 3).symmetric().paint(Palette.darkWood);
        // Modelled about its own middle and moved into place later. Its bone lies lower and
        // further back, so the head swings from the neck and does not spin on the spot.
        Shape head = Shape.sphere(0.045f, 7, 5).smooth().furred(Palette.blue, Palette.parchment) + eyes(v(0.031f, 0.012f, 0.022f), 0.009f, Palette.snow)
            + Shape.cone(0.014f, 0.045f, 4).rotated(x: 95).at(0, 0, 0.038f).paint(Palette.gold);
        // Painted before it moves to the shoulder, while x still runs from 0 at the root to 0.27
        // at the tip and can serve as the blend.
        Shape wing = vane(Palette.blue, v(0, 0, 0.03f), v(0.12f, 0, 0.05f), v(0.27f, 0, -0.04f), v(0.13f, 0, -0.07f), v(0, 0, -0.06f))
            .paint(vertex => Palette.blue.mix(Palette.night, vertex.position.X / 0.27f)).at(shoulder);

        // The wing is already at the right shoulder when it is mirrored, so the copy lands on the
        // left one, where its bone is.
        Model model = new Model().bone("Spine", null, v(0, 0.12f, 0)).bone("Head", "Spine", v(0, 0.15f, 0.06f))
            .bone("RightWing", "Spine", shoulder).bone("LeftWing", "Spine", mirror(shoulder))
            .part("Body", trunk.boundTo("Spine") + head.at(0, 0.185f, 0.09f).boundTo("Head") + wing.boundTo("RightWing") + wing.mirrored().boundTo("LeftWing"));
        // The mesh is modelled with wings spread, so perching has to turn them back and shrink
        // them to 0.65, which brings a span of 0.27 down to 0.18.
        Pose folded = Pose.rest.turn("RightWing", x: -60, y: 80).move("RightWing", x: 0.015f, y: -0.02f).scale("RightWing", 0.65f, 0.65f, 0.65f).onBothSides();
        // The 10 degrees raise the middle of the stroke: a sweep of 50 goes from -40 to 60, and a
        // sweep of 6 from 4 to 16.
        Clip beating(string name, float seconds, float sweep) =>
            new Clip(name, seconds, loop: true).everyFrame((pose, phase) => pose.turn("RightWing", z: 10 + sweep * wave(phase)).onBothSides());
        // Close pairs of keys make quick jerks and equal ones hold the pose: the head turns in 0.1
        // seconds, then stays for 0.7.
        Clip perch = new Clip("Perch", 2.4f, loop: true).key(0, folded).key(0.6f, folded).key(0.7f, folded.turn("Head", y: 50)).key(1.4f, folded.turn("Head", y: 50))
            .key(1.5f, folded.turn("Head", y: -30, z: 20)).key(2, folded).key(2.15f, folded.turn("Spine", x: 30).turn("Head", x: 40));
        pack.add("models/characters/bird", model.animate(perch, beating("Flap", 0.27f, 50), beating("Glide", 1.2f, 6)));
    }

    [Recipe]
    private static void fish(Pack pack)
    {
        // Coloured by the way the surface faces, not by height, and before the fins join, which
        // keep their own colour.
        Shape trunk = barrel((-0.27f, 0, 0.012f, 0.03f), (-0.15f, 0, 0.04f, 0.07f), (0, 0, 0.062f, 0.105f), (0.15f, 0, 0.06f, 0.095f), (0.26f, -0.005f, 0.038f, 0.055f), (0.32f, -0.015f, 0.012f, 0.015f))
            .paint(vertex => vertex.normal.Y > 0.3f ? Palette.moss : vertex.normal.Y > -0.3f ? Palette.rose : Palette.snow);
        Shape fins = vane(Palette.clay, v(0, 0.025f, -0.25f), v(0, 0.12f, -0.41f), v(0, 0, -0.36f), v(0, -0.12f, -0.41f), v(0, -0.025f, -0.25f))
            + vane(Palette.clay, v(0, 0.09f, 0.09f), v(0, 0.17f, -0.02f), v(0, 0.08f, -0.08f))
            + vane(Palette.clay, v(0.05f, -0.04f, 0.17f), v(0.14f, -0.08f, 0.07f), v(0.05f, -0.05f, 0.09f)).symmetric();

        // The chain starts at the head, so each turn carries on to what lies behind it.
        Model model = new Model().bone("Head", null, v(0, 0, 0.2f)).bone("Spine", "Head", v(0, 0, 0.02f)).bone("Tail", "Spine", v(0, 0, -0.2f));
        model.part("Body", model.skin(trunk + fins + eyes(v(0.036f, 0.015f, 0.245f), 0.015f, Palette.flame), ["Head", "Spine", "Tail"], 0.1f));
        // Later phases and wider turns towards the tail send the bend backwards through the body.
        // A sweep of 22 turns the head by 6.6 degrees, the spine by 22 and the tail by 30.8, each
        // relative to its parent.
        Clip sculling(string name, float seconds, float sweep) =>
            new Clip(name, seconds, loop: true).everyFrame((pose, phase) =>
                pose.turn("Head", y: sweep * 0.3f * wave(phase)).turn("Spine", y: sweep * wave(phase - 0.25f)).turn("Tail", y: sweep * 1.4f * wave(phase - 0.45f)));
        pack.add("models/characters/fish", model.animate(sculling("Idle", 1.6f, 8), sculling("Swim", 0.5f, 22)));
    }
}
