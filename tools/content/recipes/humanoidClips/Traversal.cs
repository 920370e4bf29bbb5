/*
 * Builds the clips for falling, vaulting, dodging, swimming, climbing and riding. Repeating
 * motions are mostly functions of a phase passed to cycle, and the others are keys on a Routine.
 * Travel is given in two ways: a MoveZ curve on some clips, and a velocity passed to moving on
 * others. Clips that follow one another share a stance where they join, such as hanging between
 * Grab and PullUp, mantling between PullUp and StepUp, and seated between Mount and the ride.
 */
using static Ostral.Content.Routine;
using static Ostral.Content.Stances;

namespace Ostral.Content;

/// <summary>Getting about other than on foot: through the air, in water, up walls and in the saddle.</summary>
internal static class Traversal
{
    /// <summary>How far above the feet the hands hold a ledge.</summary>
    private const float LEDGE_REACH = 1.88f;

    /// <summary>A rider's origin is the seat of the saddle, which on a horse is this high.</summary>
    private const float SADDLE_HEIGHT = 1.4f;

    /// <summary>
    /// Lowers the standing figure, feet and all, until its hips are near the origin. A foot placed
    /// at 0.25 thus ends up 0.55 m below the seat.
    /// </summary>
    private const float SEAT_DROP = 0.8f;

    private static readonly Stance crouched = atEase.hips(y: -0.3f, z: -0.08f).torso(32).hands(0.32f, 0.92f, -0.2f);
    /// <summary>
    /// The fists are centred 4 cm above the ledge, and the toes point down because nothing bears
    /// the feet.
    /// </summary>
    private static readonly Stance hanging = atEase.hands(0.23f, LEDGE_REACH + 0.04f, 0.14f).head(-25).leftFoot(-0.12f, 0.12f, 0, 35).rightFoot(0.12f, 0.02f, -0.06f, 45);
    private static readonly Stance seated = atEase.carried(y: -SEAT_DROP).torso(4).feet(0.37f, 0.25f, 0.14f, -8, 32).hands(0.11f, 1.06f, 0.33f, v(-0.4f, 1, 0.4f));

    public static IEnumerable<Clip> all() => [.. leaps(), .. swimming(), .. climbing(), .. riding()];

    private static IEnumerable<Clip> leaps()
    {
        // The arms circle half a turn apart, since one adds each wave and the other subtracts it;
        // the feet rise and sink in the same opposite way. Phase 0 and phase 1 give the same
        // stance, so the loop has no jump.
        yield return cycle("Fall", 0.8f, p => atEase.torso(8).head(18)
            .right(0.6f, 1.5f + 0.1f * wave(p), 0.12f * wave(p + 0.25f)).left(-0.6f, 1.5f - 0.1f * wave(p), -0.12f * wave(p + 0.25f))
            .leftFoot(-0.15f, 0.2f + 0.1f * wave(p), 0.12f, 30).rightFoot(0.15f, 0.2f - 0.1f * wave(p), -0.15f, 45));

        yield return new Routine(atEase.hands(0.5f, 1.2f, 0.1f)).settle(0.12f, crouched.hands(0.38f, 0.98f, 0.2f)).ease(0.45f, atEase).clip("Land").raise(0.02f, "onFootstep");

        Stance vaulting = atEase.torso(25).right(0.5f, 1.2f, -0.2f).left(-0.3f, 1.25f, 0.4f).leftFoot(-0.12f, 0.4f, 0.35f).rightFoot(0.12f, 0.35f, -0.35f, 60);
        // The strike lands at 0.8 s, together with the footstep, and MoveZ fades out around that
        // moment.
        yield return new Routine(crouched).settle(0.25f, vaulting).hold(0.55f).strike(0.8f, crouched.hands(0.38f, 1, 0.2f)).ease(1.05f, atEase)
            .clip("JumpOver").parameter("MoveZ", (0, 3), (0.75f, 3), (0.9f, 0)).raise(0.8f, "onFootstep");

        Stance tucked = atEase.torso(85).head(65).hands(0.24f, 1.02f, 0.08f, v(1, 0, 0.1f)).feet(0.13f, 0.48f, 0.02f, 45).carried(z: -0.1f);
        Stance diving = braced.hips(y: -0.25f).torso(55).head(25).hands(0.25f, 1.1f, 0.4f, v(1, 0.3f, 0.2f));
        // The roll is blended as plain degrees, so it has to count on up to 360. Ending at 0 would
        // look the same when still, but would spin the body backwards from 290. Between 85 and 290
        // the pace is steady, to keep the roll from slowing halfway.
        yield return new Routine(braced with { leftHand = sword.leftHand, rightHand = sword.rightHand })
            .settle(0.1f, diving.tumbled(15)).pass(0.22f, tucked.tumbled(85)).pass(0.5f, tucked.tumbled(290))
            .settle(0.64f, crouched.hips(y: -0.42f).torso(45).hands(0.36f, 1.05f, 0.25f).tumbled(360)).ease(0.88f, sword.tumbled(360))
            .floorClip("Dodge").parameter("MoveZ", (0, 4), (0.15f, 6), (0.5f, 5), (0.72f, 0)).raise(0.58f, "onFootstep");
    }

