namespace Ostral.Control;

/// <summary>A part of a screen in which a sideways drag shows the character from other sides, even while paused.</summary>
public abstract class ModelTurnArea : TouchBand
{
    /// <summary>Degrees a second for each pixel that the finger moves in a frame.</summary>
    public float turnSpeed = 20;

    /// <summary>The left edge, as a fraction of the screen's width.</summary>
    public float minRelX = 0.3f;

    /// <summary>The right edge, likewise.</summary>
    public float maxRelX = 0.7f;

    private int? turningFinger;

    protected ModelTurnArea() => minRelY = 0;

    /// <summary>The latest step, in degrees.</summary>
    protected float lastTurnSpeed { get; set; }

    protected bool isTurning => turningFinger is not null;

    public override bool isInBounds(Vector2 pos, int fingerId) =>
        fingerId == turningFinger
        || (base.isInBounds(pos, fingerId) && minRelX * Screen.width <= pos.X && pos.X <= maxRelX * Screen.width);

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        turningFinger = fingerId;
        return false;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        lastTurnSpeed = posDelta.X == 0 ? 0 : (stepFor(posDelta.X) + lastTurnSpeed) / 2;
        return false;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        turningFinger = null;
        lastTurnSpeed = 0;
        return false;
    }

    protected float stepFor(float input) => input * turnSpeed * SimpleGUI.instance.timeDeltaReal;
}
