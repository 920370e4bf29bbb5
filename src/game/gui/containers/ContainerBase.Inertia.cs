namespace Ostral.Gui;

// The state of a drag, and the inertial scroll: drags push a target, which the contents then follow.
public abstract partial class ContainerBase
{
    /// <summary>Inertial scroll: how far a drag pushes the target.</summary>
    public float speed = 0.4f;

    /// <summary>Inertial scroll: the largest push in one frame, in world units.</summary>
    public float maxAcceleration = 0.1f;

    /// <summary>Inertial scroll: the share of the way to the target that is covered in a second.</summary>
    public float followSpeed = 0.2f;

    /// <summary>Inertial scroll: the direction in which the contents move.</summary>
    public Vector3 translationVector = Vector3.up;

    /// <summary>Inertial scroll: whether pushes in quick succession count for more.</summary>
    public bool scrollWheelAcceleration = true;

    protected const float DRAG_UNITS_PER_PIXEL = 0.03f;

    private const float MAX_TAP_TRAVEL = 0.05f;
    private const float PUSH_DAMPING = 300;
    private const float MIN_PUSH_INTERVAL = 1e-6f;
    private const float REST_DISTANCE = 0.001f;

    private float timer;
    private float position;
    private float target;

    /// <summary>Whether a finger or a stick holds the contents.</summary>
    public bool grabbed { get; protected set; }

    public float minY { get; protected set; }
    public float maxY { get; protected set; }

    protected Vector2 posActivated { get; set; }
    protected Vector2 posReleased { get; set; }
    protected Vector3 targetScrollPos { get; set; }
    protected bool scrollDone { get; set; }

    /// <summary>The drag that the inertial scroll has yet to take, in screen fractions.</summary>
    protected Vector2 pendingDrag { get; set; }

    protected bool wasReleasedFar => Vector2.Distance(posActivated, posReleased) > MAX_TAP_TRAVEL * Screen.height;

    /// <summary>The task that moves the contents.</summary>
    public abstract IEnumerator<Wait> scrollContainer();

    protected void grabAndScroll()
    {
        grabbed = true;
        targetScrollPos = transform.localPosition;
        startTask(scrollContainer());
    }

    protected void letGoAndStop()
    {
        if (!scrollable)
            return;

        grabbed = false;
        stopTasks(nameof(scrollContainer));
    }

    /// <summary>Moves the contents, and the rectangles by which they are hit along with them.</summary>
    protected void scrollTo(Vector3 worldPosition)
    {
        transform.position = worldPosition;
        refreshChildRects();
    }

    protected void rewindInertia() => target = position = 0;

    protected void beginInertia()
    {
        scrollDone = false;
        pendingDrag = Vector2.Zero;
        timer = 0;
    }

    /// <summary>One frame of the inertial scroll, whose target stays between the two limits.</summary>
    protected void stepInertia(float push, float min, float max)
    {
        timer += realDelta;
        if (scrollWheelAcceleration && push != 0)
        {
            push /= MathF.Max(timer, MIN_PUSH_INTERVAL) * PUSH_DAMPING;
            timer = 0;
        }
        target = Maths.clamp(target + Maths.clamp(push * speed, -maxAcceleration, maxAcceleration), min, max);

        float remaining = target - position;
        if (MathF.Abs(remaining) <= REST_DISTANCE)
        {
            scrollDone |= !grabbed || !isEnabled;
            return;
        }

        float translation = remaining * followSpeed * realDelta;
        position += translation;
        scrollTo(transform.position + transform.directionToWorld(translationVector * translation));
    }
}