    private static IEnumerable<Clip> swimming()
    {
        // The body bobs twice in each loop while arms and legs go round once. Only whole multiples
        // of the phase keep the ends of the loop joined.
        yield return cycle("SwimIdle", 1.8f, p => atEase.tumbled(12).carried(y: -0.22f + 0.025f * wave(2 * p)).head(-10)
            .hands(0.42f + 0.13f * wave(p), 1.2f, 0.27f - 0.1f * wave(p), flare: 1.5f)
            .leftFoot(-0.16f, 0.18f + 0.13f * wave(p), 0.14f * wave(p + 0.25f), 40).rightFoot(0.16f, 0.18f - 0.13f * wave(p), -0.14f * wave(p + 0.25f), 40));

        // The head is raised 55 degrees against a body tipped 70, so the swimmer looks about 15
        // below straight ahead. Hands held overhead come to point forwards.
        Stance gliding = atEase.tumbled(70).carried(y: 0.05f).head(-55).hands(0.1f, 1.88f, 0.18f, flare: 1.5f).feet(0.08f, -0.06f, -0.05f, 65);
        // The arms sweep out, the legs draw up and spread, and then both shoot back into the
        // glide. Ending on the first stance is what closes the loop.
        yield return new Routine(gliding)
            .strike(0.4f, gliding.hands(0.6f, 1.6f, 0.2f, flare: 1.5f))
            .pass(0.62f, gliding.tumbled(62).carried(y: 0.06f).hands(0.3f, 1.25f, 0.3f, flare: 1.5f).feet(0.14f, 0.25f, -0.15f, 50, 30))
            .pass(0.8f, gliding.tumbled(64).hands(0.1f, 1.45f, 0.27f, flare: 1).feet(0.3f, 0.42f, -0.15f, 10, 50))
            .settle(1.1f, gliding).hold(1.25f).clip("Swim", loop: true).parameter("MoveZ", (0, 2.6f));
    }

