namespace Ostral.Story;

/// <summary>One page of a tutorial. The plain kind is over when the player closes the info panel.</summary>
public class TutorialStep(string id, string msg)
{
    /// <summary>The furthest right and down, in fractions of the screen, that the marker still shows whole.</summary>
    private const float MARKER_REACH = 0.92f;

    public string id { get; } = id;

    public string msg { get; } = msg;

    public bool showHilight { get; private set; }

    /// <summary>The control that the marker points at, if it points at one.</summary>
    private SimpleGUIElement? pointedAt;

    /// <summary>In fractions of the screen, from its upper left corner.</summary>
    public Vector2 posHilight { get; private set; }

    public void setHilightInfo(float x, float y)
    {
        showHilight = true;
        posHilight = new Vector2(x, y);
    }

    /// <summary>Puts the marker at an offset from where the control is now, but never off the screen.</summary>
    public TutorialStep pointingAt(SimpleGUIElement? control, Vector2 offset)
    {
        if (control.exists())
        {
            // A control in the bottom corner would otherwise push its marker below the screen's edge.
            Vector2 onScreen = Vector2.Clamp(control.relPos + offset, Vector2.Zero, new Vector2(MARKER_REACH));
            setHilightInfo(onScreen.X, onScreen.Y);
            pointedAt = control;
        }
        else
            Log.warning($"Tutorial step {id} is missing the control to point at");
        return this;
    }

    /// <summary>As <see cref="pointingAt"/>, for a control that a gamepad replaces.</summary>
    public TutorialStep pointingAtTouchControl(SimpleGUIElement? control, Vector2 offset) =>
        InputHandler.hasController ? this : pointingAt(control, offset);

    public void updateHilight()
    {
        if (showHilight)
        {
            InfoPanel.instance.showHilight(posHilight.X, posHilight.Y, flash: true);
            if (pointedAt.exists())
                InfoPanel.instance.aimHilight(middleOf(pointedAt));
        }
        else
            InfoPanel.instance.hideHilight();
    }

    // A control that has not been laid out yet, such as a stick that appears where it is touched, has only its place.
    private static Vector2 middleOf(SimpleGUIElement control) =>
        control.r is { width: > 0, height: > 0 } rect ? rect.getCenter() : control.getCurrentScreenPos();

    public virtual bool shouldStart() => true;

    public virtual void preInit() { }

    public virtual void onInit() => showMessage(showOK: true);

    public virtual void onUpdate() { }

    public virtual bool isComplete() => !InfoPanel.instance.isShown();

    public virtual void onComplete() { }

    protected void showMessage(bool showOK)
    {
        InfoPanel.instance.showInfoMessage("Tutorial", msg, showOK);
        updateHilight();
    }
}
