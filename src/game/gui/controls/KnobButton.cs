namespace Ostral.Gui;

/// <summary>A button that follows the finger within a circle around its rest position, and springs back.</summary>
public abstract class KnobButton : SimplePushButton
{
    /// <summary>The radius of the dead centre, in half-widths of the knob.</summary>
    public float minRadius = 0.1f;

    /// <summary>How far the knob travels, in half-widths of the knob.</summary>
    public float maxRadius = 1;

    private const float RETURN_SECONDS = 0.3f;

    /// <summary>The unit direction from the centre to the knob; zero at rest.</summary>
    public Vector2 vDir { get; private set; }

    /// <summary>The share of its travel that the knob has gone, 0 to 1.</summary>
    public float power { get; private set; }

    /// <summary>The rest position in pixels.</summary>
    public Vector2 centerPos { get; protected set; }

    /// <summary>Half the knob's width in pixels.</summary>
    public float span { get; private set; }

    public float minSpan => span * minRadius;
    public float maxSpan => span * maxRadius;
    public bool isGrabbed { get; private set; }

    /// <summary>The finger that grabbed it, or -1.</summary>
    public int fingerId { get; protected set; } = -1;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        calcScreenRect();
        centerPos = r.getCenter();
        span = r.width / 2;
        if (maxSpan <= 0)
            Log.warning($"Knob has no room to move: {sceneObject.path}");
    }

    public virtual void reset(bool animateToCenter)
    {
        power = 0;
        vDir = Vector2.Zero;
        isGrabbed = false;
        if (animateToCenter)
            animateToPositionGuiRelative(relPos, 0, RETURN_SECONDS);
        else
            setPositionGuiRelative(relPos);
    }

    protected void grab(int finger) => (isGrabbed, fingerId) = (true, finger);

    protected bool isHeldBy(int finger) => isGrabbed && finger == fingerId;

    /// <summary>Moves the knob that many pixels from the centre, as far as the rim.</summary>
    protected void deflect(Vector2 offset)
    {
        power = maxSpan > 0 ? MathF.Min(offset.Length() / maxSpan, 1) : 0;
        vDir = offset.normalized;
        setPositionScreenAbsolute(centerPos + vDir * power * maxSpan);
    }
}
