namespace Ostral.Screens;

/// <summary>Takes over a released slot, which is then not run.</summary>
public delegate void ActionWheelReleased(SimpleGUIElement elem);

/// <summary>
/// The quick-action selector: the player presses inside it, slides onto a slot and lets go to use that slot's item or
/// talent. Subclasses decide how the slots appear and disappear.
/// </summary>
public abstract partial class ActionWheelBase : SimpleGUIElement
{
    /// <summary>Push buttons with a <see cref="BtnActorAction"/>; the first lowest and leftmost, the last opposite.</summary>
    public SimpleGUIElement[] actionButtons = [];

    /// <summary>The label that names the slot under the finger.</summary>
    public SimpleQuad? elemInfo;

    private const int NO_FINGER = -1;
    private const int SHORTCUT_KEYS = 8;
    private const float TRANSITION_SECONDS = 0.3f;
    private const float INFO_LIFT_SHARE = 0.1f;
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_SECONDS = 0.3f;

    private static readonly Vector2 INFO_PADDING = new(1, 0.5f);

    /// <summary>Set while a screen is linking something to the wheel.</summary>
    public ActionWheelReleased? releaseHandler { get; set; }

    public int fingerId { get; private set; } = NO_FINGER;
    public bool isGrabbed => fingerId != NO_FINGER;

    /// <summary>Whether any slot is on the screen, also while the wheel fades out.</summary>
    public bool isDrawn => actionButtons.Any(static slot => slot.isEnabled);

    private Vector2 bottomLeft => actionButtons[0].r.getLowerLeft();
    private Vector2 upperRight => actionButtons[^1].r.getUpperRight();

    // A player's number keys must not use items from menus or cut-scenes, nor bind a slot of a hidden wheel.
    private bool acceptsShortcuts =>
        App.isDev
        || (
            InputHandler.inputMode == InputHandler.InputMode.MOUSE_AND_KEY
            && Hud.isPlaying
            && (releaseHandler is null ? !GameMgr.isGamePaused() && !CutScene.cutSceneIsRunning : isEnabled)
        );

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        reset();
        calcScreenRect();
        SimpleGUI.instance.addElement(this, receiveEvents: true);
    }

    public override void hide(bool immediate)
    {
        bool wasShown = isEnabled;
        isEnabled = false;
        if (immediate)
        {
            stopAllTasks();
            hideActionButtons();
        }
        else if (wasShown)
        {
            startTransition(doHide());
        }
    }

    public virtual void hideActionButtons()
    {
        foreach (SimpleGUIElement slot in actionButtons)
            slot.hide(true);
    }

    public override void calcScreenRect()
    {
        if (actionButtons.Length > 0)
            r.setCorners(bottomLeft, upperRight);
    }

    public override bool isInBounds(Vector2 pos, int fingerId) =>
        (isGrabbed && fingerId == this.fingerId) || r.Contains(pos);

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        this.fingerId = fingerId;
        return true;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        SimpleGUIElement? hovered = null;
        foreach (SimpleGUIElement slot in actionButtons)
        {
            if (slot.r.Contains(pos))
                hovered = slot;
        }

        if (hovered is null)
            elemInfo?.hide(true);
        else
            showInfo(hovered.elemData2, pos);
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId) => letGo();

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        Log.info("Action Wheel processReleased");
        foreach (SimpleGUIElement slot in actionButtons)
        {
            if (slot.r.Contains(pos))
                release(slot, pos, fingerId);
        }
        return letGo();
    }

    public void simulatePressAndRelease(int index)
    {
        if (actionButtons.ElementAtOrDefault(index) is not { } slot)
            Log.info($"Action wheel has no slot {index}");
        else if (releaseHandler is not null)
            releaseHandler(slot);
        else
            slot.getComponent<BtnActorAction>()?.onEvent(slot);
    }

    public void reset() => fingerId = NO_FINGER;

    public void forceReset() => reset();

    /// <summary>The progress of a show or hide in real time, one value a frame from 0 to exactly 1.</summary>
    protected static IEnumerable<float> transitionSteps()
    {
        for (float elapsed = 0, t = 0; t < 1; elapsed += Hud.realDelta)
            yield return t = TransformAnimator.progress(elapsed, TRANSITION_SECONDS);
    }

    protected abstract IEnumerator<Wait> doHide();

    /// <summary>Ends the show or hide under way, which would otherwise undo this one.</summary>
    protected void startTransition(IEnumerator<Wait> transition)
    {
        stopAllTasks();
        startTask(transition);
    }

    protected void showActionButtons()
    {
        foreach (SimpleGUIElement slot in actionButtons)
            slot.show(true);
        calcScreenRect();
    }

    protected void setSlotsAlpha(float alpha)
    {
        foreach (SimpleGUIElement slot in actionButtons)
        {
            if (slot.findMaterial() is { } material)
                material.color = material.color.withAlpha(alpha);
            // The slot's key number fades with its icon.
            slot.getTextElement()?.setTextAlpha(alpha);
        }
    }

    protected override void onEachFrame()
    {
        for (int i = 0; i < SHORTCUT_KEYS; i++)
        {
            if (Input.wentDown(Key.Digit1 + i) && acceptsShortcuts)
            {
                simulatePressAndRelease(i);
                return;
            }
        }
    }

    private void showInfo(string name, Vector2 fingerPos)
    {
        if (elemInfo?.getTextElement() is not { } label)
            return;

        elemInfo.setPositionScreenAbsolute(fingerPos + new Vector2(0, INFO_LIFT_SHARE * Screen.height));
        elemInfo.setLabelText(name);
        elemInfo.setSize(label.getWorldSize() + INFO_PADDING);
        if (!elemInfo.isEnabled)
            elemInfo.show(true);
    }

    private void release(SimpleGUIElement slot, Vector2 pos, int finger)
    {
        if (releaseHandler is not null)
            releaseHandler(slot);
        else
            slot.processReleased(pos, finger);

        slot.animateScale(
            TransformAnimator.TransformOp.PingPong,
            new Vector3(PULSE_SCALE),
            Vector3.One,
            0,
            PULSE_SECONDS
        );
        slot.effectReleased.orNull()?.execute(slot);
    }

    private bool letGo()
    {
        reset();
        elemInfo?.hide(true);
        return true;
    }
}
