/*
 * Keeps a Jitter tree of collider boxes and answers region and ray searches from it. Changed
 * colliders are only listed by noteChange; collect and castRay first call catchUp, which settles
 * them and lets place add, move or remove their entries. The boxes in the tree are roomier than
 * the colliders, so what the tree finds is tested again against the collider itself. The lists and
 * ray fields are shared by all calls, so searches must not overlap or run on several threads.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Ostral.Platform;

/// <summary>The broad phase: every enabled collider, brought up to date just before it is searched.</summary>
internal static class ColliderTree
{
    /// <summary>The room around a collider that has moved before, so that most later moves leave the tree alone.</summary>
    private const float ROAMING_MARGIN = 0.5f;
    private const float STILL_MARGIN = 0.01f;

    // Only ever searched, so it need not track which entries overlap each other.
    private static readonly DynamicTree tree = new(static (_, _) => false);
    private static readonly List<Collider> changed = [];
    private static readonly List<IDynamicTreeProxy> found = [];
    /// <summary>
    /// These carry a ray's terms into Entry's RayCast, whose signature has no place for them, and
    /// the best hit back out. The reach shrinks to the distance of each hit accepted.
    /// </summary>
    private static int rayMask;
    private static float rayReach;
    private static CastHit rayHit;

    public static void noteChange(Collider collider) => changed.Add(collider);

    public static void remove(Collider collider)
    {
        if (collider.entry is not null)
            tree.RemoveProxy(collider.entry);
        collider.entry = null;
    }

    /// <summary>Fills <paramref name="colliders"/> with those whose boxes reach into a region, oldest first.</summary>
    public static void collect(in Extent region, int layerMask, List<Collider> colliders)
    {
        colliders.Clear();
        if (!region.isFinite)
            return;
        catchUp();
        found.Clear();
        tree.Query(found, region.toJitter());
        foreach (IDynamicTreeProxy proxy in found)
        {
            Collider collider = ((Entry)proxy).collider;
            if (collider.isIn(layerMask) && collider.extent.overlaps(region))
                colliders.Add(collider);
        }
        // The tree's order depends on how it happens to be built; sorting by serial makes the
        // result repeatable.
        colliders.Sort(static (a, b) => a.serial.CompareTo(b.serial));
    }

    public static bool castRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out CastHit hit)
    {
        catchUp();
        (rayMask, rayReach, rayHit) = (layerMask, maxDistance, default);
        // The tree's own results are dropped because the entries record the hit in rayHit. They
        // return a distance as lambda, which Jitter counts in lengths of the direction, so the
        // direction should be of unit length.
        tree.RayCast(origin, direction, maxDistance, null, null, out _, out _, out _);
        hit = rayHit;
        return hit.collider is not null;
    }

    public static void catchUp()
    {
        // Settling must not note further changes, since adding to the list during this loop would
        // throw.
        foreach (Collider collider in changed)
        {
            if (collider.settle())
                place(collider);
        }
        changed.Clear();
    }

    private static void place(Collider collider)
    {
        if (!collider.hasShape)
        {
            remove(collider);
        }
        else if (collider.entry is not { } entry)
        {
            collider.entry = new Entry(collider) { room = collider.extent.grown(STILL_MARGIN) };
            tree.AddProxy(collider.entry, active: false);
        }
        else if (entry.room.including(collider.extent) != entry.room)
        {
            // The room must be set before the update, which reads the new box from it. Afterwards
            // the collider can shift by up to 0.5 along any axis without touching the tree.
            entry.room = collider.extent.grown(ROAMING_MARGIN);
            tree.Update(entry);
        }
    }

    internal sealed class Entry(Collider collider) : IDynamicTreeProxy, IRayCastable
    {
        public Collider collider { get; } = collider;

        public Extent room { get; set; }

        int IPartitionedSetIndex.SetIndex { get; set; } = -1;

        int IDynamicTreeProxy.NodePtr { get; set; }

        JVector IDynamicTreeProxy.Velocity => JVector.Zero;

        JBoundingBox IDynamicTreeProxy.WorldBoundingBox => room.toJitter();

        bool IRayCastable.RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        {
            (normal, lambda) = (default, default);
            if (!collider.isIn(rayMask) || !collider.intersectRay(origin, direction, rayReach, out CastHit hit))
                return false;
            // At equal distance the older collider wins, whichever the tree tries first: with
            // serials 4 and 9, 9 cannot replace 4, but 4 replaces 9.
            if (hit.distance == rayReach && rayHit.collider?.serial < collider.serial)
                return false;
            (rayHit, rayReach, normal, lambda) = (hit, hit.distance, hit.normal, hit.distance);
            return true;
        }
    }
}
