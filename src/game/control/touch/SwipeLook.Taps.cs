namespace Ostral.Control;

// What a tap, a double tap and the gamepad's activate button do.
public sealed partial class SwipeLook
{
    private const float TAP_REACH = 40;
    private const float DOUBLE_TAP_REACH = 10;
    private const float ACTOR_PICK_RADIUS = 0.5f;
    private const float TALK_RANGE = 2.5f;
    private const float KEEP_FRIEND_RANGE = 4;

    private readonly List<CastHit> tapHits = [];
    private readonly List<Collider> actorsInReach = [];

    private static float tapRange => control.cameraDistance + TAP_REACH;

    /// <summary>True when the tap did anything.</summary>
    public override bool processSingleTap(Vector2 pos, int fingerId)
    {
        Ray ray = rayThrough(pos);
        float? lookTargetDistance = findLookTargetAlong(ray);
        float? drawnDistance = lookTargetDistance is { } reach ? findDrawnLookTargetAlong(ray, reach) : null;
        if (!tryTapActor(ray, drawnDistance) && !tryTapLedge(ray) && !tryTapLookTarget(lookTargetDistance))
            return tryTapGround(ray);

        playSelectSound();
        return true;
    }

    public override bool processDoubleTap(Vector2 pos, int fingerId)
    {
        if (player.isSwimming || player.isClimbing || player.isDead || MyGameMgr.optionVirtualButtons)
            return true;

        float range = control.cameraDistance + DOUBLE_TAP_REACH;
        if (player.isRiding)
            player.dismount(instant: false);
        else if (Physics.castRay(rayThrough(pos), out CastHit hit, range, MyGameMgr.layerMaskWorld))
            dodgeTowards(hit.point);
        return true;
    }

    /// <summary>A gamepad cannot point, so the nearest actor in view is the target; a friend close by stays it.</summary>
    public void findAutoTarget()
    {
        bool keepsFriend =
            player.actorTarget.orNull() is { } target
            && !player.isEnemy(target)
            && player.isInRangePosition(target.transform.position, KEEP_FRIEND_RANGE);
        if (!keepsFriend && control.findNearestActor(onlyIfInView: true, onlyEnemies: false) is { } nearest)
            player.actorTarget = nearest;
    }

    public void controllerActivateActor(GameActor actorTouched)
    {
        lockOnTarget();
        if (!player.isEnemy(actorTouched))
            talkTo(actorTouched);
        playSelectSound();
    }

    private static Ray rayThrough(Vector2 pos) => CameraMgr.instance.camMain.screenPointToRay(pos);

    // The nearest actor above the collider, since spawned characters may be grouped under another object.
    private static GameActor? actorOf(CastHit hit) => hit.collider.getComponentInParents<GameActor>();

    private static void lockOnTarget()
    {
        control.targetLock = true;
        player.faceTargetPos();
    }

    private static void talkTo(GameActor actor)
    {
        if (player.isInRangePosition(actor.transform.position, TALK_RANGE))
            actor.stateMgr?.readyState(ActorState.StateId.GREET);
        else
            MyGameMgr.getInstance().showMessage("You're too far away to talk.");
    }

    private static bool tryTapLedge(Ray ray)
    {
        if (player.objClimbTarget.orNull()?.getComponent<Collider>()?.castRay(ray, out _, tapRange) != true)
            return false;

        player.climb();
        return true;
    }

    private static bool tryTapGround(Ray ray)
    {
        if (MyGameMgr.optionVirtualButtons || findWalkDistance(ray) is not { } distance)
            return false;

        player.isAttacking = false;
        control.processAutoMoveToPosition(ray.at(distance));
        return true;
    }

    /// <summary>How far along a tap's ray the place to walk to lies.</summary>
    private static float? findWalkDistance(Ray ray)
    {
        float? toLevel =
            (player.isSwimming || player.isFlying)
            && ray.hitsPlane(player.transform.position + Vector3.up, Vector3.up, out float crossing)
                ? crossing
                : null;
        if (!Physics.castRay(ray, out CastHit hit, tapRange, MyGameMgr.layerMaskWorldAndActivatableWithWater))
            return toLevel;

        return hit.sceneObject.layer switch
        {
            MyGameMgr.LAYER_ACTIVATABLE => toLevel,
            MyGameMgr.LAYER_WATER => hit.distance,
            _ => MathF.Max(hit.distance, toLevel ?? 0),
        };
    }

