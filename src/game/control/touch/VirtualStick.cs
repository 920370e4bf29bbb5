namespace Ostral.Control;

/// <summary>
/// The movement stick; the quad is its knob. A gamepad and the W, A, S and D keys steer through it too, and the player
/// controller reads it once a frame.
/// </summary>
public sealed class VirtualStick : SimpleQuad
{
    /// <summary>Touches nearer the centre than this fraction of the span are not taken.</summary>
    public float minRadius = 0.1f;

    /// <summary>The knob's reach, as a fraction of the span, which is 0.4 of the quad's width.</summary>
    public float maxRadius = 1;

    /// <summary>Whether it keeps its finger, wherever that moves.</summary>
    public bool enableGrab = true;

    /// <summary>Whether it hides until a finger lands in the lower left, and then appears there.</summary>
    public bool floatingPos = true;

    /// <summary>Whether W, A, S and D steer in the mouse-and-keyboard mode and in development.</summary>
    public bool simulateWASDKeys;

    /// <summary>The gamepad axis for left and right.</summary>
    public InputHandler.ControllerInput controlAxisX;

    /// <summary>The gamepad axis for back and forward.</summary>
    public InputHandler.ControllerInput controlAxisY;

    private const float SPAN_PER_WIDTH = 0.4f;
    private const float FLOATING_AREA_WIDTH = 0.3f;
    private const float FLOATING_AREA_HEIGHT = 0.65f;
    private const float TAP_SECONDS = 0.5f;
    private const float RETURN_SECONDS = 0.3f;
    private const float SCALE_SECONDS = 0.5f;

    private int fingerId = -1;
    private float timeGrabbed;
    private Vector2 centerPos;
    private float minSpan;
    private float maxSpan;
    private bool isFloatingPinned;
    private bool keysDownLastFrame;
    private bool keysWaitForRelease;
    private bool isPushedByGamepad;

    /// <summary>Where it points: of unit length, or zero.</summary>
    public Vector2 vDir { get; private set; }

    /// <summary>How far it is pushed: 0 to 1, or a little more from the corner of a gamepad's stick.</summary>
    public float power { get; set; }

    public bool isGrabbed { get; set; }

    public bool isSteeredByKeys => keysDownLastFrame && power > 0;

    private bool usesKeys =>
        simulateWASDKeys && (App.isDev || InputHandler.inputMode == InputHandler.InputMode.MOUSE_AND_KEY);

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        calcScreenRect();
        centerPos = r.getCenter();
        float span = SPAN_PER_WIDTH * getScreenWidth();
        minSpan = span * minRadius;
        maxSpan = span * maxRadius;
        SimpleGUI.instance.addElement(this, receiveEvents: true);
        reset(animateToCenter: true);

