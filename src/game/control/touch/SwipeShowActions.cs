namespace Ostral.Control;

/// <summary>Notes where each touch begins, without taking it from the other elements.</summary>
public sealed class SwipeShowActions : TouchBand
{
    /// <summary>The left edge, in pixels.</summary>
    public float screenXMin;

    /// <summary>The right edge, in pixels.</summary>
    public float screenXMax;

    public Vector2 posActivateStart { get; private set; }

    protected override bool receivesInput => false;

    public void ProcessTouch(
        Vector2 pos,
        TouchPhase phase,
        int fingerId,
        int tapCount,
        Vector2 posDelta,
        float pressure,
        float maxPressure
    )
    {
        if (isEnabled && phase == TouchPhase.Began)
            posActivateStart = pos;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId) => true;

    public override bool isInBounds(Vector2 pos, int fingerId) =>
        base.isInBounds(pos, fingerId) && screenXMin <= pos.X && pos.X <= screenXMax;

    protected override void setUp() => InputHandler.instance.listTouchHandlers.Add(ProcessTouch);

    protected override void onDestroy() => InputHandler.instance?.listTouchHandlers.Remove(ProcessTouch);
}
