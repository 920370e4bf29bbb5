namespace Ostral.Presentation;

/// <summary>
/// The model of a mount. It works out the direction and speed of the ride; the rider's animator driver does the moving.
/// </summary>
public class GameModelRidable : GameModel
{
    private const string SPEED_PARAMETER = "Speed";
    private const float SPEED_EASE_RATE = 3;
    private const float TURN_RATE = 4;
    private const float VEER_RATE = 3;
    private const float WATER_RETREAT_DISTANCE = 5;
    private const float CLAMP_PROBE_HEIGHT = 3;
    private const float CLAMP_PROBE_LENGTH = 20;

    private static readonly NameHash PARAM_RIDE_FACTOR = "RideFactor";

    /// <summary>Its local position under the rider's actor while ridden.</summary>
    public Vector3 offsetFromPlayer;

    /// <summary>Top speed, in units a second.</summary>
    public float rideSpeed = 6;

    /// <summary>The speed that its clips were made for: "RideFactor" becomes the top speed over this. 0 leaves it.</summary>
    public float rideFactorBase;

    /// <summary>The rider's gravity while riding; 0 or more flies.</summary>
    public float gravity = -15;

    /// <summary>The sound of landing.</summary>
    public AudioClip? clipLand;

    /// <summary>Its footsteps on any ground, played in turn.</summary>
    public List<AudioClip?> clipMove = [];

    /// <summary>How far ahead it looks for obstacles, in units.</summary>
    public float moveClearance = 1.5f;

    /// <summary>Dust and splashes, on while it moves.</summary>
    public List<ParticleEmitter?> moveParticles = [];

    private AudioSource? audioSource;
    private bool isStepless;

    public Vector3 moveDir { get; private set; }

    public float currentRideSpeed { get; private set; }

    public override void onLanded()
    {
        if (clipLand is not null && actor.exists())
            SoundPoolMgr.instance.playClip(actor.sceneObject, clipLand);
    }

    /// <summary>The rider has got off. A mount left facing water walks back out of it.</summary>
    public virtual void notifyDeactivated()
    {
        actor = null;
        setMoveParticles(false);
        currentRideSpeed = 0;
        setAnimatorParam(AnimatorGameModel.PARAM_SPEED, 0);

        if (MyGameMgr.getInstance().isWater(transform.position + transform.forward, out _, out _))
            configureMover().startMove([transform.position - transform.forward * WATER_RETREAT_DISTANCE], 0);
        tiltToTerrain();
    }

    public void setMoveParticles(bool isEmitting)
    {
        foreach (ParticleEmitter? emitter in moveParticles)
            emitter.orNull()?.emitting = isEmitting;
    }

    public void clampToWorld()
    {
        Vector3 position = transform.position;
        int mask = MyGameMgr.layerMaskWorldOnly;
        if (
            MyGameMgr
                .getInstance()
                .getWorldHeight(CLAMP_PROBE_HEIGHT, position, CLAMP_PROBE_LENGTH, mask, out float height, out _)
        )
            transform.position = position with { Y = height };
    }

    protected override void onWake()
    {
        if (!GameMgr.instance.exists())
            return;

        init();
        configureMover().clampToGround();
        tiltToTerrain();
        audioSource = getComponent<AudioSource>();
        if (!audioSource.exists())
            this.reportMissing("an AudioSource");
        if (rideFactorBase > 0)
            setAnimatorParam(PARAM_RIDE_FACTOR, rideSpeed / rideFactorBase);
    }

    protected override void onEachFrame()
    {
        if (actor.exists())
            onRiddenFrame(actor);
        else if (audioSource.exists() && audioSource.isPlaying)
            audioSource.stop();
    }

    protected override List<AudioClip?> getFootstepClips()
    {
        // Said once, not at every step.
        if (clipMove.Count == 0 && !isStepless)
        {
            isStepless = true;
            this.reportMissing(nameof(clipMove));
        }
        return clipMove;
    }

    protected virtual void onRiddenFrame(GameActor rider)
    {
        if (rider.gameModel?.animator.orNull() is { } riderAnimator)
            setAnimatorParam(AnimatorGameModel.PARAM_SPEED, riderAnimator.getFloat(AnimatorGameModel.PARAM_SPEED));
        updateMovement(rider);
        tiltToTerrain();
    }

    protected void updateMovement(GameActor rider)
    {
        if (CutScene.cutSceneIsRunning)
        {
            halt(remainingSpeed: 0);
            return;
        }
        if (rider.moveDir == Vector3.Zero)
        {
            halt(easeSpeedTo(0));
            return;
        }

        Vector3 origin = rider.transform.pointToWorld(rider.controller.center);
        Vector3 forward = rider.transform.forward;
        if (!Physics.castRay(origin, forward, out CastHit hit, moveClearance, MyGameMgr.layerMaskWorldWithDefault))
            steer(rider.moveDir, TURN_RATE);
        else if ((-forward).angleTo(hit.normal) >= rider.controller.slopeLimit)
            steer(veerFrom(hit.normal, rider.transform), VEER_RATE);
    }

    /// <summary>The level direction that glances off an obstacle.</summary>
    private static Vector3 veerFrom(Vector3 normal, Transform rider)
    {
        Vector3 aside = Vector3.Dot(normal, rider.right) > 0 ? rider.right : -rider.right;
        return (Vector3.Reflect(rider.forward, normal) + aside).flat.normalized;
    }

    private void steer(Vector3 direction, float rate)
    {
        moveDir = moveDir.lerp(direction, rate * Time.delta);
        currentRideSpeed = easeSpeedTo(rideSpeed);
        setMoveParticles(true);
    }

    private void halt(float remainingSpeed)
    {
        moveDir = Vector3.Zero;
        currentRideSpeed = remainingSpeed;
        setMoveParticles(false);
    }

    private float easeSpeedTo(float speed) => Maths.lerp(currentRideSpeed, speed, SPEED_EASE_RATE * Time.delta);

    private TransformMoverAnimator configureMover() =>
        TransformMoverAnimator.configure(sceneObject, rideSpeed, true, SPEED_PARAMETER);
}