    /// <summary>The first tap selects an actor; a further one attacks it or talks to it.</summary>
    private bool tryTapActor(Ray ray, float? lookTargetDistance)
    {
        if (pickActorBeside(ray, lookTargetDistance) is not { } actor)
            return false;

        // A target that the game picked for the player is only chosen by the first tap, not attacked, however near.
        if (actor != player.actorTarget || !control.targetLock)
        {
            player.actorTarget = actor;
            lockOnTarget();
        }
        else if (player.isEnemy(actor))
        {
            control.targetLock = true;
            control.onPlayerCommand(PlayerInterface.PlayerCommand.Attack);
        }
        else
            talkTo(actor);
        return true;
    }

    /// <summary>
    /// The thing in reach is not passed over for an enemy who stands behind it, but a friend behind it, such as a jailer
    /// seen through the bars, can still be spoken to.
    /// </summary>
    private GameActor? pickActorBeside(Ray ray, float? lookTargetDistance)
    {
        if (lookTargetDistance is not { } reach)
            return pickActor(ray, tapRange);

        return pickActor(ray, reach)
            ?? (pickActor(ray, tapRange) is { } behind && !player.isEnemy(behind) ? behind : null);
    }

    /// <summary>Scenery does not hide an actor from a tap.</summary>
    private GameActor? pickActor(Ray ray, float reach)
    {
        Physics.castSphereAll(ray.origin, ACTOR_PICK_RADIUS, ray.direction, tapHits, reach, MyGameMgr.layerMaskActor);

        GameActor? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (CastHit hit in tapHits)
        {
            if (hit.distance < nearestDistance && actorOf(hit) is { } actor && actor != player)
                (nearest, nearestDistance) = (actor, hit.distance);
        }
        return nearest;
    }

    /// <summary>How far along the ray it meets the look target, if it does.</summary>
    private float? findLookTargetAlong(Ray ray) =>
        Physics.castRay(ray, out CastHit hit, tapRange, MyGameMgr.layerMaskActivatable) && isLookTarget(hit.sceneObject)
            ? hit.distance
            : null;

    /// <summary>
    /// How far along the ray it meets what is drawn of the look target, whose reach may be a good deal larger: a tap
    /// beside a lever, on someone who stands within the lever's reach, is not a tap on the lever.
    /// </summary>
    private float? findDrawnLookTargetAlong(Ray ray, float reachDistance)
    {
        List<MeshRenderer> parts = objLookAt!.getComponentsInChildren<MeshRenderer>();
        if (parts.Count == 0)
            return reachDistance;

        float? nearest = null;
        foreach (MeshRenderer part in parts)
        {
            if (part.bounds.intersectRay(ray, out float distance) && distance < (nearest ?? float.MaxValue))
                nearest = distance;
        }
        return nearest;
    }

    private bool tryTapLookTarget(float? distance)
    {
        if (distance is null)
            return false;

        tryActivate();
        return true;
    }

    /// <summary>
    /// The activate key and the gamepad's activate button climb, use, or talk to the target, except that someone close
    /// enough to talk to is spoken to whichever way the player faces, just as a click on them would. Someone a little
    /// further off, whom a click would tell the player is too far away, is told of in the same way.
    /// </summary>
    private void activateInReach()
    {
        bool hasThingInReach = player.objClimbTarget.exists() || objLookAt.exists();
        if (!hasThingInReach && findFriendWithin(TALK_RANGE) is { } friend)
            player.actorTarget = friend;
        else
        {
            findAutoTarget();
            if (!hasThingInReach && !player.actorTarget.exists() && findFriendWithin(KEEP_FRIEND_RANGE) is { } near)
                player.actorTarget = near;
        }
        controllerActivate();
    }

    /// <summary>The chosen target when it is a friend within the range, or else the nearest friend who is.</summary>
    private GameActor? findFriendWithin(float range)
    {
        if (player.actorTarget.orNull() is { } target && isFriendWithin(target, range))
            return target;

        Vector3 position = player.transform.position;
        Physics.overlapSphere(position, range, actorsInReach, MyGameMgr.layerMaskActor);
        GameActor? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (Collider collider in actorsInReach)
        {
            if (collider.getComponentInParents<GameActor>() is not { } actor || !isFriendWithin(actor, range))
                continue;

            float distance = Vector3.Distance(position, actor.transform.position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (actor, distance);
        }
        return nearest;
    }

    private static bool isFriendWithin(GameActor actor, float range) =>
        actor != player
        && !actor.isDead
        && !player.isEnemy(actor)
        && player.isInRangePosition(actor.transform.position, range);

    private void controllerActivate()
    {
        if (player.objClimbTarget.exists())
            player.climb();
        else if (objLookAt.exists())
        {
            Log.info($"TryActivate: {objLookAt.name}");
            tryActivate();
        }
        else if (player.actorTarget.orNull() is { } target)
            controllerActivateActor(target);
    }

    private void playSelectSound() => SoundPoolMgr.instance.playClip(sceneObject, MyGameMgr.getInstance().clipSelect);
}
