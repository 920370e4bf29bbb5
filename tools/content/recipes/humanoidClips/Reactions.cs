/*
 * Builds the clips for warding off, being hit, stunned, knocked down and killed. Each clip but the
 * stun lays timed keys on a Routine that starts from a shared stance, turns it into a Clip and may
 * hang parameter curves on it; the stun is computed frame by frame from waves. The clips made from
 * tumbled stances go through floorClip, because those stances turn the body about its hips and set
 * no height for it.
 */
using static Ostral.Content.Routine;
using static Ostral.Content.Stances;

namespace Ostral.Content;

/// <summary>Warding blows off, and taking them.</summary>
internal static class Reactions
{
    /// <summary>
    /// Knocked back by a blow from the front: hips and trunk both go backwards. A later call
    /// replaces that whole part, so struck.torso(-30, 20) also drops the roll of 5, while the shout
    /// stays.
    /// </summary>
    private static readonly Stance struck = sword.hips(y: -0.11f, z: -0.09f).torso(-16, 28, 5).head(-18, 12).right(0.44f, 1.12f, 0.2f, v(0.5f, 0.8f, 0.4f)).left(-0.38f, 1.2f, 0.25f).shouting();
    private static readonly Stance shoved = sword.hips(y: -0.13f, z: 0.1f).torso(30, -8).head(-22).hands(0.42f, 1.05f, -0.12f).shouting();
    /// <summary>
    /// The trunk bends 50 degrees forward against the 55 that the whole figure is tipped back,
    /// which leaves it about 5 short of upright.
    /// </summary>
    private static readonly Stance sitting = atEase.tumbled(-55).carried(z: -0.45f).torso(50).head(35).feet(0.17f, 0.25f, 0.3f, 10).hands(0.42f, 1, 0.05f);
    private static readonly Stance onAllFours = kneeling.torso(80).feet(0.14f, 0, -0.45f, 70).hands(0.28f, 0.84f, 0.1f).carried(z: 0.3f);

    public static IEnumerable<Clip> all() => [.. defences(), .. blows(), .. falls()];

    private static IEnumerable<Clip> defences()
    {
        Stance parrying = sword.torso(0, -12).right(0.24f, 1.45f, 0.38f, v(-0.9f, 0.5f, 0.15f));
        // The second settle is the recoil. The sword hand keeps its place relative to the
        // shoulders, so it gives way with the trunk.
        yield return new Routine(sword).settle(0.1f, parrying).settle(0.22f, parrying.hips(y: -0.14f, z: -0.07f).torso(-8, -6)).recover(0.55f).clip("Parry");

        Stance blocking = shield.hips(y: -0.15f).torso(14, 30).head(10).left(0.08f, 1.42f, 0.36f, flare: 1.5f);
        yield return new Routine(shield).settle(0.1f, blocking).settle(0.22f, blocking.hips(y: -0.18f, z: -0.08f).torso(4, 30)).recover(0.55f).clip("Block");
    }

