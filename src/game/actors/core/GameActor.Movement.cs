namespace Ostral.Actors;

// The movement step. The actor only works out its wishes here: the model's animator driver moves the capsule.
public partial class GameActor
{
    /// <summary>The gravity that returns when swimming, flying or riding ends.</summary>
    public const float DEFAULT_GRAVITY = -10;

    /// <summary>Keeps the capsule pressed to the ground, also downhill.</summary>
    public const float GROUNDED_MOVE_Y = -3;

    private const float FALLING_SPEED = 6;
    private const float NOTICEABLE_LANDING_SPEED = 5;
    private const float HARMFUL_LANDING_SPEED = 8;
    private const float OUT_OF_WORLD_SPEED = 50;
    private const float LANDING_SHAKE_PER_SPEED = 0.1f;
    private const float LANDING_SHAKE_SECONDS = 0.25f;
    private const int FALL_DAMAGE_DIVISOR = 3;
    private const int LAST_LEVEL_WITH_SOFT_FALLS = 4;
    private const float GROUND_SEARCH_DISTANCE = 20;
    private const float GROUND_CLEARANCE = 0.1f;

    private float forcePower;
    private Vector3 vForceDir;

    /// <summary>Where the actor steers in this frame. Its length is the strength, so it is not normalised.</summary>
    public Vector3 moveDir { get; set; }

    /// <summary>Vertical speed in units per second, negative downward.</summary>
    public float moveY { get; set; }

    /// <summary>The share of full speed that the behaviour wants; 0 leaves it to <see cref="moveDir"/>.</summary>
    public float speedFactor { get; set; }

    /// <summary>Displacement by a moving platform, waiting for the capsule's next move.</summary>
    public Vector3 platformMove { get; set; }

    /// <summary>Displacement by climbing, waiting for the capsule's next move.</summary>
    public Vector3 climbMove { get; set; }

    public float timeLastGrounded { get; set; }

    public bool groundedLastFrame { get; set; }

    public bool isFalling => moveY <= -FALLING_SPEED && !groundedLastFrame && !isSwimming && !isRiding;

    public float getMoveY() => moveY;

    /// <summary>Called once a frame by whatever steers the actor, after it has set <see cref="moveDir"/>.</summary>
    public void doMovement()
    {
        if (isDisabled)
            moveDir = new Vector3(0, moveDir.Y, 0);

        updateLookDir();
        updateAppliedForce();
        if (!isClimbing)
            moveY += gravity * Time.delta;

        if (!controller.isGrounded || isClimbing || isSwimming || isFlying)
            stepAirborne();
        else
            stepGrounded();
    }

    public void updateMoveDir(Vector3 position) => moveDir = offsetTo(position).flat.normalized;

    public void applyForce(Vector3 direction, float power)
    {
        forcePower += power;
        vForceDir += direction;
    }

    /// <summary>Teleports the actor, which does not count as a fall.</summary>
    public void setWorldPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        transform.position = position;
        transform.rotation = rotation;
        timeLastGrounded = Time.now;
        groundedLastFrame = true;
        moveY = 0;
        if (!isPlayer())
            return;

        PlayerInterface.instance.clearAutoMove();
        if (SwipeLook.instance.orNull() is { } touchLayer)
        {
            CameraMgr.instance.cameraMode.onReset();
            touchLayer.clearLook();
        }
    }

    /// <summary>Lifts an actor that has sunk into the ground, and stands its capsule on its feet again.</summary>
    public void placeMyselfOnGround()
    {
        Vector3 position = transform.position;
        bool hasGround = MyGameMgr
            .getInstance()
            .getWorldHeight(0, position, GROUND_SEARCH_DISTANCE, MyGameMgr.layerMaskWorld, out float ground, out _);
        if (hasGround && position.Y < ground + GROUND_CLEARANCE)
        {
            transform.position = position with { Y = ground + GROUND_CLEARANCE };
            Log.info("Below ground height!!!!!!!!!!!!!!!!!");
        }
        controller.center = new Vector3(0, controller.height / 2, 0);
        moveY = 0;
    }

    private void updateAppliedForce()
    {
        if (forcePower <= 0)
            return;

        moveDir += vForceDir * forcePower;
        forcePower = Math.Max(0, forcePower - friction * Time.delta);
        if (forcePower == 0)
            vForceDir = Vector3.Zero;
    }

    private void stepAirborne()
    {
        groundedLastFrame = false;
        if (moveY >= -OUT_OF_WORLD_SPEED)
            return;

        if (!isPlayer())
        {
            calcFallDamage();
        }
        else if (SceneObject.findComponent<SafeSpot>() is { } safeSpot)
        {
            transform.position = safeSpot.transform.position;
            moveY = GROUNDED_MOVE_Y;
        }
    }

    private void stepGrounded()
    {
        timeLastGrounded = Time.now;
        if (!groundedLastFrame && moveY < -NOTICEABLE_LANDING_SPEED && isPlayer())
            landPlayer(-moveY);
        moveY = GROUNDED_MOVE_Y;
        groundedLastFrame = true;
    }

    private void landPlayer(float speed)
    {
        CameraMgr.instance.cameraMode.onLanded(speed);
        if (speed <= HARMFUL_LANDING_SPEED || CutScene.cutSceneIsRunning)
            return;

        CameraMgr.instance.shakeCamera(transform.position, LANDING_SHAKE_PER_SPEED * speed, LANDING_SHAKE_SECONDS);
        calcFallDamage();
    }

    private void calcFallDamage()
    {
        int speed = (int)-moveY;
        int damage = speed * speed / FALL_DAMAGE_DIVISOR;
        if (level <= LAST_LEVEL_WITH_SOFT_FALLS)
            damage = Math.Min(damage, currentHealth / 2);
        if (damage < 1)
            return;

        Log.info($"fall damage: {damage}");
        applyHealthChange(-damage, null);
        if (!isDead)
            gameModel?.playSound(SoundPoolCombatSource.EventId.PAIN);
    }
}
