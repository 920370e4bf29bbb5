namespace Ostral.Gui;

/// <summary>A knob that moves in any direction and reports its drags to an <see cref="AnimatedButtonHandler"/>.</summary>
public class AnimatedButton : KnobButton
{
    /// <summary>Whether it keeps a finger that slides off, and springs back only on the release.</summary>
    public bool enableGrab = true;

    private AnimatedButtonHandler? btnHandler;
    private ButtonState tmpState;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        btnHandler = (objHandler.orNull() ?? sceneObject).getComponent<AnimatedButtonHandler>();
        if (btnHandler is null)
            Log.warning($"Warning: Button handler is null for AnimatedButtonHandler: {sceneObject.name}");
        forceReset();
    }

    public void forceReset() => reset(animateToCenter: false);

    /// <summary>Gives it another rest position.</summary>
    public void setNewGuiPos(Vector2 p)
    {
        relPos = p;
        forceReset();
        centerPos = r.getCenter();
    }

    public void calcState(Vector2 pos) => deflect(pos - centerPos);

    public override bool isInBounds(Vector2 pos, int fingerId) => isHeldBy(fingerId) || base.isInBounds(pos, fingerId);

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        stopAllTasks();
        base.processActivated(pos, fingerId);
        if (enableGrab)
            grab(fingerId);
        calcState(pos);
        btnHandler.orNull()?.processButtonActivated(this, pos, fingerId);
        return true;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        base.processActiveContinued(pos, posDelta, fingerId);
        calcState(pos);
        btnHandler.orNull()?.processButtonActiveContinued(this, pos, posDelta, fingerId);
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        if (enableGrab)
            return true;

        reset(animateToCenter: true);
        base.processDeactivated(pos, fingerId);
        btnHandler.orNull()?.processButtonDeactivated(this, pos, fingerId);
        return true;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        if (!enableGrab)
            return true;

        reset(animateToCenter: true);
        base.processReleased(pos, fingerId);
        btnHandler.orNull()?.processButtonReleased(this, pos, fingerId);
        return true;
    }

    /// <summary>Reads its binding as a trigger: one event as it is pulled and one as it is let go.</summary>
    public override void processController()
    {
        if (!controlBtnPress.isBound)
            return;

        if (controlBtnPress.getAxisDiscrete() > 0)
            tmpState = ButtonState.BTN_ACTIVATED;
        else if (tmpState == ButtonState.BTN_ACTIVATED)
            tmpState = ButtonState.BTN_RELEASED;
        enter(tmpState, notify: tmpState != btnState);
    }
}
