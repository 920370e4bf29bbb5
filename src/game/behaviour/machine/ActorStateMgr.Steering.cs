namespace Ostral.Behaviour;

// The time-out, the geometry and the turning that the routines steer by.
public abstract partial class ActorStateMgr
{
    private const float NEVER = 9999999;
    private const float ATTACK_RANGE_MARGIN = 1;
    private const float UNTARGETED_RANGE_MARGIN = 0.5f;
    private const float SPOT_RADIUS = 0.5f;
    private const float FLANK_DISTANCE = 2;
    private const float MIN_DOT_FACING = 0.95f;

    private readonly NavPath path = new();
    private float timeout;

    /// <summary>The distance from the target's centre at which the character likes to fight.</summary>
    public float preferredAttackRange =>
        target is { } victim
            ? m_actor.maxAttackRange - ATTACK_RANGE_MARGIN + victim.controller.radius
            : m_actor.maxAttackRange - UNTARGETED_RANGE_MARGIN;

    public void setTimeout(float t) => timeout = Time.now + t;

    public void clearTimeout() => setTimeout(NEVER);

    public void forceTimeout() => setTimeout(-1);

    public bool isTimeout() => Time.now >= timeout;

    public bool isAttackPos() => isCloserThan(target, m_actor.maxAttackRange);

    public bool isAtSeekPos() => actorController.isAtSeekPos();

    public virtual bool isAtSeekPosWithHeight() => actorController.isAtSeekPosWithHeight();

    public bool isAtSeekPosOrAttackPos() => isAtSeekPos() || isAttackPos();

    /// <summary>The player, when near and not sneaking; nobody else is ever found.</summary>
    public GameActor? findActorInRange(float range) =>
        !m_actor.isDead && isCloserThan(player, range) && !player.isSneaking ? player : null;

    public void clearTarget() => target = null;

    /// <summary>Like its three siblings, it forces the time-out without a target, which ends the routine that lost it.</summary>
    public Vector3 getDirFromTarget(GameActor? targetActor, float len = 1)
    {
        if (targetActor is not null)
            return (transform.position - targetActor.transform.position).normalized * len;
        forceTimeout();
        return -transform.forward * len;
    }

    /// <summary>Horizontal, and of unit length.</summary>
    public Vector3 getDirToTarget(GameActor? targetActor)
    {
        if (targetActor is not null)
            return (targetActor.transform.position - transform.position).flat.normalized;
        forceTimeout();
        return transform.forward;
    }

    /// <summary>The point that far from the target, on the character's side.</summary>
    public Vector3 getPosFromTarget(GameActor? targetActor, float len)
    {
        if (targetActor is not null)
            return targetActor.transform.position + getDirFromTarget(targetActor, len);
        forceTimeout();
        return transform.position;
    }

    /// <summary>The point one unit towards the target.</summary>
    public Vector3 getPosToTarget(GameActor? targetActor) => transform.position + getDirToTarget(targetActor);

    public bool isActorBlockingPos(Vector3 pos)
    {
        using var found = ScratchList<Collider>.rent();
        Physics.overlapSphere(pos, SPOT_RADIUS, found.items, MyGameMgr.layerMaskActor);
        foreach (var collider in found.items)
        {
            if (collider.sceneObject != sceneObject)
                return true;
        }
        return false;
    }

    /// <summary>The first free spot beside or behind the target, so that several attackers surround it.</summary>
    public virtual Vector3 getBaseAttackPosition(GameActor? targetActor)
    {
        if (targetActor is null)
            return transform.position;

        var pose = targetActor.transform;
        Vector3 right = pose.right * FLANK_DISTANCE;
        Vector3 back = -pose.forward * FLANK_DISTANCE;
        foreach (Vector3 offset in (ReadOnlySpan<Vector3>)[right, -right, back - right, back + right])
        {
            if (!isActorBlockingPos(pose.position + offset))
                return pose.position + offset;
        }
        return getPosFromTarget(target, FLANK_DISTANCE);
    }

    public bool isValidRoamPos(Vector3 pos) => Navigation.findPath(transform.position, pos, path);

    /// <summary>How far the character's capsule gets before it meets the world; -1 when the way is clear.</summary>
    public float checkForWorldObstacle(Vector3 dir, float distance)
    {
        Vector3 p1 = transform.position + cc.center;
        Vector3 p2 = p1 + Vector3.up * cc.height;
        return Physics.castCapsule(p1, p2, cc.radius, dir, out CastHit hit, distance, MyGameMgr.layerMaskWorld)
            ? hit.distance
            : -1;
    }

    /// <summary>One frame's turn towards the target.</summary>
    public void faceTarget(GameActor? targetActor)
    {
        if (targetActor is null)
            return;
        Vector3 direction = getDirToTarget(targetActor);
        if (direction != Vector3.Zero)
            turnTowards(Quaternion.looking(direction));
    }

    public bool isFacingTarget(GameActor? targetActor) =>
        targetActor is not null && Vector3.Dot(transform.forward, getDirToTarget(targetActor)) >= MIN_DOT_FACING;

    /// <summary>One frame's turn towards a heading in degrees.</summary>
    public void seekAngleY(float angleY) => turnTowards(Quaternion.euler(0, angleY, 0));

    /// <summary>From centre to centre, unlike <see cref="GameActor.getDistance"/>.</summary>
    protected float distanceTo(GameActor other) => Vector3.Distance(transform.position, other.transform.position);

    protected bool isCloserThan(GameActor? other, float range) =>
        other is not null && m_actor.isInRangePosition(other.transform.position, range);

    protected void seek(Vector3 position) => actorController.seekPos = position;

    private void stand() => seek(transform.position);

    /// <summary>Scaled by the animator's speed, so that a frozen character does not turn.</summary>
    private void turnTowards(Quaternion goal)
    {
        float playbackSpeed = m_actor.gameModel?.animator?.speed ?? 1;
        transform.rotation = transform.rotation.slerp(goal, Time.delta * turnRateMultiplier * playbackSpeed);
    }
}