        if (usesKeys)
            floatingPos = false;
        if (floatingPos)
            unpin(animate: false);
    }

    public override bool isInBounds(Vector2 pos, int fingerId)
    {
        if (!MyGameMgr.optionVirtualButtons)
            return false;

        bool isInFloatingArea =
            pos.X < FLOATING_AREA_WIDTH * Screen.width && pos.Y < FLOATING_AREA_HEIGHT * Screen.height;
        if ((floatingPos && !isFloatingPinned && isInFloatingArea) || (isGrabbed && fingerId == this.fingerId))
            return true;

        float distance = Vector2.Distance(centerPos, pos);
        return minSpan <= distance && distance <= maxSpan;
    }

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        stopAnimation(resetScaleAndRotation: !floatingPos);
        if (floatingPos)
            pinToPos(pos, animate: true);
        if (enableGrab)
        {
            isGrabbed = true;
            this.fingerId = fingerId;
            timeGrabbed = Time.now;
        }
        calcState(pos);
        return false;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        calcState(pos);
        return false;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        if (!enableGrab)
            letGo(animate: true);
        return false;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        if (!enableGrab)
            return false;

        letGo(animate: true);
        if (Time.now - timeGrabbed < TAP_SECONDS)
            SwipeLook.instance.orNull()?.processSingleTap(pos, fingerId);
        return false;
    }

    public override void processController()
    {
        if (isGrabbed)
            return;

        // With the right stick pressed in, the left one zooms.
        bool isZooming = InputHandler.ControllerInput.BtnRStick.getButton();
        Vector2 push = isZooming ? Vector2.Zero : new Vector2(controlAxisX.getAxis(), controlAxisY.getAxis());
        power = push.Length();
        vDir = push.normalized;
        isPushedByGamepad = power > 0;
    }

    public void forceReset() => letGo(animate: false);

    public void reset(bool animateToCenter)
    {
        power = 0;
        isGrabbed = false;
        isPushedByGamepad = false;
        vDir = Vector2.Zero;
        if (animateToCenter)
            animateToPositionGuiRelative(relPos, 0, RETURN_SECONDS);
        else
            updatePosition();
    }

    /// <summary>Centres a floating stick on a screen position and shows it.</summary>
    public void pinToPos(Vector2 pos, bool animate)
    {
        setPositionGuiRelative(screenToGui(pos));
        Vector3 scale = transform.localScale;
        transform.localScale = Vector3.One;
        calcScreenRect();
        centerPos = r.getCenter();
        transform.localScale = scale;

        scaleTo(Vector3.One, animate);
        isFloatingPinned = true;
    }

    public void unpin(bool animate)
    {
        isFloatingPinned = false;
        scaleTo(Vector3.Zero, animate);
    }

    protected override void onEachFrame()
    {
        // No further poll would come to say that the push has ended.
        if (isPushedByGamepad && !(InputHandler.hasController && isEnabled))
            reset(animateToCenter: false);
        if (!initialized || !usesKeys)
            return;

        // A cut-scene halts the walk: keys held through it walk again once they are let go and pressed anew.
        if (CutScene.cutSceneIsRunning)
            haltKeys();
        else
            steerByKeys();
    }

    private void haltKeys()
    {
        if (keysDownLastFrame)
            reset(animateToCenter: true);
        keysDownLastFrame = false;
        keysWaitForRelease = true;
    }

    private void steerByKeys()
    {
        bool areKeysDown = Input.isHeld(Key.W) || Input.isHeld(Key.A) || Input.isHeld(Key.S) || Input.isHeld(Key.D);
        if (keysWaitForRelease && areKeysDown && !wasKeyPressedAnew())
            return;

        keysWaitForRelease = false;
        if (areKeysDown)
            calcState(centerPos + new Vector2(readKeys(Key.A, Key.D), readKeys(Key.S, Key.W)) * maxSpan);
        else if (keysDownLastFrame)
            reset(animateToCenter: true);
        keysDownLastFrame = areKeysDown;
    }

    private static bool wasKeyPressedAnew() =>
        Input.wentDown(Key.W) || Input.wentDown(Key.A) || Input.wentDown(Key.S) || Input.wentDown(Key.D);

    private static float readKeys(Key less, Key more) => (Input.isHeld(more) ? 1 : 0) - (Input.isHeld(less) ? 1 : 0);

    private void letGo(bool animate)
    {
        // A stick that is still growing would outgrow its unpinning and stay on the screen.
        if (isFloatingPinned && isEnabled)
            stopAnimation(resetScaleAndRotation: false);
        reset(animate);
        if (floatingPos)
            unpin(animate);
    }

    private void scaleTo(Vector3 scale, bool animate)
    {
        if (animate)
            animateScale(TransformAnimator.TransformOp.Animate, scale, scale, 0, SCALE_SECONDS);
        else
            transform.localScale = scale;
    }

    private void calcState(Vector2 pos)
    {
        Vector2 offset = pos - centerPos;
        power = Maths.clamp01(offset.Length() / maxSpan);
        vDir = offset.normalized;
        setPositionScreenAbsolute(centerPos + vDir * power * maxSpan);
    }
}
