namespace Ostral.Gui;

/// <summary>A model with a highlight quad over its rectangle.</summary>
public class SimpleObjectWithHilight : SimpleObject
{
    /// <summary>The material of the quad; without one there is no quad.</summary>
    public Material? matHilight;

    /// <summary>Whether the quad is shown along with the model.</summary>
    public bool enableHilight;

    public SimpleQuad? quadHilight { get; private set; }

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        createHilight();
    }

    public void createHilight() => quadHilight = PartQuad.createHilight(this, matHilight);

    /// <summary>Has no effect: <see cref="enableHilight"/> decides.</summary>
    public void setHilighted(bool b) { }

    // The quad is a child element, so it has just been shown, and it is hidden along with the model.
    public override void onShow()
    {
        base.onShow();
        if (!quadHilight.exists())
            return;

        if (!enableHilight)
        {
            quadHilight.hide(true);
            return;
        }

        quadHilight.setSize(screenSizeToWorldSize(r.getSize()));
        quadHilight.setPositionScreenAbsolute(r.getUpperLeft());
    }

    public override void onHide() => myRenderer.orNull()?.enabled = false;
}
