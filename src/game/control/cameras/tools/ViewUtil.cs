namespace Ostral.Control;

/// <summary>A high view that glides after a point.</summary>
public sealed class ViewUtil : Component
{
    /// <summary>The point to glide to.</summary>
    public Transform? tFollow;

    /// <summary>The lowest that the point may be, in units.</summary>
    public float minHeight = 50;

    /// <summary>The highest that the point may be, in units.</summary>
    public float maxHeight = 100;

    /// <summary>How fast the view catches up, per second.</summary>
    public float dampFactor = 6;

    public static ViewUtil? instance { get; private set; }

    /// <summary>A move of the point, made at the end of this frame.</summary>
    public Vector3 movePos { get; set; }

    protected override void onWake() => instance = this;

    protected override void onAfterFrame()
    {
        if (!tFollow.exists())
            return;

        Vector3 point = tFollow.position + movePos;
        movePos = Vector3.Zero;
        tFollow.position = point with { Y = Maths.clamp(point.Y, minHeight, maxHeight) };
        transform.position = transform.position.slerp(tFollow.position, dampFactor * Time.delta);
    }
}
