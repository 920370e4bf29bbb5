/*
 * Rebuilds the actor's moveDir each frame from one of three sources: the stick, a kept direction
 * (autoMove) or a destination (autoMoveToPos). The methods that start a walk set one flag and
 * clear the other, and clearAutoMove drops both and hides the marker. updateVirtualStick, called
 * from onActorFrame, gives up a walk once the stick is grabbed or steered by keys; stopAtObstacle,
 * called from onActorUpdate, gives it up when something blocks the way.
 */
namespace Ostral.Control;

public sealed partial class PlayerInterface
{
    private const float MIN_MOVE_POWER = 0.1f;
    private const float ARRIVAL_DISTANCE = 0.25f;
    private const float OBSTACLE_DISTANCE = 0.7f;

    private static readonly Quaternion LEVEL_MARKER = Quaternion.euler(0, 1, 0);

    private Vector2 dirAutoMove;
    private Vector3 posAutoMoveDest;

    /// <summary>Walking on without input, in a direction relative to the camera.</summary>
    public bool autoMove { get; set; }

    /// <summary>Walking to a point.</summary>
    public bool autoMoveToPos { get; set; }

    /// <summary>Starts walking on: x is to the camera's right, y to its front.</summary>
    public void processAutoMove(Vector2 vSwipe)
    {
        // Must come before the flag is set, because it resets autoMove as well as ending a walk to
        // a point.
        clearAutoMove();
        dirAutoMove = vSwipe.normalized;
        autoMove = true;
    }

    public void processAutoMoveToPosition(Vector3 posAutoMoveDest)
    {
        // A refused order leaves any earlier walk as it was.
        if (currentActor.isClimbing || currentActor.isDead)
            return;

        this.posAutoMoveDest = posAutoMoveDest;
        autoMove = false;
        autoMoveToPos = true;
        // The walk is already set up here, so a missing marker costs only the display.
        if (!tMoveHilight.exists())
            return;

        if (!CutScene.cutSceneIsRunning)
        {
            showMarker(true);
            tMoveHilight.position = posAutoMoveDest;
        }
        tMoveHilight.rotation = MyGameMgr.getInstance().getWorldNormal(tMoveHilight.position, out Vector3 normal)
            ? Quaternion.fromTo(Vector3.up, normal)
            : LEVEL_MARKER;
    }

    public void clearAutoMove()
    {
        autoMove = false;
        autoMoveToPos = false;
        showMarker(false);
    }

    /// <summary>Halts the player at once and forgets the fingers that were steering.</summary>
    public void stopMovement()
    {
        currentActor.moveDir = Vector3.Zero;
        clearAutoMove();
        stick.orNull()?.forceReset();
        if (SwipeLook.instance.orNull() is { } touchLayer)
        {
            touchLayer.resetInputDeltas();
            touchLayer.resetSwipeTouches();
        }
    }

    private void showMarker(bool isShown) => tMoveHilight.orNull()?.getComponent<Renderer>()?.enabled = isShown;

    private void updateVirtualStick()
    {
        // Zeroed first, so that the paths that set nothing, such as a missing stick or a power
        // below 0.1, leave the actor standing.
        currentActor.moveDir = Vector3.Zero;
        if (!stick.exists())
            return;

        if (CutScene.cutSceneIsRunning)
        {
            stick.isGrabbed = false;
            stick.power = 0;
        }

        // Read before the walk is cancelled below, so on the frame of a grab autoMove still gives
        // its own direction at full power; the stick's values count from the next frame.
        float movePower = autoMove ? 1 : stick.power;
        Vector2 calcMoveDir = autoMove ? dirAutoMove : stick.vDir;
        if ((autoMove || autoMoveToPos) && (stick.isGrabbed || stick.isSteeredByKeys))
            clearAutoMove();

        // A destination outranks the stick. Otherwise the direction is normalized before scaling,
        // so the camera's pitch does not slow the walk: a power of 0.5 gives a moveDir of length
        // 0.5.
        if (autoMoveToPos)
            walkToDestination();
        else if (movePower >= MIN_MOVE_POWER && !currentActor.isClimbing)
            currentActor.moveDir = cameraMgr.viewToWorld(calcMoveDir).flat.normalized * movePower;
    }

    private void walkToDestination()
    {
        // Height is ignored, so a destination on a different level from the actor's position can
        // still be reached.
        if (currentActor.isAtPositionIgnoreY(posAutoMoveDest, ARRIVAL_DISTANCE))
            clearAutoMove();
        else
            currentActor.updateMoveDir(posAutoMoveDest);
    }

    private void stopAtObstacle()
    {
        Transform body = currentActor.transform;
        // Starts one unit above the actor's position, so that lower obstacles do not end the walk.
        var ahead = new Ray(body.position + Vector3.up, body.forward);
        if (Physics.castRay(ahead, out _, OBSTACLE_DISTANCE, MyGameMgr.layerMaskCancelAutoMove))
            clearAutoMove();
    }
}
