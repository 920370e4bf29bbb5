namespace Ostral.Control;

/// <summary>
/// The touch layer over the 3-D view, which gets whatever input no other element takes. It turns the view, and is the
/// only thing that advances the camera mode.
/// </summary>
public sealed partial class SwipeLook : TouchBand
{
    /// <summary>The look speed, until the options replace it.</summary>
    public float sensitivity = 30;

    /// <summary>How far from the character's chest a thing can be used, in units.</summary>
    public float activatableRadius = 1.3f;

    /// <summary>A label that is emptied and hidden whenever there is no look target.</summary>
    public SimpleText? labelLookAt;

    /// <summary>The gamepad button that climbs, uses and talks.</summary>
    public InputHandler.ControllerInput btnActivate;

    /// <summary>The key that does the same.</summary>
    public Key keyActivate;

    public const string MSG_ACTIVATE = "onActivate";
    public const string MSG_LOOK = "onLook";

    /// <summary>How many samples the look input is averaged over.</summary>
    public const int SMOOTHING = 10;

    private const float DEGREES_PER_LOOK_UNIT = 10;
    private const float STICK_LOOK_SCALE = 8;
    private const float MOUSE_LOOK_SCALE = 10;
    private const float STICK_ZOOM_STEP = 0.1f;
    private const float WHEEL_ZOOM_STEP = 0.25f;
    private const float DEV_WHEEL_ZOOM_STEP = 0.5f;
    private const float MAX_FIRST_PERSON_PITCH = 20;
    private const float STEEP_UP_DOT = 0.8f;
    private const float STEEP_DOWN_DOT = 0.9f;
    private static readonly float steepUpPitch = MathF.Asin(STEEP_UP_DOT) * Maths.RAD_TO_DEG;
    private static readonly float steepDownPitch = MathF.Asin(STEEP_DOWN_DOT) * Maths.RAD_TO_DEG;
    private const float VIEW_ALIGNED_DOT = 0.99f;
    private const float MAX_VIEW_TURN_SECONDS = 3;

    private readonly float[] xDeltas = new float[SMOOTHING];
    private readonly float[] yDeltas = new float[SMOOTHING];
    private int iteration;

    // This frame's look input.
    private float xaggregate;
    private float yaggregate;

    public static SwipeLook instance { get; private set; } = null!;

    /// <summary>The pitch of the player's model in first person, in degrees.</summary>
    public float lookAngleFirstPerson { get; set; }

    private static PlayerInterface control => PlayerInterface.instance;
    private static GameActor player => control.currentActor;
    private static Transform tCamControl => control.getCamControlTransform();
    private static bool isFirstPerson => CameraMgr.instance.cameraModeId == CameraMgr.Mode.First;

    public override void processController()
    {
        float x = InputHandler.ControllerInput.RStickX.getAxis();
        float y = InputHandler.ControllerInput.RStickY.getAxis();
        addLookSample(new Vector2(x, y) * STICK_LOOK_SCALE);
        if (!InputHandler.hasController)
            return;

        if (InputHandler.ControllerInput.BtnRStick.getButton())
        {
            float push = InputHandler.ControllerInput.LStickY.getAxis();
            control.targetCameraDistance -= push * STICK_ZOOM_STEP;
        }
        findAutoTarget();
        // A press that a button of a screen took, such as a tutorial's OK, is not also one in the world.
        if (btnActivate.getButtonDownConsume())
            activateInReach();
    }

    public override void processMouseAndKey()
    {
        bool isHeld = Input.isHeld(MouseButton.Right);
        // In the frame of the press the mouse has only come to where the drag starts: travel after a press waits
        // for the next frame, so all that this frame holds went before it.
        bool isLooking = isHeld && !Input.wentDown(MouseButton.Right);
        float scale = isLooking ? Time.delta * sensitivity * MOUSE_LOOK_SCALE : 0;
        // The pointer would meet the window's edge long before the player has turned far enough.
        if (isHeld)
            Input.holdPointer();
        xaggregate = Input.axis(Input.MOUSE_X) * scale;
        yaggregate = Input.axis(Input.MOUSE_Y) * scale;
        zoomByWheel(WHEEL_ZOOM_STEP);
        iteration++;
        if (keyActivate != Key.None && Input.wentDown(keyActivate))
            activateInReach();
    }

    public void resetInputDeltas()
    {
        Array.Clear(xDeltas);
        Array.Clear(yDeltas);
    }

