/*
 * Makes the clips that four-legged bodies share, scaled by their proportions so that one set fits
 * different sizes. Each clip starts as a pose of the body alone; gait() or standing() then sets
 * the feet through plant(), which solves each leg against the body as already posed. The falling
 * clips skip that step, because there the legs go with the body. Last of all, clips() lays the
 * carriage over each frame.
 */
using static Ostral.Content.Anatomy;

namespace Ostral.Content;

internal sealed partial record Quadruped
{
    private const float WALK_SPEED = 1.4f;

    /// <summary>The speed that the gallop is made for, in metres a second.</summary>
    public float runSpeed { get; init; } = 5;

    /// <summary>Wags of the tail in each idle cycle.</summary>
    public int wags { get; init; } = 2;

    /// <summary>Puts its head down to the grass when it stands idle.</summary>
    public bool grazes { get; init; }

    /// <summary>Laid over every clip on the ground: folded wings.</summary>
    public Pose carriage { get; init; } = Pose.rest;

    /// <summary>
    /// The neck's 15 degrees and the head's -15 cancel, so the head sinks without nodding.
    /// </summary>
    private Pose crouched => Pose.rest.move("Spine", y: -0.14f * leg, z: -0.2f * leg).turn("Spine", x: 5).turn("Neck", x: 15).turn("Head", x: -15);

    /// <summary>
    /// The spine rests at leg height, so this move leaves it at girth * 0.85 above the ground, the
    /// height of a body lying on its side. With a leg of 1.05 and a girth of 0.46 that is 0.39.
    /// </summary>
    private Pose fallen =>
        Pose.rest.move("Spine", y: girth * 0.85f - leg).turn("Spine", z: 84).turn("Neck", x: 25, y: -12).turn("Jaw", x: 14).turn("Tail", y: 12)
            .turn("LeftFore", x: -25).turn("RightFore", x: 10, z: -22).turn("RightForeShin", x: 55).turn("LeftHind", x: 25).turn("RightHind", x: -10, z: -22);

    /// <summary>
    /// Needs a model that already has its limb bones, since planting reads the rest places of the
    /// feet.
    /// </summary>
    private IEnumerable<Clip> clips(Model model)
    {
        Pose flinching = crouched.turn("Neck", x: -18, y: 20).turn("Jaw", x: 25);
        Pose rearing = Pose.rest.turn("Spine", x: -14).turn("Neck", x: -25).turn("Jaw", x: 30);
        Clip[] all =
        [
            standing(model, idle()),
            gait(model, "Walk", WALK_SPEED, stroke: 0.75f, contact: 0.6f, [0, 0.1f, 0.5f, 0.6f], walking),
            gait(model, "Run", runSpeed, stroke: 0.95f, contact: 0.26f, [0, 0.55f, 0.12f, 0.43f], galloping),
            standing(model, attack()),
            standing(model, new Clip("Hit", 0.4f).key(0, Pose.rest).key(0.1f, flinching, Pace.Settle).key(0.4f, Pose.rest)),
            standing(model, new Clip("Stun", 3).everyFrame((_, phase) => reeling(phase * 3))),
            new Clip("Knockdown", 2.4f).key(0, Pose.rest).key(0.35f, fallen, Pace.Accelerate).key(1.1f, fallen.turn("Neck", y: -30)).key(1.8f, fallen).key(2.4f, Pose.rest),
            new Clip("Dead", 1).key(0, Pose.rest).key(0.2f, rearing, Pace.Settle).key(0.65f, fallen.turn("Neck", y: -35), Pace.Accelerate).key(1, fallen),
        ];
        return all.Select(clip => clip.everyFrame((pose, _) => pose + carriage));
    }

    /// <summary>
    /// The waves run a whole number of times in the cycle, so breath, jaw and tail meet themselves
    /// where the loop closes. Taking 1 from the breathing wave lowers the body from rest rather
    /// than raising it, so the planted legs bend instead of overstretching.
    /// </summary>
    private Clip idle()
    {
        Pose browsing = Pose.rest.turn("Spine", x: 7).move("Spine", y: -0.04f * leg).turn("Neck", x: 68).turn("Head", x: -40);
        Pose looking(float yaw) => Pose.rest.turn("Neck", x: -4, y: yaw).turn("Head", y: yaw);
        return new Clip("Idle", 10, loop: true).key(0, Pose.rest).key(1.5f, looking(14)).key(3, looking(14)).key(4, looking(-12)).key(5, looking(-12))
            .key(6.2f, grazes ? browsing : Pose.rest.turn("Neck", x: 12)).key(8.8f, grazes ? browsing.turn("Head", x: -35, y: 12) : Pose.rest)
            .everyFrame((pose, phase) =>
                pose + Pose.rest.move("Spine", y: leg * 0.008f * (wave(phase * 4) - 1)).turn("Jaw", x: 4 + 4 * wave(phase * 14))
                    .turn("Tail", y: 16 * wave(phase * wags)).turn("TailTip", y: 16 * wave(phase * wags - 0.2f)));
    }

