namespace Ostral.Content;

/// <summary>
/// A humanoid's posture, said by where its hands and feet are; <see cref="Puppet"/> works out the joints. Hands are placed
/// as if the shoulders were at rest, 1.36 m up, and go wherever the shoulders then go. Feet stay where they are put.
/// </summary>
internal sealed record Stance
{
    private const float STEP_HEIGHT_PER_METRE = 0.3f;

    /// <summary>Midway between the shoulders. Hands swing round it from one stance to the next.</summary>
    public static readonly Vector3 collar = v(0, 1.36f, 0);

    public Vector3 shift { get; init; }
    public Vector3 lean { get; init; }
    public Vector3 gaze { get; init; }
    public Vector3 spin { get; init; }
    public Vector3 lift { get; init; }
    public Hand leftHand { get; init; } = new(v(-0.3f, 0.81f, 0.04f));
    public Hand rightHand { get; init; } = new(v(0.3f, 0.81f, 0.04f));
    public Foot leftSole { get; init; } = new(v(-0.12f, 0, 0), yaw: -8);
    public Foot rightSole { get; init; } = new(v(0.12f, 0, 0), yaw: 8);

    /// <summary>At 1 the left hand is on the right hand's weapon.</summary>
    public float bothHands { get; init; }

    /// <summary>At 1 the left forearm is turned so that a shield faces the front.</summary>
    public float shielding { get; init; }

    /// <summary>At 1 the mouth is wide open.</summary>
    public float shout { get; init; }

    public Stance hips(float x = 0, float y = 0, float z = 0) => this with { shift = v(x, y, z) };

    /// <summary>Degrees: positive bows forward, and turns the left shoulder to the front.</summary>
    public Stance torso(float pitch = 0, float yaw = 0, float roll = 0) => this with { lean = v(pitch, yaw, roll) };

    /// <summary>Degrees away from looking ahead, which the head does however the torso turns.</summary>
    public Stance head(float pitch = 0, float yaw = 0, float roll = 0) => this with { gaze = v(pitch, yaw, roll) };

    /// <summary>Turns the finished figure about its hips, feet and all: for lying, rolling and swimming.</summary>
    public Stance tumbled(float pitch = 0, float yaw = 0, float roll = 0) => this with { spin = v(pitch, yaw, roll) };

    /// <summary>Moves the finished figure, feet and all.</summary>
    public Stance carried(float x = 0, float y = 0, float z = 0) => this with { lift = v(x, y, z) };

    public Stance left(float x, float y, float z, Vector3 aim = default, float flare = Hand.USUAL_FLARE) =>
        this with { leftHand = new Hand(v(x, y, z), aim.normalized, flare) };

    public Stance right(float x, float y, float z, Vector3 aim = default, float flare = Hand.USUAL_FLARE) =>
        this with { rightHand = new Hand(v(x, y, z), aim.normalized, flare) };

    /// <summary>The right hand here, and the left opposite.</summary>
    public Stance hands(float x, float y, float z, Vector3 aim = default, float flare = Hand.USUAL_FLARE) =>
        right(x, y, z, aim, flare).left(-x, y, z, mirror(aim), flare);

    public Stance leftFoot(float x, float y, float z, float pitch = 0, float yaw = -8) =>
        this with { leftSole = new Foot(v(x, y, z), pitch, yaw) };

    public Stance rightFoot(float x, float y, float z, float pitch = 0, float yaw = 8) =>
        this with { rightSole = new Foot(v(x, y, z), pitch, yaw) };

    /// <summary>The right foot here, and the left opposite.</summary>
    public Stance feet(float x, float y, float z, float pitch = 0, float yaw = 8) =>
        rightFoot(x, y, z, pitch, yaw).leftFoot(-x, y, z, pitch, -yaw);

    public Stance shouting() => this with { shout = 1 };

    /// <summary>This upper body on another stance's legs.</summary>
    public Stance on(Stance legs) => this with { shift = legs.shift, leftSole = legs.leftSole, rightSole = legs.rightSole };

    public Stance mirrored() =>
        this with
        {
            shift = mirror(shift),
            lift = mirror(lift),
            lean = -mirror(lean),
            gaze = -mirror(gaze),
            spin = -mirror(spin),
            leftHand = rightHand.mirrored(),
            rightHand = leftHand.mirrored(),
            leftSole = rightSole.mirrored(),
            rightSole = leftSole.mirrored(),
        };

    public Stance towards(Stance to, float t) =>
        new()
        {
            shift = shift.lerp(to.shift, t),
            lean = lean.lerp(to.lean, t),
            gaze = gaze.lerp(to.gaze, t),
            spin = spin.lerp(to.spin, t),
            lift = lift.lerp(to.lift, t),
            leftHand = leftHand.towards(to.leftHand, t),
            rightHand = rightHand.towards(to.rightHand, t),
            leftSole = leftSole.towards(to.leftSole, t),
            rightSole = rightSole.towards(to.rightSole, t),
            bothHands = float.Lerp(bothHands, to.bothHands, t),
            shielding = float.Lerp(shielding, to.shielding, t),
            shout = float.Lerp(shout, to.shout, t),
        };

    /// <param name="at">The middle of the fist.</param>
    /// <param name="aim">The way a held thing points. The shorter it is, the more the wrist relaxes.</param>
    /// <param name="flare">How far the elbow stands out from the body.</param>
    internal readonly record struct Hand(Vector3 at, Vector3 aim = default, float flare = Hand.USUAL_FLARE)
    {
        public const float USUAL_FLARE = 0.45f;

        public Hand mirrored() => new(mirror(at), mirror(aim), flare);

        public Hand towards(Hand to, float t) =>
            new(
                collar + (at - collar).slerp(to.at - collar, t),
                aim == default || to.aim == default ? aim.lerp(to.aim, t) : aim.slerp(to.aim, t),
                float.Lerp(flare, to.flare, t)
            );
    }

    /// <param name="at">The sole, under the ankle.</param>
    /// <param name="pitch">Degrees: positive rises on the ball of the foot, negative rocks back on the heel.</param>
    /// <param name="yaw">Degrees; the knee follows.</param>
    internal readonly record struct Foot(Vector3 at, float pitch = 0, float yaw = 0)
    {
        public Foot mirrored() => new(mirror(at), pitch, -yaw);

        /// <summary>A foot that changes its place steps there rather than sliding.</summary>
        public Foot towards(Foot to, float t)
        {
            float arc = (to.at - at).flat.Length() * STEP_HEIGHT_PER_METRE * MathF.Sin(t * MathF.PI);
            return new(at.lerp(to.at, t) + Vector3.up * arc, float.Lerp(pitch, to.pitch, t), float.Lerp(yaw, to.yaw, t));
        }
    }
}
