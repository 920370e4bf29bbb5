namespace Ostral.World;

/// <summary>Walks its object in curves through a list of positions, and tells its animators the speed.</summary>
public sealed class TransformMoverAnimator : GroundMover
{
    /// <summary>The animators' float parameter that receives the speed; empty for none.</summary>
    public string? paramMove;

    private const float STEER_RATE = 3;
    private const float SLOWING_DISTANCE = 1.5f;
    private const float OBSTACLE_HEIGHT = 1;
    private const float OBSTACLE_RANGE = 2;
    private const int HIGHEST_PROBE = 10;
    private const float PROBE_LENGTH = 20;

    private List<Animator> animators = [];

    public bool isMoving { get; private set; }

    /// <summary>The layer of the ground found by the last clamp; -1 for none.</summary>
    public int layerHit { get; private set; }

    public static TransformMoverAnimator configure(SceneObject obj, float speed, bool faceDirFirst, string? paramMove)
    {
        var mover = obj.getOrAddComponent<TransformMoverAnimator>();
        (mover.speed, mover.faceDirFirst, mover.paramMove) = (speed, faceDirFirst, paramMove);
        return mover;
    }

    /// <summary>Ignored while a walk is under way.</summary>
    public void startMove(IReadOnlyList<Vector3> listPos, float delay)
    {
        if (!isMoving && listPos.Count > 0 && sceneObject.activeInHierarchy)
            startTask(walk([.. listPos], delay));
    }

    /// <summary>Probes from ever higher up, so that the floor is found before a roof above it.</summary>
    public void clampToGround()
    {
        MyGameMgr game = MyGameMgr.getInstance();
        int mask = MyGameMgr.layerMaskWorld;
        layerHit = -1;
        for (int raise = 1; raise <= HIGHEST_PROBE; raise++)
        {
            if (game.getWorldHeight(raise, transform.position, PROBE_LENGTH, mask, out float height, out int layer))
            {
                setHeight(height);
                layerHit = layer;
                return;
            }
        }
    }

    public void updateAnimator(float f)
    {
        if (!Util.isValid(paramMove))
            return;

        foreach (Animator animator in animators)
            animator.orNull()?.setFloat(paramMove, f);
    }

    private IEnumerator<Wait> walk(Vector3[] positions, float delay)
    {
        isMoving = true;
        animators = getComponentsInChildren<Animator>();
        try
        {
            updateAnimator(0);
            foreach (Wait wait in settle(delay))
                yield return wait;
            foreach (Wait wait in turnFirst(flatOffsetTo(positions[0]).normalized))
                yield return wait;

            foreach (Vector3 pos in positions)
            {
                while (stepTowards(pos))
                    yield return Wait.frame;
            }
            clampToGround();
        }
        finally
        {
            // Also on deactivation: a cut-scene may be waiting for the walk to end.
            updateAnimator(0);
            isMoving = false;
        }
    }

    /// <summary>One frame of walking; false once the position counts as reached.</summary>
    private bool stepTowards(Vector3 pos)
    {
        Vector3 offset = flatOffsetTo(pos);
        turnTowards(offset.normalized, STEER_RATE);

        float distance = offset.Length();
        bool isNear = distance <= SLOWING_DISTANCE;
        if (isNear && (distance <= ARRIVAL_DISTANCE || isObstacleAhead()))
            return false;

        transform.position += transform.forward * (isNear ? slowingStep(pos) : speed * Time.delta);
        clampToGround();
        updateAnimator(speed);
        return true;
    }

    private bool isObstacleAhead() =>
        Physics.castRay(
            transform.position + Vector3.up * OBSTACLE_HEIGHT,
            transform.forward,
            out _,
            OBSTACLE_RANGE,
            MyGameMgr.layerMaskWorldWithDefault
        );
}
