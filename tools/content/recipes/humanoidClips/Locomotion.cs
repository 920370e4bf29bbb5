/*
 * Builds the idle, walking and running clips for bare hands, sneaking, a torch and each weapon
 * style. Idles come from breathing, which sways a fixed stance, while moving clips come from a
 * Gait that takes a stance for its arms. Other clip classes reuse idle.
 */
using static Ostral.Content.Routine;
using static Ostral.Content.Stances;

namespace Ostral.Content;

/// <summary>Standing, walking and running, with each kind of thing in the hands.</summary>
internal static class Locomotion
{
    public static readonly Stance runningArms = atEase.hands(0.26f, 1.04f, 0.14f);

    /// <summary>
    /// Gait.at replaces the shift, the lean and the feet of the stance it is given, keeping only a
    /// third of its yaw. So how deep WalkSneak crouches is set by Gait.creep, not by sneaking, and
    /// a carriage matters mainly for its hands and head.
    /// </summary>
    public static IEnumerable<Clip> all() =>
        [
            idle("Idle", softKnees(atEase), 3.6f),
            Gait.walk.clip("Walk", atEase),
            Gait.run.clip("Run", runningArms),
            idle("IdleSneak", sneaking, 2.6f),
            Gait.creep.clip("WalkSneak", sneaking),
            Gait.prowl.clip("RunSneak", sneaking),
            idle("IdleTorch", softKnees(torch), 3.6f),
            Gait.walk.clip("WalkTorch", torch, leftSwing: 0.1f),
            Gait.run.clip("RunTorch", runningArms with { leftHand = torch.leftHand }, leftSwing: 0.15f),
            .. armed("Single", sword, sword.right(0.34f, 0.98f, 0.14f, v(0.2f, 0.55f, 0.8f)).left(-0.3f, 1.04f, 0.16f, v(-0.3f, 1, 0.6f)), 0.8f, 0.6f),
            .. armed("Shield", shield, shield.right(0.34f, 0.98f, 0.14f, v(0.2f, 0.55f, 0.8f)) with { shielding = 0.6f }, 0.15f, 0.6f),
            .. armed("Dual", dual, dual.hands(0.34f, 0.98f, 0.14f, v(0.2f, 0.45f, 0.9f)), 0.6f, 0.6f),
            .. armed("Bow", bow, runningArms.left(-0.33f, 0.96f, 0.14f, v(0, 0.6f, 0.8f)), 0.5f, 0.9f),
            .. armed("Staff", staff, runningArms.right(0.35f, 1.02f, 0.18f, v(0.05f, 0.85f, 0.55f)), 0.9f, 0.4f),
            .. armed("TwoHanded", twoHanded, twoHanded.right(0.17f, 1.17f, 0.27f, v(0.45f, 0.9f, 0.05f)), 0, 0.12f),
            idle("Display", atEase.feet(0.17f, 0, 0, yaw: 14).right(0.36f, 0.98f, 0.2f, v(0.25f, 0.85f, 0.5f)).left(-0.34f, 0.98f, 0.2f, v(-0.2f, 0.9f, 0.4f)) with { shielding = 0.5f }, 3.6f),
        ];

    /// <summary>
    /// Each part follows a wave of the phase, so the loop closes. The hips rise further in a lower
    /// stance: by 0.004 at a shift of 0, and by 0.008 at -0.05. The feet stay where they are, so
    /// the knees take up the movement, and the hands lag by 0.15 of a breath.
    /// </summary>
    public static Stance breathing(Stance stance, float phase)
    {
        Vector3 drift = v(0, 0.008f, 0.012f) * wave(phase - 0.15f);
        return stance with
        {
            shift = stance.shift + v(0.008f * wave(phase + 0.25f), (0.004f - stance.shift.Y * 0.08f) * wave(phase), 0),
            lean = stance.lean + v(-1.5f * wave(phase), 0, 0),
            leftHand = stance.leftHand with { at = stance.leftHand.at + drift },
            rightHand = stance.rightHand with { at = stance.rightHand.at + drift },
        };
    }

    /// <summary>Standing about, the knees give a little, so that a foot can still reach down a slope.</summary>
    public static Stance softKnees(Stance stance) => stance.hips(y: -0.05f);

    /// <summary>
    /// One breath fills the clip, so seconds also sets its pace: 3.6 for standing at ease, 1.8 for
    /// the quicker breath on guard.
    /// </summary>
    public static Clip idle(string name, Stance stance, float seconds) => cycle(name, seconds, phase => breathing(stance, phase));

    /// <summary>
    /// The guard is used only for standing; walking and running use the carriage. The swings given
    /// are those of the run, and the walk takes 0.6 of them, so Single's left arm goes from 0.8 to
    /// 0.48.
    /// </summary>
    private static Clip[] armed(string style, Stance guard, Stance carriage, float leftSwing, float rightSwing) =>
        [
            idle("Idle" + style, guard, 1.8f),
            Gait.walk.clip("Walk" + style, carriage, leftSwing * 0.6f, rightSwing * 0.6f),
            Gait.run.clip("Run" + style, carriage, leftSwing, rightSwing),
        ];
}