    /// <summary>A hunter snaps its jaws shut; the others toss their heads.</summary>
    private Clip attack()
    {
        Pose lunging = Pose.rest.move("Spine", y: -0.12f * leg, z: 0.4f * leg);
        Pose ready = isHunter ? crouched.turn("Jaw", x: 40) : crouched.turn("Head", x: 25);
        // Built from lunging and not from ready, so a hunter's open jaw is gone from this pose:
        // the jaws close between 0.4 and 0.45 seconds.
        Pose struck = isHunter ? lunging.turn("Neck", x: 10).turn("Head", x: -10, z: 20) : lunging.turn("Neck", x: -25).turn("Head", x: -25, z: 20);
        // The time given to biting() is that of the struck key; move the two together.
        return new Clip("Attack", 1.1f).key(0, Pose.rest).key(0.28f, ready).key(0.4f, ready + lunging.move("Spine", z: 0.45f * leg), Pace.Accelerate)
            .key(0.45f, struck, Pace.Steady).key(0.62f, struck.turn("Head", y: -15, z: -15)).key(1.1f, Pose.rest).biting(0.45f);
    }

    private Pose reeling(float turns) =>
        Pose.rest.move("Spine", x: 0.06f * leg * wave(turns), y: -0.1f * leg).turn("Neck", x: 28, y: 18 * wave(turns - 0.2f))
            .turn("Head", z: 18 * wave(turns)).turn("Jaw", x: 16);

    private Pose walking(float phase) =>
        Pose.rest.move("Spine", y: leg * (0.012f * wave(phase * 2) - 0.06f)).turn("Spine", z: 1.5f * wave(phase))
            .turn("Neck", x: 8 + 3 * wave(phase * 2)).turn("Tail", y: 10 * wave(phase)).turn("TailTip", y: 12 * wave(phase - 0.2f));

    /// <summary>
    /// A hanging tail swings up behind, in proportion to how steeply it falls. An end at (0, -0.4,
    /// -2.4) has a unit Y of -0.16 and turns 8 degrees; one that hangs straight down would turn 50
    /// and is held to 45.
    /// </summary>
    private Pose galloping(float phase) =>
        Pose.rest.move("Spine", y: leg * (0.03f * wave(phase - 0.05f) - 0.12f)).turn("Spine", x: 5 * wave(phase + 0.2f))
            .turn("Neck", x: 16 + 6 * wave(phase)).turn("Head", x: -16).turn("Jaw", x: isHunter ? 14 : 0)
            .turn("Tail", x: Math.Clamp(-50 * unit(tail.end).Y, -20, 45) + 8 * wave(phase)).turn("TailTip", x: 14 * wave(phase - 0.25f));

    /// <summary>The period follows from the stroke, so that a planted foot keeps pace with the ground.</summary>
    /// <param name="stroke">How far a planted foot travels, in leg heights.</param>
    /// <param name="contact">The share of the cycle for which it is planted.</param>
    /// <param name="footfalls">When in the cycle each limb comes down.</param>
    private Clip gait(Model model, string name, float speed, float stroke, float contact, float[] footfalls, Func<float, Pose> body)
    {
        // A planted foot covers stroke * leg in contact * length seconds. For a leg of 1.05, the
        // walk lasts 0.75 * 1.05 / (1.4 * 0.6) = 0.94 seconds, and the foot goes back 0.79 metres
        // in 0.56 seconds, which is 1.4 metres a second. Neither speed nor contact may be zero.
        Clip clip = new Clip(name, stroke * leg / (speed * contact), loop: true).parameter("MoveZ", (0, speed));
        foreach (float footfall in footfalls)
            clip.raise(footfall * clip.length, "onFootstep");
        // Footfalls are matched to limbs by index, so they must follow the order of that array and
        // be as many. The body's pose is the seed, and each limb is planted on the result of the
        // one before.
        return clip.everyFrame((_, phase) => limbs.Index().Aggregate(body(phase), (pose, each) =>
        {
            // Adding 1 keeps the remainder positive: at phase 0.05, a foot that lands at 0.6 is
            // 0.45 into its own cycle.
            float cycle = (phase - footfalls[each.Index] + 1) % 1;
            // Stays 0 while the foot is planted, then runs from 0 to 1 in the air. Contact must be
            // below 1, or this divides by zero.
            float swing = Math.Max(cycle - contact, 0) / (1 - contact);
            // On the ground the foot goes back evenly from 0.5 to -0.5, since easing there would
            // make it slide. The airborne branch begins at -0.5 and ends at 0.5, so the two join
            // without a jump.
            float travel = cycle < contact ? 0.5f - cycle / contact : ramp(0, 1, swing) - 0.5f;
            float lift = MathF.Sin(swing * MathF.PI);
            return plant(model, pose, each.Item, v(0, lift * (1 - contact) * 0.35f, travel * stroke) * leg, curl: 50 * lift);
        }));
    }

    private static Clip standing(Model model, Clip clip) =>
        clip.everyFrame((pose, _) => limbs.Aggregate(pose, (held, limb) => plant(model, held, limb, Vector3.Zero, curl: 0)));

    /// <summary>
    /// The step is added to the foot's rest place in the model, so a zero step holds it where it
    /// stood. Forelegs bend forwards and hind legs backwards, as the sign of limb.end tells.
    /// </summary>
    private static Pose plant(Model model, Pose pose, Limb limb, Vector3 step, float curl) =>
        model.reach(pose, limb.foot, model[limb.foot] + step, bendTowards: v(0, 0, limb.end), endRotation: v(curl, 0, 0));
}
