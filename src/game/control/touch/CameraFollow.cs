namespace Ostral.Control;

/// <summary>Makes its own object follow a target like a camera, which a drag swings around.</summary>
public sealed class CameraFollow : TouchBand
{
    /// <summary>What to follow; the player when empty.</summary>
    public Transform? tFollow;

    /// <summary>The height of the point looked at above the target, in units.</summary>
    public float followOffsetY = 2;

    /// <summary>Nearer than this, in units, the camera backs off.</summary>
    public float minDistance;

    /// <summary>Farther than this, in units, the camera closes in.</summary>
    public float maxDistance;

    /// <summary>How fast it catches up, per second.</summary>
    public float dampFactor = 6;

    /// <summary>Degrees a second for each pixel that the finger moves in a frame.</summary>
    public float turnSpeed = 20;

    private Transform? followPoint;
    private float lastTurnSpeed;

    /// <summary>Its place is in the world, not on the screen.</summary>
    public override void layout() { }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        if (posDelta.X == 0)
            return false;

        lastTurnSpeed = posDelta.X * turnSpeed * Time.delta + lastTurnSpeed / 2;
        transform.turnAround(point.position, Vector3.up, lastTurnSpeed);
        return false;
    }

    protected override void setUp()
    {
        guiLayer = BOTTOM_LAYER;
        followPoint = point;
        tFollow = tFollow.orNull() ?? SceneObject.findWithTag(PlayerInterface.TAG_PLAYER)?.transform;
    }

    // The point belongs to the scene that it was made in, so a scene load takes it away and it is made anew.
    private Transform point =>
        followPoint.exists() ? followPoint : followPoint = new SceneObject("CameraTarget").transform;

    protected override void onAfterFrame()
    {
        if (!tFollow.exists())
            return;

        float ease = Time.delta * dampFactor;
        Transform follow = point;
        follow.position = follow.position.lerp(tFollow.position + Vector3.up * followOffsetY, ease);
        Vector3 target = follow.position;

        float distance = Vector3.Distance(transform.position, target);
        float wanted = distance > maxDistance ? maxDistance : MathF.Max(distance, minDistance);
        Vector3 goal = transform.position + transform.forward * (distance - wanted);
        transform.position = transform.position.lerp(goal with { Y = target.Y }, ease);
        transform.rotation = transform.rotation.slerp(Quaternion.looking(target - transform.position), ease);
    }
}
