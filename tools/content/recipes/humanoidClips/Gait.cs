using static Ostral.Content.Routine;

namespace Ostral.Content;

/// <summary>A way of going on foot. A planted foot moves back at exactly <paramref name="speed"/>, so it does not slide.</summary>
/// <param name="speed">Metres a second.</param>
/// <param name="period">Seconds for two steps.</param>
/// <param name="contact">The share of the period for which each foot is planted; under a half, both leave the ground.</param>
internal sealed record Gait(float speed, float period, float contact)
{
    public static readonly Gait walk = new(1.6f, 0.82f, 0.55f) { crouch = 0.045f, bounce = 0.022f, footLift = 0.07f, lean = 3, armSwing = 0.19f };
    public static readonly Gait run = new(5, 0.64f, 0.25f) { crouch = 0.06f, bounce = -0.04f, footLift = 0.36f, lean = 15, armSwing = 0.25f, landing = 0.37f };
    public static readonly Gait creep = new(1.2f, 0.95f, 0.58f) { crouch = 0.25f, bounce = 0.015f, footLift = 0.1f, lean = 36, armSwing = 0.1f };
    public static readonly Gait prowl = creep with { speed = 2.7f, period = 0.68f, contact = 0.45f, footLift = 0.15f, lean = 42 };
    public static readonly Gait sprint = run with { speed = 8, period = 0.48f, contact = 0.22f, lean = 30, crouch = 0.1f };

    public float crouch { get; init; }

    /// <summary>How much higher the hips are over a planted foot; a runner's sink instead.</summary>
    public float bounce { get; init; }

    public float footLift { get; init; }
    public float lean { get; init; }
    public float armSwing { get; init; }

    /// <summary>The share of a foot's way along the ground that lies ahead of the hips.</summary>
    public float landing { get; init; } = 0.45f;

    /// <param name="name">The clip's name.</param>
    /// <param name="carriage">How the arms are held.</param>
    /// <param name="leftSwing">How freely the left arm swings, from 0 to 1.</param>
    /// <param name="rightSwing">Likewise.</param>
    public Clip clip(string name, Stance carriage, float leftSwing = 1, float rightSwing = 1) =>
        travelling(cycle(name, period, phase => at(phase, carriage, leftSwing, rightSwing)));

    /// <summary>Gives a clip one period long this gait's speed and footfalls.</summary>
    public Clip travelling(Clip clip) =>
        clip.moving(Vector3.forward * speed).parameter("MoveZ", (0, speed)).raise(0.02f, "onFootstep").raise(period / 2 + 0.02f, "onFootstep");

    /// <summary>The left foot lands at phase 0.</summary>
    public Stance at(float phase, Stance carriage, float leftSwing = 0, float rightSwing = 0)
    {
        float overLeftFoot = phase - contact / 2;
        float leftLegAhead = wave(phase + (contact < 0.5f ? 0.35f : 0.25f));
        return carriage with
        {
            shift = v(-0.015f * wave(overLeftFoot + 0.25f), bounce * wave(2 * overLeftFoot + 0.25f) - crouch, 0),
            lean = v(lean, carriage.lean.Y / 3 - leftLegAhead * armSwing * 40, 0),
            leftSole = foot(phase, -1),
            rightSole = foot(phase + 0.5f, 1),
            leftHand = swung(carriage.leftHand, -leftLegAhead * leftSwing),
            rightHand = swung(carriage.rightHand, leftLegAhead * rightSwing),
        };
    }

    private Stance.Hand swung(Stance.Hand hand, float ahead)
    {
        Quaternion swing = Quaternion.euler(-ahead * armSwing * 140, 0, 0);
        return hand with { at = Stance.collar + swing * (hand.at - Stance.collar), aim = Quaternion.Identity.slerp(swing, 0.5f) * hand.aim };
    }

    private Stance.Foot foot(float phase, float side)
    {
        const float HEEL_STRIKE = -12;
        const float TOE_OFF = 42;

        phase %= 1;
        float stride = speed * period * contact;
        float front = stride * landing;
        if (phase < contact)
        {
            float planted = phase / contact;
            float rocking = HEEL_STRIKE * (1 - ramp(0, 0.25f, planted)) + TOE_OFF * ramp(0.5f, 1.05f, planted);
            return new(v(side * 0.1f, 0, front - stride * planted), rocking);
        }

        // It trails on after leaving the ground and reaches past its landing place, so that it arrives moving backwards.
        float t = (phase - contact) / (1 - contact);
        float overshoot = MathF.Min(speed * period * (1 - contact) * 0.6f, 1.3f) * t * (1 - t) * (2 * t - 1);
        float height = footLift * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f));
        float pitch = float.Lerp(TOE_OFF, HEEL_STRIKE, ramp(0.2f, 0.95f, t)) + footLift * 130 * MathF.Max(wave(t * 0.75f), 0);
        return new(v(side * 0.1f, MathF.Max(height, 0), front - stride * (1 - ramp(0, 1, t)) + overshoot), pitch);
    }
}
