namespace Ostral.Platform;

/// <summary>
/// Emits, moves and draws particles, on scaled time. A pair of numbers is a range that each particle draws its own
/// value from. Switching <see cref="emitting"/> off lets the live particles finish.
/// </summary>
[RunOrder(RunOrderAttribute.LAST)]
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>Particles a second.</summary>
    public float rate;

    /// <summary>Particles for each unit that the emitter travels: keeps the tail of a fast missile whole.</summary>
    public float ratePerDistance;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int burst;

    /// <summary>Seconds that a cycle lasts. With 0 the rates go on for ever, and a burst comes once.</summary>
    public float duration;

    /// <summary>Whether another cycle follows the first.</summary>
    public bool looping;

    /// <summary>Seconds before the first cycle.</summary>
    public float delay;

    /// <summary>Starts as though it had been running for a particle's lifetime: chimney smoke, fires.</summary>
    public bool prewarm;

    /// <summary>Destroys the object once emission is over and the last particle has died.</summary>
    public bool autoDestroy;

    /// <summary>No more are born while this many live.</summary>
    public int maxParticles = 300;

    public EmitterShape shape = EmitterShape.Sphere;

    /// <summary>Of the round shapes.</summary>
    public float radius;

    public Vector3 boxSize = Vector3.One;

    /// <summary>Degrees by which the particles of a cone or box may stray from its axis.</summary>
    public float coneAngle;

    /// <summary>Seconds.</summary>
    public Vector2 lifetime = Vector2.One;

    /// <summary>Units a second, in the direction that the shape gives.</summary>
    public Vector2 speed;

    /// <summary>Width in units.</summary>
    public Vector2 size = new(0.2f);

    /// <summary>Degrees at birth.</summary>
    public Vector2 rotation;

    /// <summary>Degrees a second.</summary>
    public Vector2 spin;

    public Color color = Color.white;

    /// <summary>If set, each particle takes a colour between <see cref="color"/> and this.</summary>
    public Color? otherColor;

    /// <summary>Tints, spread evenly from birth to death.</summary>
    public Color[] colorOverLife = [];

    /// <summary>Factors of the size, spread evenly from birth to death.</summary>
    public float[] sizeOverLife = [];

    /// <summary>Acceleration in world space: gravity, buoyancy, wind.</summary>
    public Vector3 gravity;

    /// <summary>How quickly particles slow down; at 1 they keep about a third of their speed after a second.</summary>
    public float drag;

    /// <summary>Degrees a second at which particles circle the emitter's up axis.</summary>
    public float swirl;

    /// <summary>Strength of a wandering acceleration: embers, snow, fireflies.</summary>
    public float turbulence;

    /// <summary>Whether particles stay behind when the emitter moves. If not, they move, turn and scale with it.</summary>
    public bool worldSpace = true;

    public ParticleFacing facing = ParticleFacing.Camera;

    /// <summary>Seconds of travel that a stretched particle's length shows.</summary>
    public float stretch = 0.05f;

    /// <summary>Height over width of a particle's picture.</summary>
    public float aspect = 1;

    private const float PREWARM_STEP = 0.1f;

    /// <summary>A longer move within one frame is a jump, along which nothing is emitted.</summary>
    private const float LONGEST_MOVE = 8;

    private bool isEmitting = true;
    private bool isUnderWay;
    private bool hasEmitted;
    private float clock;
    private int burstsDone;
    private float owed;
    private Vector3 lastPosition;

    public ParticleEmitter() => castsShadows = false;

    /// <summary>Whether new particles are born. Switching it on starts again from the first cycle.</summary>
    [Authored]
    public bool emitting
    {
        get => isEmitting;
        set
        {
            if (value && !isEmitting)
                rewind();
            isEmitting = value;
        }
    }

    private bool isSpent =>
        clock > 0 && (duration > 0 ? !looping && clock >= duration : rate <= 0 && ratePerDistance <= 0);

    /// <summary>Switches emission on, and starts again if the last cycle is over. Live particles stay.</summary>
    public void play()
    {
        emitting = true;
        if (isSpent)
            rewind();
    }

    protected override void onDisable()
    {
        base.onDisable();
        clear();
        rewind();
    }

    // Last in the frame, so that particles are born where the object has been put for this frame.
    protected override void onAfterFrame()
    {
        if (Time.delta <= 0)
            return;

        if (isEmitting && !isUnderWay)
            start();
        advance(Time.delta);
        if (autoDestroy && hasEmitted && count == 0 && (!isEmitting || isSpent))
            sceneObject.destroy();
    }

    private void rewind()
    {
        isUnderWay = false;
        hasEmitted = false;
        clock = -delay;
        burstsDone = 0;
        owed = 0;
    }

    private void start()
    {
        isUnderWay = true;
        clock = -delay;
        lastPosition = transform.position;
        for (float warmed = 0; prewarm && warmed < lifetime.Y; warmed += PREWARM_STEP)
            advance(PREWARM_STEP);
    }

    private void advance(float deltaTime)
    {
        bool hadParticles = count > 0;
        moveParticles(deltaTime);
        if (isEmitting && !isSpent)
            emitFor(deltaTime);
        if (hadParticles || count > 0)
            invalidateBounds();
    }

    private void emitFor(float deltaTime)
    {
        Vector3 travel = transform.position - lastPosition;
        lastPosition = transform.position;
        if (travel.Length() > LONGEST_MOVE)
            travel = Vector3.Zero;

        float from = Math.Max(clock, 0);
        clock += deltaTime;
        if (clock <= 0)
            return;

        bool repeats = looping && duration > 0;
        if (burstsDone <= (repeats ? (int)(clock / duration) : 0))
        {
            burstsDone++;
            emit(burst);
        }

        float to = duration > 0 && !looping ? Math.Min(clock, duration) : clock;
        float gained = rate * (to - from) + ratePerDistance * travel.Length();
        owed += gained;

        // Each is born at its own moment within the frame, or a slow frame would emit them in clumps.
        for (; owed >= 1; owed--)
        {
            float ago = Math.Min((owed - 1) / gained, 1);
            spawn(-travel * ago, deltaTime * ago);
        }
    }
}
