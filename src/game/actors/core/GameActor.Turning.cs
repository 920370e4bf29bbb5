namespace Ostral.Actors;

public partial class GameActor
{
    private const float WALKING_TURN_RATE = 10;
    private const float RIDING_TURN_RATE = 3;
    private const float TARGET_TURN_RATE = 3;
    private const float POSITION_TURN_RATE = 5;
    private const float FACING_SECONDS = 0.3f;
    private const float FACING_TOLERANCE_DEGREES = 1;

    /// <summary>One frame's turn toward <see cref="moveDir"/>, as fast as the playing animation allows.</summary>
    public void updateLookDir()
    {
        if (moveDir == Vector3.Zero || (isPlayer() && CameraMgr.instance.cameraModeId == CameraMgr.Mode.First))
            return;

        float rate = isPlayer() && isRiding ? RIDING_TURN_RATE : WALKING_TURN_RATE;
        if (animator is { } playing)
            rate *= playing.getFloat(AnimatorGameModel.PARAM_TURN_SPEED) * playing.speed;
        transform.rotation = transform.rotation.slerp(Quaternion.looking(moveDir), Time.delta * rate);
    }

    /// <summary>One frame's turn toward the target.</summary>
    public void turnTowardsTargetPos()
    {
        if (actorTarget is { } target)
            turnPartway(target.transform.position, Time.delta * TARGET_TURN_RATE);
    }

    /// <summary>One frame's turn toward a position.</summary>
    public void turnTowardsPosition(Vector3 position) => turnPartway(position, Time.delta * POSITION_TURN_RATE);

    public Quaternion getLookRotation(GameActor actor) => lookRotationTo(actor.transform.position);

    public void facePos(Vector3 position) => startTask(doFacePos(position, FACING_SECONDS));

    public void faceTargetPos() => startTask(doFaceTarget(FACING_SECONDS));

    private IEnumerator<Wait> doFacePos(Vector3 position, float length)
    {
        for (float elapsed = Time.delta; !turnPartway(position, elapsed / length); elapsed += Time.delta)
            yield return Wait.frame;
    }

    private IEnumerator<Wait> doFaceTarget(float length)
    {
        for (float elapsed = Time.delta; actorTarget is { } target; elapsed += Time.delta)
        {
            if (turnPartway(target.transform.position, elapsed / length))
                yield break;
            yield return Wait.frame;
        }
    }

    /// <summary>Turns by a share of the remaining angle; true when the actor then faces the position.</summary>
    private bool turnPartway(Vector3 position, float share)
    {
        Quaternion goal = lookRotationTo(position);
        transform.rotation = transform.rotation.slerp(goal, share);
        return share >= 1 || transform.rotation.angleTo(goal) < FACING_TOLERANCE_DEGREES;
    }

    /// <summary>A position straight above or below gives no direction, and keeps the present one.</summary>
    private Quaternion lookRotationTo(Vector3 position)
    {
        Vector3 direction = offsetTo(position).flat.normalized;
        return direction == Vector3.Zero ? transform.rotation : Quaternion.looking(direction);
    }
}