    private static IEnumerable<Clip> blows()
    {
        yield return new Routine(sword).settle(0.14f, struck).hold(0.22f).recover(0.6f).clip("Hit");
        yield return new Routine(sword).settle(0.14f, shoved).hold(0.22f).recover(0.6f).clip("HitForward");
        // The left foot flies up in front and then lands behind the right, which makes the step
        // back. MoveZ runs out at 0.5 s, just after that landing at 0.45 s.
        yield return new Routine(sword).settle(0.18f, struck.torso(-30, 20).hands(0.55f, 1.4f, 0.2f).leftFoot(-0.17f, 0.15f, 0.35f, -20))
            .ease(0.45f, sword.hips(y: -0.22f).torso(28).leftFoot(-0.17f, 0, -0.2f).rightFoot(0.2f, 0, 0.15f)).recover(0.95f)
            .clip("HitBig").parameter("MoveZ", (0, -3), (0.5f, 0));
        yield return new Routine(sword).settle(0.18f, shoved.torso(42).rightFoot(0.2f, 0.15f, -0.4f, 50))
            .ease(0.45f, sword.hips(y: -0.24f).torso(38).leftFoot(-0.17f, 0, -0.2f).rightFoot(0.2f, 0, 0.25f)).recover(0.95f)
            .clip("HitBigForward").parameter("MoveZ", (0, 3), (0.5f, 0));

        // The game counts an actor as stunned for as long as this plays.
        yield return new Clip("Stun", 2.6f).everyFrame((_, p) => Puppet.pose(
            braced.hips(0.06f * wave(2 * p), -0.13f, 0.05f * wave(2 * p + 0.25f)).torso(20 + 8 * wave(2 * p + 0.15f), 0, -10 * wave(2 * p - 0.1f))
                .head(20 + 12 * wave(2 * p), 18 * wave(2 * p - 0.25f), -14 * wave(2 * p - 0.2f)).left(-0.13f, 1.6f, 0.2f).right(0.32f, 0.82f, 0.02f)));
    }

    private static IEnumerable<Clip> falls()
    {
        Stance toppling = struck.tumbled(-40).carried(z: -0.3f).torso(12).hands(0.45f, 1.4f, 0.35f).leftFoot(-0.17f, 0.2f, 0.35f).rightFoot(0.17f, 0.1f, 0.1f);
        // Legs and trunk are still bent up from the floor at the moment of impact; settling into
        // onBack then lets them drop.
        Stance jolted = onBack.torso(14).head(15).feet(0.18f, 0.12f, 0.3f, 20);
        // Lying reaches 1 just before the back strikes the floor at 0.48 s, and returns to 0
        // between sitting and squatting. The face-down fall uses -1 instead.
        yield return new Routine(sword).settle(0.12f, struck).pass(0.3f, toppling).strike(0.48f, jolted).settle(0.7f, onBack).hold(1.3f)
            .ease(1.65f, sitting).ease(2, squatting.carried(z: -0.1f)).recover(2.4f)
            .floorClip("Knockdown").parameter("Lying", (0.25f, 0), (0.45f, 1), (1.6f, 1), (1.9f, 0));

        yield return new Routine(sword).settle(0.12f, shoved).pass(0.3f, shoved.tumbled(35).carried(z: 0.25f).hands(0.35f, 1.4f, 0.4f))
            .strike(0.48f, onFace.feet(0.17f, 0.15f, -0.3f, 70)).settle(0.7f, onFace).hold(1.3f).ease(1.65f, onAllFours).ease(2, kneeling).recover(2.4f)
            .floorClip("KnockdownForward").parameter("Lying", (0.25f, 0), (0.45f, -1), (1.6f, -1), (1.9f, 0));

        // The dying stagger back a step and twist as they go down, so that they lie across the way from whoever felled
        // them: lying along it, the body would be hidden behind that one.
        Stance buckling = braced.hips(y: -0.3f, z: -0.1f).torso(22, 10, 8).head(25).left(-0.05f, 1.15f, 0.2f).right(0.38f, 0.85f, 0.05f);
        const float TWIST = 75;
        // Half the twist, 37.5 degrees, is done at 0.82 s and the rest by 1 s. There is no
        // recover, so the clip ends on the lying stance.
        yield return new Routine(sword).settle(0.2f, struck).ease(0.55f, buckling).strike(0.82f, sitting.torso(30).tumbled(-55, TWIST / 2))
            .pass(1, jolted.tumbled(-90, TWIST)).settle(1.3f, onBack.tumbled(-90, TWIST))
            .floorClip("Dead").parameter("MoveZ", (0, -2.4f), (0.6f, 0));
        // A clip lasts until its last key, so without hold(1) this one would have no length.
        yield return new Routine(onBack).hold(1).floorClip("DeadOnBack");
        yield return new Routine(onFace).hold(1).floorClip("DeadOnFace");
    }
}
