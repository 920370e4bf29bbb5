/*
 * Gives orders to one ally at a time through the finger callbacks: the press stores the ally and
 * its finger, moves over an enemy set its target, and the release ends the hold and acts on what
 * lies under the finger.
 */
namespace Ostral.Control;

// Dragging from an ally orders it to a place or against an enemy.
public sealed partial class SwipeLook
{
    private const float ALLY_DRAG_RANGE = 100;

    private GameActor? allyGrab;
    private int actorGrabFingerId;

    private static GameActor? findActorAt(Vector2 pos) =>
        Physics.castRay(rayThrough(pos), out CastHit hit, ALLY_DRAG_RANGE, MyGameMgr.layerMaskActor)
            ? actorOf(hit)
            : null;

    private static void processAllyContinued(GameActor ally, Vector2 pos)
    {
        if (findActorAt(pos) is not { } actor || !player.isEnemy(actor))
            return;

        ally.actorTarget = actor;
        ally.turnTowardsPosition(actor.transform.position);
    }

    /// <summary>
    /// The finger id keeps its old value after a release; it is the cleared allyGrab that ends the
    /// hold.
    /// </summary>
    private GameActor? findAllyHeldBy(int fingerId) => fingerId == actorGrabFingerId ? allyGrab.orNull() : null;

    private void tryGrabAlly(Vector2 pos, int fingerId)
    {
        if (!allyGrab.exists() && findActorAt(pos) is { } actor && player.isAlly(actor))
            (allyGrab, actorGrabFingerId) = (actor, fingerId);
    }

    private void processAllyReleased(GameActor ally, Vector2 pos)
    {
        allyGrab = null;
        int layers = MyGameMgr.layerMaskWorldOnly | MyGameMgr.layerMaskActor;
        if (!Physics.castRay(rayThrough(pos), out CastHit hit, ALLY_DRAG_RANGE, layers))
            return;

        // The mask admits just the world and actors, so a hit off the world layer is taken for an
        // actor.
        if (hit.sceneObject.layer != MyGameMgr.LAYER_WORLD)
        {
            // This only starts the attack; the target comes from processAllyContinued.
            if (player.isEnemy(actorOf(hit)))
                ally.isAttacking = true;
        }
        else if (ally == player)
            control.processAutoMoveToPosition(hit.point);
        else
            ally.stateMgr?.getActorController()?.seekPos = hit.point;
    }
}
