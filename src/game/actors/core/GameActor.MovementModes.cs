using ActionID = Ostral.Presentation.AnimatorGameModel.ActionID;

namespace Ostral.Actors;

// Sneaking, swimming, climbing, flying and riding, and the short moves that change the capsule.
public partial class GameActor
{
    private const float CAPSULE_RADIUS = 0.25f;
    private const float CLIMBING_RADIUS = 0.1f;
    private const float STEP_OFFSET = 0.35f;
    private const float DODGE_STEP_OFFSET = 1;
    private const float DODGE_SECONDS = 1;
    private const int DODGE_SOUND_CHANCE = 15;
    private const float TAKE_OFF_SPEED = 3;
    private const float JUMP_OVER_SPEED = 4;
    private const float RIDING_CAMERA_DISTANCE = 5;
    private const string STEALTH_ICON = "Stealth";

    /// <summary>Cannot be switched on while swimming, riding or climbing.</summary>
    public bool isSneaking
    {
        get;
        set
        {
            if (value == field || (value && (isSwimming || isRiding || isClimbing)))
                return;

            field = value;
            if (gameModel is { } model)
            {
                var mode = value ? ShaderConfig.ShaderMode.STEALTH : ShaderConfig.ShaderMode.NORMAL;
                ShaderConfig.configureShaders(model.sceneObject, mode);
            }
        }
    }

    public bool isSwimming
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (value)
                startSwimming();
            else
                gravity = DEFAULT_GRAVITY;
        }
    }

    public bool isUnderwater { get; set; }

    public float waterDepth { get; set; }

    /// <summary>The water volume that the actor swims in.</summary>
    public EnvironmentEffectActor? waterEffect
    {
        get => field.orNull();
        set;
    }

    /// <summary>A climber's capsule is thin, so that it slips past the edge.</summary>
    public bool isClimbing
    {
        get;
        set
        {
            if (value != field)
                controller.radius = value ? CLIMBING_RADIUS : CAPSULE_RADIUS;
            field = value;
        }
    }

    public bool isClimbingDown { get; set; }

    /// <summary>The ledge that <see cref="climb"/> would take.</summary>
    public SceneObject? objClimbTarget
    {
        get => field.orNull();
        set;
    }

    /// <summary>Whoever starts or ends the flight also sets <see cref="gravity"/>.</summary>
    public bool isFlying
    {
        get;
        set
        {
            field = value;
            if (value)
                moveY = TAKE_OFF_SPEED;
        }
    }

    public Vehicle? vehicle
    {
        get => field.orNull();
        private set;
    }

    public bool isRiding => vehicle is not null;

    public Vehicle? getVehicle() => vehicle;

    public bool canRideHere() => !isSwimming;

    public virtual void setVehicle(Vehicle mount)
    {
        isSneaking = false;
        vehicle = mount;
        mount.configureRidable(this);
        if (!isPlayer())
            return;

        CameraMgr.instance.cameraModeId = CameraMgr.Mode.Ride;
        (CameraMgr.instance.cameraMode as CameraModeRide)?.rideViewAnimate();
        PlayerInterface.instance.targetCameraDistance = RIDING_CAMERA_DISTANCE;
    }

    /// <summary>Unless <paramref name="instant"/>, it is refused in the air and the camera glides back.</summary>
    public void dismount(bool instant)
    {
        if (!instant && !controller.isGrounded)
        {
            onGameMessage("You must land to dismount.");
            return;
        }

        vehicle?.onDeactivate(this);
        vehicle = null;
        if (!isPlayer())
            return;

        if (CameraMgr.instance.cameraMode is CameraModeRide rideCamera)
        {
            if (!instant)
                rideCamera.rideViewAnimate();
            CameraMgr.instance.cameraModeId = CameraMgr.Mode.Third;
        }
        PlayerInterface.instance.updateGuiIcons(true);
    }

    public void climb()
    {
        if (objClimbTarget?.getComponent<ClimbableLedge>() is not { } ledge)
            return;

        if (isRiding)
            onGameMessage("You must first dismount.");
        else if (!isDead)
            ledge.startClimbing(this);
    }

    /// <summary>Lets go of the ladder or ledge. One who has dropped into water goes on floating.</summary>
    public void endClimb()
    {
        isClimbing = false;
        isClimbingDown = false;
        gravity = isSwimming ? 0 : DEFAULT_GRAVITY;
    }

    public void forceBreakStealth()
    {
        if (!isSneaking)
            return;

        foreach (var effect in gameEffectMgr.listGameEffects)
        {
            if (effect.iconName == STEALTH_ICON)
                effect.remove = true;
        }
    }

    public void dodge()
    {
        if (animatorGameModel?.runAction(ActionID.Dodge) == true)
            startTask(doDodge());
    }

    public void jumpOver()
    {
        animatorGameModel?.runAction(ActionID.JumpOver);
        startTask(doJumpOver());
    }

    private void startSwimming()
    {
        isSneaking = false;

        // Dismounting restores gravity, so it comes first.
        if (isRiding)
            dismount(instant: true);
        gravity = 0;

        if (animatorGameModel is { } driver && driver.canInterruptState())
            driver.resetAnimationState();
    }

    private IEnumerator<Wait> doDodge()
    {
        gameModel?.playSound(SoundPoolCombatSource.EventId.EXERT, DODGE_SOUND_CHANCE);
        applyManaChange(-level, null);

        bool isDone = false;
        for (float elapsed = 0; !isDone; )
        {
            isDone = elapsed > DODGE_SECONDS;
            controller.stepOffset = DODGE_STEP_OFFSET;
            elapsed += Time.delta;
            yield return Wait.frame;
        }
        controller.stepOffset = STEP_OFFSET;
        forceBreakStealth();
    }

    /// <summary>One frame of climbing lifts the actor off the ground, where its upward speed would be reset.</summary>
    private IEnumerator<Wait> doJumpOver()
    {
        yield return Wait.frame;
        yield return Wait.frame;
        isClimbing = true;
        moveY = JUMP_OVER_SPEED;
        yield return Wait.frame;
        isClimbing = false;
    }
}
