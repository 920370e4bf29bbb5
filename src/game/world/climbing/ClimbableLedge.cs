using ActionID = Ostral.Presentation.AnimatorGameModel.ActionID;

namespace Ostral.World;

/// <summary>
/// An edge that an actor jumps to, catches and pulls itself onto. The top of its collider's bounds is the edge, and
/// its forward direction points into the wall.
/// </summary>
public sealed class ClimbableLedge : Component
{
    /// <summary>The upward speed of the jump, in units a second.</summary>
    public float jumpPower = 5;

    private const float CROUCH_SECONDS = 0.4f;
    private const float LAUNCH_SECONDS = 0.4f;

    /// <summary>Counted from the start of the crouch.</summary>
    private const float CATCH_DEADLINE = 1.5f;
    private const float MAX_PULL_SECONDS = 2;
    private const float DRIFT_SPEED = 2;
    private const float DRIFT_TOLERANCE = 0.05f;
    private const float GRIP_REACH = 0.05f;
    private const float PULL_SPEED = 0.1f;
    private const float FEET_CLEARANCE = 0.5f;

    private Bounds bounds => getComponent<Collider>()?.bounds ?? new Bounds(transform.position, Vector3.Zero);

    public void startClimbing(GameActor actor)
    {
        if (!actor.isClimbing)
            startTask(doStartClimbing(actor));
    }

    /// <summary>Gives the actor back to gravity however the climb ends, by death or a scene change too.</summary>
    private IEnumerator<Wait> doStartClimbing(GameActor actor)
    {
        try
        {
            foreach (Wait wait in grab(actor).Concat(jumpAndCatch(actor)).Concat(pullUp(actor)))
            {
                yield return wait;
                if (!actor.exists() || actor.isDead)
                    yield break;
            }
        }
        finally
        {
            actor.orNull()?.endClimb();
        }
    }

    private IEnumerable<Wait> grab(GameActor actor)
    {
        actor.stopIfPlayer();
        if (actor.isSwimming)
        {
            // The water ends the swim and resets the animation, which would cut the grab short.
            actor.isClimbing = true;
            yield return Wait.frame;
            yield return Wait.frame;
        }

        actor.findAnimatorModel()?.runAction(ActionID.Grab, true);
        actor.isClimbing = true;
        actor.gravity = 0;
        yield return Wait.frame;
        yield return Wait.frame;
        faceLedge(actor);
    }

    private IEnumerable<Wait> jumpAndCatch(GameActor actor)
    {
        Vector3 target = bounds.nearestPoint(actor.transform.position);
        actor.moveY = 0;
        yield return Wait.seconds(CROUCH_SECONDS);
        actor.moveY = jumpPower;
        yield return Wait.seconds(LAUNCH_SECONDS);

        float elapsed = CROUCH_SECONDS + LAUNCH_SECONDS;
        for (bool isDone = false; !isDone; )
        {
            elapsed += Time.delta;
            isDone = riseToPeak(actor, target);
            yield return Wait.frame;
        }
        for (bool isDone = false; !isDone; )
        {
            elapsed += Time.delta;
            isDone = catchOrMiss(actor, elapsed);
            yield return Wait.frame;
        }
    }

    private IEnumerable<Wait> pullUp(GameActor actor)
    {
        bool isUp = false;
        for (float elapsed = 0; !isUp && elapsed <= MAX_PULL_SECONDS; )
        {
            elapsed += Time.delta;
            isUp = actor.transform.position.Y - FEET_CLEARANCE >= bounds.max.Y;
            if (isUp)
                actor.findAnimatorModel()?.resetAnimationState();
            else
                actor.moveY = PULL_SPEED;
            yield return Wait.frame;
        }
    }

    private void faceLedge(GameActor actor)
    {
        actor.transform.rotation = transform.uprightRotation();
        if (!actor.isPlayer() || SwipeLook.instance.orNull() is not { } touchLayer)
            return;

        touchLayer.rotateView(actor.transform.forward);
        if (CameraMgr.instance.cameraModeId == CameraMgr.Mode.First)
            touchLayer.lookAngleFirstPerson = 0;
    }

    /// <summary>One frame of rising and drifting towards the wall; true at the top of the jump.</summary>
    private static bool riseToPeak(GameActor actor, Vector3 target)
    {
        bool isFalling = actor.moveY <= 0;
        if (isFalling)
            Log.info("falling back down");

        actor.moveY += GameActor.DEFAULT_GRAVITY * Time.delta;
        Vector3 gap = (target - actor.transform.position).flat;
        actor.climbMove = gap.Length() > DRIFT_TOLERANCE ? gap.normalized * DRIFT_SPEED * Time.delta : Vector3.Zero;
        return isFalling;
    }

    /// <summary>One frame of falling until the hand meets the edge; true once that is settled either way.</summary>
    private bool catchOrMiss(GameActor actor, float elapsed)
    {
        if (elapsed > CATCH_DEADLINE)
        {
            Log.info("Missed ledge");
            actor.isClimbing = false;
            return true;
        }

        Transform hand = actor.gameModel?.animator.orNull()?.getBone(HumanBone.RightHand) ?? actor.transform;
        if (hand.position.Y - GRIP_REACH < bounds.max.Y)
        {
            Log.info("Caught ledge");
            actor.moveY = 0;
            actor.gravity = 0;
            return true;
        }

        actor.moveY += GameActor.DEFAULT_GRAVITY * Time.delta;
        return false;
    }
}