    /// <summary>Swings the view slowly towards a direction.</summary>
    public void rotateView(Vector3 targetView) => startTask(doViewRotate(targetView.normalized));

    /// <summary>Turns the view about the vertical, in degrees.</summary>
    public void modifyLookAngle(float deltaY) =>
        tCamControl.rotation = Quaternion.around(Vector3.up, deltaY) * tCamControl.rotation;

    protected override void setUp() => guiLayer = BOTTOM_LAYER;

    protected override void onWake() => instance = this;

    protected override void onSceneLoaded() => clearLook();

    protected override void onAfterFrame()
    {
        if (!PlayerInterface.instance.exists())
            return;

        updateMultiTouch();
        if (!objLookAt.exists() && labelLookAt.exists() && labelLookAt.isEnabled)
            clearLook();

        applyLook();
        CameraMgr.instance.cameraMode.update();
        xaggregate = yaggregate = 0;

        if (!isEnabled)
        {
            clearLook();
            return;
        }

        probeForLedge();
        lookAtObject(findNearbyActivatable());
        if (App.isDev)
            zoomByWheel(DEV_WHEEL_ZOOM_STEP);
    }

    // Over a list the wheel scrolls the list instead.
    private static void zoomByWheel(float step)
    {
        if (!SimpleGUI.instance.isWheelTaken)
            control.targetCameraDistance -= MathF.Sign(Input.axis(Input.MOUSE_WHEEL)) * step;
    }

    private static float average(float[] samples) => samples.Sum() / SMOOTHING;

    private static IEnumerator<Wait> doViewRotate(Vector3 view)
    {
        for (float elapsed = 0; elapsed <= MAX_VIEW_TURN_SECONDS; elapsed += Time.delta)
        {
            if (Vector3.Dot(tCamControl.forward, view) >= VIEW_ALIGNED_DOT)
                break;

            tCamControl.rotation = tCamControl.rotation.slerp(Quaternion.looking(view), Time.delta);
            yield return Wait.frame;
        }
    }

    private static void turnRig(float pitchDown, float yaw)
    {
        Transform rig = tCamControl;
        float rise = rig.forward.Y;
        if ((rise > STEEP_UP_DOT && pitchDown < 0) || (-rise > STEEP_DOWN_DOT && pitchDown > 0))
            pitchDown = 0;

        // However far the mouse went in one frame, the view stops where it counts as steep: one long frame would
        // otherwise carry it to straight up, with the camera on the floor under the character, or over, facing the
        // other way. A view already steeper, turned there by something else, is left where it is.
        float was = Maths.angleBetween(0, rig.eulerAngles.X);
        float pitch = Maths.clamp(was + pitchDown, MathF.Min(was, -steepUpPitch), MathF.Max(was, steepDownPitch));
        Quaternion turned = rig.rotation * Quaternion.around(Vector3.up, yaw);
        rig.rotation = Quaternion.euler(pitch, turned.eulerAngles.Y, 0);
    }

    private void addLookSample(Vector2 delta)
    {
        iteration %= SMOOTHING;
        xDeltas[iteration] = delta.X;
        yDeltas[iteration] = delta.Y;
        iteration++;
        xaggregate = sensitivity * average(xDeltas) * Time.delta;
        yaggregate = sensitivity * average(yDeltas) * Time.delta;
    }

    private void applyLook()
    {
        float pitchDown = (MyGameMgr.optionInvertY ? yaggregate : -yaggregate) * DEGREES_PER_LOOK_UNIT;
        float yaw = xaggregate * DEGREES_PER_LOOK_UNIT;
        lookAngleFirstPerson = Maths.clamp(
            lookAngleFirstPerson + pitchDown,
            -MAX_FIRST_PERSON_PITCH,
            MAX_FIRST_PERSON_PITCH
        );
        if (isFirstPerson)
            turnBody(yaw);
        else
            turnRig(pitchDown, yaw);
    }

    private void turnBody(float yaw)
    {
        if (player.gameModel.orNull() is not { } model)
            return;

        Transform body = player.transform;
        float turnSpeed = model.animator.orNull()?.getFloat(AnimatorGameModel.PARAM_TURN_SPEED) ?? 0;
        body.rotation *= Quaternion.around(Vector3.up, yaw * turnSpeed);
        if (player.moveDir != Vector3.Zero)
            AutoTurn.follow(body, 0, Quaternion.looking(player.moveDir).eulerAngles.Y);
        model.transform.localRotation = Quaternion.euler(lookAngleFirstPerson, 0, 0);
    }
}
