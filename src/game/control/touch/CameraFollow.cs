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
        if (posDelta.X == 0 || !followPoint.exists())
            return false;

        lastTurnSpeed = posDelta.X * turnSpeed * Time.delta + lastTurnSpeed / 2;
        transform.turnAround(followPoint.position, Vector3.up, lastTurnSpeed);
        return false;
    }

    protected override void setUp()
    {
        guiLayer = BOTTOM_LAYER;
        followPoint = new SceneObject("CameraTarget").transform;
        tFollow = tFollow.orNull() ?? SceneObject.findWithTag(PlayerInterface.TAG_PLAYER)?.transform;
    }

    protected override void onAfterFrame()
    {
        if (!followPoint.exists() || !tFollow.exists())
            return;

        float ease = Time.delta * dampFactor;
        Vector3 point = followPoint.position.lerp(tFollow.position + Vector3.up * followOffsetY, ease);
        followPoint.position = point;

        float distance = Vector3.Distance(transform.position, point);
        float wanted = distance > maxDistance ? maxDistance : MathF.Max(distance, minDistance);
        Vector3 goal = transform.position + transform.forward * (distance - wanted);
        transform.position = transform.position.lerp(goal with { Y = point.Y }, ease);
        transform.rotation = transform.rotation.slerp(Quaternion.looking(point - transform.position), ease);
    }
}
