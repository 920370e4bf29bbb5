/*
 * Builds the clips for conversation, looking about, posing, crying and sleeping. Gestures are
 * Routines of keyed stances, while Cry and Sleep are computed from the phase by cycle. The looping
 * clips have to end as they begin, and small changes in head and torso keep them from looking
 * frozen.
 */
using static Ostral.Content.Routine;
using static Ostral.Content.Stances;

namespace Ostral.Content;

/// <summary>Talking, and other things done to be seen. Gestures stay near the chest, where a conversation's camera looks.</summary>
internal static class Emotes
{
    public static IEnumerable<Clip> all() => [.. talk(), .. moods()];

    private static IEnumerable<Clip> talk()
    {
        // This aim suits a right hand. A left hand placed on its own needs it mirrored, while
        // hands takes it as it is.
        Vector3 palmUp = v(1, 0.6f, 0.2f);
        // The small nod, from 9 at 1.6 s back to 1 at 2 s, is the one quick movement; the rest
        // drifts slowly.
        Stance listening = atEase.hips(0.02f, -0.02f).torso(0, 0, 2).head(2, 0, -4).right(0.25f, 0.98f, 0.03f, flare: 3);
        yield return new Routine(listening).ease(1.2f, listening.hips(0.03f, -0.025f).head(0, 4, -2)).ease(1.6f, listening.head(9)).ease(2, listening.head(1))
            .ease(3.2f, listening.torso(-2, 3, 2).head(0, -3, -5)).recover(4.2f).clip("TalkIdle", loop: true);

        Stance speaking = atEase.right(0.24f, 1.04f, 0.24f).left(-0.27f, 0.9f, 0.13f);
        yield return new Routine(speaking)
            .ease(0.45f, speaking.torso(3, -8).head(-4, 3, 3).right(0.27f, 1.24f, 0.34f, palmUp)).ease(0.75f, speaking.torso(5, -6).head(6).right(0.32f, 1.12f, 0.38f, palmUp))
            .ease(1.3f, speaking.head(-2, -5).right(0.12f, 1.2f, 0.26f)).ease(1.9f, speaking.torso(-3).head(-4, 0, -5).hands(0.38f, 1.15f, 0.3f, palmUp))
            .ease(2.3f, speaking.head(5).hands(0.33f, 1.08f, 0.32f, palmUp)).ease(2.9f, speaking.torso(3, 8).head(-2, 4, 4).left(-0.28f, 1.2f, 0.36f, mirror(palmUp)))
            .ease(3.2f, speaking.torso(4, 6).head(6).left(-0.3f, 1.1f, 0.36f, mirror(palmUp))).recover(3.9f).clip("TalkActive", loop: true);

        // The head turns to alternate sides, 18, -20, 18 and -16, on the same quarter-second beats
        // on which the hands part and close, so the refusal reads as one movement.
        Stance refusing = atEase.hips(z: -0.04f, y: -0.03f).torso(-7).hands(0.2f, 1.35f, 0.3f);
        Stance waving = refusing.hands(0.38f, 1.32f, 0.28f);
        yield return new Routine(atEase).ease(0.3f, refusing.head(0, 18)).ease(0.55f, waving.head(0, -20)).ease(0.8f, refusing.head(0, 18)).ease(1.05f, waving.head(0, -16))
            .ease(1.45f, atEase.torso(8).hands(0.46f, 1.08f, 0.24f, palmUp)).recover(2.1f).clip("TalkProtest");
    }

    private static IEnumerable<Clip> moods()
    {
        // Leaves the routine unfinished at 2.6 s, so that the caller adds the recovery. The head
        // turns 48 to each side and the torso only 14.
        Routine glance(Stance stance) => new Routine(stance).ease(0.7f, stance.torso(0, -14).head(-4, -48)).hold(1.2f).ease(2.1f, stance.torso(0, 14).head(-4, 48)).hold(2.6f);
        yield return glance(atEase).recover(3.3f).clip("Glance").raise(0.7f, "onLook");
        Stance peering = atEase.right(0.08f, 1.7f, 0.2f, flare: 2);
        // Both events come at 0.5, when the hand has reached the brow and the sweep to the other
        // side begins.
        yield return new Routine(atEase).ease(0.5f, peering.torso(6, -25).head(0, -30).right(-0.02f, 1.7f, 0.22f, flare: 2))
            .ease(1.5f, peering.torso(6, 25).head(0, 30).right(0.2f, 1.7f, 0.15f, flare: 2)).recover(2.1f).clip("Look").raise(0.5f, "onLook").raise(0.5f, "onTalentRelease");

        // Portraits are taken from the first frame.
        Stance proud = atEase.feet(0.18f, 0, 0, yaw: 16).torso(-5, 10).head(-3).hands(0.26f, 0.98f, 0.04f, flare: 3);
        // Opens in the finished stance instead of easing into it from atEase, and moves the torso
        // by just two degrees, so the start and end of the clip show the same pose.
        yield return new Routine(proud).ease(1, proud.torso(-7, 8)).recover(2).clip("Pose").raise(0.5f, "onTalentRelease");

        // Whole multiples of p make the end of the loop meet its start: four sobs and one slow
        // sway in two seconds. A factor such as 2.5 would make it jump.
        yield return cycle("Cry", 2, p => atEase.hips(y: -0.04f).torso(20 + 2.5f * wave(4 * p), 5 * wave(p)).head(28).hands(0.07f, 1.47f, 0.26f));
        // Breathing tilts the torso and so changes which part lies lowest; onFloor therefore sets
        // the height anew in every frame.
        yield return cycle("Sleep", 4, p => onBack.carried().torso(1.5f * wave(p)).head(8, 20).right(0.06f, 1.08f, 0.17f, flare: 2).left(-0.3f, 0.84f, -0.04f, v(-1, -0.3f, 0.2f)))
            .everyFrame((pose, _) => Puppet.onFloor(pose));
    }
}
