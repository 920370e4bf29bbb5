namespace Ostral.Behaviour;

/// <summary>Wanders under the water's surface, and can be lured to a bait. Stopping its tasks holds it for good.</summary>
public sealed class Fish : Component
{
    /// <summary>Id of the item that catching it gives.</summary>
    public string? itemId;

    /// <summary>How far it strays from where it began, in units.</summary>
    public float moveRadius = 5;

    /// <summary>Turns on the spot before it swims.</summary>
    public bool faceDirFirst = true;

    /// <summary>Units a second.</summary>
    public float speed = 1;

    /// <summary>How quickly it turns, per second.</summary>
    public float rotationDamping = 20;

    /// <summary>The animator float that gets the swimming speed; empty for none.</summary>
    public string paramMove = "Speed";

    private const float DEPTH_MARGIN = 0.5f;
    private const float MIN_DOT_FACING = 0.99f;
    private const float SLOWING_DISTANCE = 1.5f;
    private const float SLOW_FACTOR = 0.5f;
    private const float ARRIVAL_DISTANCE = 0.3f;
    private const float LOOK_AHEAD = 1;

    private readonly List<Animator> animators = [];
    private Vector3 startPos;
    private (float lowest, float highest) rangeY;
    private Vector3? nextMovePos;

    public bool isMoving { get; private set; }

    /// <summary>Where it swims once its present move is over, at a depth that it can reach.</summary>
    public void setNextMove(Vector3 position) =>
        nextMovePos = position with { Y = Maths.clamp(position.Y, rangeY.lowest, rangeY.highest) };

    protected override void onWake()
    {
        startPos = transform.position;
        rangeY = (startPos.Y, startPos.Y);
    }

    protected override void onEnable()
    {
        stopAllTasks();
        isMoving = false;
    }

    protected override void onStart()
    {
        if (MyGameMgr.getInstance().orNull() is { } game && game.isWater(startPos, out float depth, out float surfaceY))
            rangeY = (surfaceY - depth + DEPTH_MARGIN, surfaceY - DEPTH_MARGIN);
        if (rotationDamping <= 0)
            Log.warning($"{this} cannot turn without a rotation damping");
    }

    protected override void onEachFrame()
    {
        if (isMoving)
            return;
        Vector3 destination = nextMovePos ?? pickDestination();
        nextMovePos = null;
        isMoving = true;
        startTask(move(destination));
    }

    private Vector3 pickDestination()
    {
        Vector3 point = startPos + Rng.inUnitSphere() * moveRadius;
        point.Y = Rng.range(rangeY.lowest, rangeY.highest);
        return point;
    }

    private IEnumerator<Wait> move(Vector3 posDest)
    {
        animators.Clear();
        sceneObject.collectComponentsInChildren(animators);

        Vector3 heading = (posDest - transform.position).flat.normalized;
        bool turnsFirst = faceDirFirst && heading != Vector3.Zero && rotationDamping > 0;
        while (turnsFirst && Vector3.Dot(transform.forward, heading) < MIN_DOT_FACING)
        {
            turnTowards(heading);
            setSwimSpeed(0);
            yield return Wait.frame;
        }

        while (swimTowards(posDest))
            yield return Wait.frame;
        setSwimSpeed(0);
        isMoving = false;
    }

    /// <summary>One frame's swimming; false once it has arrived, or is nearly there with something in the way.</summary>
    private bool swimTowards(Vector3 destination)
    {
        Vector3 offset = destination - transform.position;
        float distance = offset.Length();
        turnTowards(offset.normalized);

        if (distance > SLOWING_DISTANCE)
        {
            transform.position += offset.normalized * (speed * Time.delta);
            setSwimSpeed(speed);
            return true;
        }
        if (distance <= ARRIVAL_DISTANCE || isBlocked())
            return false;
        transform.position += offset * (speed * SLOW_FACTOR * Time.delta);
        setSwimSpeed(speed * SLOW_FACTOR);
        return true;
    }

    private bool isBlocked() =>
        Physics.castRay(transform.position, transform.forward, out _, LOOK_AHEAD, MyGameMgr.layerMaskWorldWithDefault);

    private void turnTowards(Vector3 direction)
    {
        if (direction != Vector3.Zero)
            transform.rotation = transform.rotation.slerp(Quaternion.looking(direction), Time.delta * rotationDamping);
    }

    private void setSwimSpeed(float value)
    {
        if (!Util.isValid(paramMove))
            return;
        foreach (var animator in animators)
            animator.setFloat(paramMove, value);
    }
}