    private static IEnumerable<Clip> climbing()
    {
        // Metres climbed in one cycle. It sets both how fast a holding limb sinks and how fast the
        // clip rises, so the two cancel and the hand stays on its rung.
        const float RUNGS_PER_CYCLE = 0.9f;
        const float LADDER_SECONDS = 0.7f;

        // A limb sinks past the body while it holds a rung, and comes back up clear of the ladder.
        static (float y, float clear) rung(float p) => p % 1 < 0.5f
            ? (RUNGS_PER_CYCLE * (0.5f - p % 1), 0)
            : (RUNGS_PER_CYCLE / 2 * ramp(0.5f, 1, p % 1), -0.08f * wave(p));
        static Stance onLadder(float p)
        {
            // Half a cycle apart, so one pair holds while the other reaches. At phase 0.25, a
            // holds at 0.225 m and b is furthest from the ladder, 0.08 m clear.
            var (a, b) = (rung(p), rung(p + 0.5f));
            // The left hand goes with the right foot and the right hand with the left foot, so
            // each pair supports the climber from opposite sides.
            return atEase.hips(z: -0.04f).torso(4, 0, 4 * wave(p)).head(-20)
                .left(-0.21f, 1.35f + a.y, 0.27f - a.clear).right(0.21f, 1.35f + b.y, 0.27f - b.clear)
                .leftFoot(-0.13f, b.y, 0.16f - b.clear, 10, -20).rightFoot(0.13f, a.y, 0.16f - a.clear, 10, 20);
        }
        // The speed is 0.9 m in 0.7 s, about 1.29 m/s.
        yield return cycle("Climb", LADDER_SECONDS, onLadder).moving(Vector3.up * RUNGS_PER_CYCLE / LADDER_SECONDS);

        // The ledge launches the climber 0.4 s in, and has him hanging from it between 0.9 and 1.3 s.
        yield return new Routine(atEase).ease(0.32f, crouched.head(-35)).settle(0.58f, hanging.feet(0.11f, -0.04f, -0.04f, 50)).ease(1.3f, hanging).clip("Grab");

        const float PULL_SECONDS = 1.1f;
        Stance mantling = atEase.hips(y: -0.52f, z: -0.1f).torso(70).hands(0.27f, 0.84f, 0.02f).leftFoot(-0.16f, 0, 0.12f).rightFoot(0.13f, -0.25f, -0.3f, 55);
        // The hands come down relative to the body as it rises, which keeps them near the ledge:
        // at 0.3 s the clip has climbed 0.51 m and the hands are at 1.4, together 1.91. Over its
        // whole length the clip climbs exactly LEDGE_REACH.
        yield return new Routine(hanging)
            .pass(0.3f, hanging.hands(0.28f, 1.4f, 0.24f).head().leftFoot(-0.12f, 0.35f, 0.05f, 30))
            .pass(0.6f, atEase.hips(y: -0.05f, z: -0.08f).torso(35).hands(0.28f, 0.96f, 0.06f).leftFoot(-0.14f, 0.05f, -0.1f, 45).rightFoot(0.12f, 0.2f, -0.05f, 35))
            .pass(0.85f, mantling.hips(y: -0.3f, z: -0.12f).leftFoot(-0.25f, 0.35f, 0.05f).rightFoot(0.13f, -0.25f, -0.2f, 55))
            .pass(PULL_SECONDS, mantling).clip("PullUp").moving(v(0, LEDGE_REACH / PULL_SECONDS, 0.15f));
        yield return new Routine(mantling).ease(0.3f, crouched.leftFoot(-0.15f, 0, -0.15f).rightFoot(0.13f, 0, 0.25f).hands(0.3f, 0.9f, 0.15f)).ease(0.6f, atEase)
            .clip("StepUp").moving(v(0, 0, 1.1f)).raise(0.3f, "onFootstep");
    }

    private static IEnumerable<Clip> riding()
    {
        yield return Locomotion.idle("Ride", seated, 3);
        // Only the hips and what they carry bob; the feet stay where seated puts them. The trunk
        // follows a fifth of a cycle behind.
        yield return cycle("RideFast", 0.55f, p => seated.hips(y: 0.03f + 0.035f * wave(p)).torso(22 + 5 * wave(p - 0.2f)).hands(0.11f, 1.08f, 0.3f + 0.04f * wave(p), v(-0.4f, 1, 0.4f)));

        Stance swingingOver = seated.carried(-0.28f, -SEAT_DROP + 0.08f).torso(45, 20).leftFoot(-0.14f, 0.05f, 0.05f).rightFoot(0.45f, 0.75f, -0.5f, 60, 50).hands(0.14f, 0.95f, 0.2f);
        // Starts on the ground, one saddle height below the origin and 0.62 m to the left, turned
        // 60 degrees. Spin and sideways offset both blend away to nothing by the time he is
        // seated.
        yield return new Routine(atEase.carried(-0.62f, -SADDLE_HEIGHT).tumbled(yaw: 60).hands(0.15f, 1.5f, 0.35f).leftFoot(-0.1f, 0.5f, 0.25f))
            .ease(0.4f, swingingOver).ease(0.75f, seated).clip("Mount");

        // The rider starts at the saddle with no gravity, so the clip itself has to bring him down.
        const float DOWN_SECONDS = 0.6f;
        // The movement covers 1.7 m down and 0.85 m to the left in 0.6 s. Meanwhile the stance's
        // own lift goes from -SEAT_DROP to 0, so the origin ends up at the feet again.
        yield return new Routine(seated).pass(0.25f, swingingOver.carried(-0.1f, -0.15f)).pass(0.45f, atEase.hands(0.4f, 1.2f, 0.2f).carried(y: 0.1f)).pass(DOWN_SECONDS, atEase.hands(0.5f, 1.2f, 0.1f))
            .clip("Dismount").moving(v(-0.85f, -SADDLE_HEIGHT - 0.3f, 0) / DOWN_SECONDS);
    }
}
