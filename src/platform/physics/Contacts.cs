/*
 * Turns the touches of one physics step into enter, stay and exit calls by comparing them with
 * those of the step before. Collisions are gathered through addCollision ahead of report, which
 * adds the trigger overlaps, tells the listeners and then swaps the two sets. Hooks run while
 * those sets are being walked, so a hook must not add a collision.
 */
namespace Ostral.Platform;

/// <summary>Works out after each step which colliders touch, and tells their objects what began, lasts and ended.</summary>
internal static class Contacts
{
    /// <summary>The older collider comes first.</summary>
    private readonly record struct Touch(Collider first, Collider second, bool isTrigger);

    /// <summary>Characters and the colliders of bodies: two pieces of scenery never set each other off.</summary>
    private static readonly List<Collider> movers = [];
    private static readonly List<Collider> nearby = [];
    private static OrderedDictionary<Touch, bool> current = [];
    private static OrderedDictionary<Touch, bool> previous = [];

    /// <summary>
    /// The list does not check for duplicates, so calls with true and false must come in pairs.
    /// </summary>
    public static void setMover(Collider collider, bool isMover)
    {
        if (isMover)
            movers.Add(collider);
        else
            movers.Remove(collider);
    }

    public static void addCollision(Collider a, Collider b) => add(a, b, isTrigger: false);

    public static void report()
    {
        findTriggerOverlaps();

        // Leavings come first, so that stepping from one volume into the next ends in the state of the new one.
        foreach ((Touch touch, _) in previous)
        {
            if (!current.ContainsKey(touch))
                tell(touch, touch.isTrigger ? Hook.TriggerExit : Hook.CollisionExit);
        }
        foreach ((Touch touch, _) in current)
        {
            if (!previous.ContainsKey(touch))
                tell(touch, touch.isTrigger ? Hook.TriggerEnter : Hook.CollisionEnter);
            // Not an alternative to entering: a touch lasting two steps gives enter and stay, then
            // stay, then exit in the third.
            if (touch.isTrigger)
                tell(touch, Hook.TriggerStay);
        }
        (previous, current) = (current, previous);
        current.Clear();
    }

    private static void findTriggerOverlaps()
    {
        // The loop reads a mover's extent before collect has a chance to bring it up to date.
        ColliderTree.catchUp();
        foreach (Collider mover in movers)
        {
            ColliderTree.collect(mover.extent, Physics.ALL_LAYERS, nearby);
            foreach (Collider other in nearby)
            {
                if (
                    (mover.isTrigger || other.isTrigger)
                    && Physics.interact(mover, other)
                    && other.touches(mover.solid)
                )
                    add(mover, other, isTrigger: true);
            }
        }
    }

    /// <summary>
    /// Ordering by serial gives a pair one key, so two movers that find each other count once.
    /// </summary>
    private static void add(Collider a, Collider b, bool isTrigger) =>
        current.TryAdd(a.serial < b.serial ? new Touch(a, b, isTrigger) : new Touch(b, a, isTrigger), true);

    private static void tell(in Touch touch, Hook contact)
    {
        tell(touch.first, touch.second, contact);
        tell(touch.second, touch.first, contact);
    }

    private static void tell(Collider own, Collider other, Hook contact)
    {
        // Checked anew for each side, because a hook on the first may have destroyed or switched
        // off either collider.
        if (!own.isLive || !other.isLive)
            return;
        notify(own.sceneObject, contact, other);
        // A body on the collider's own object is skipped, or its components would be told twice.
        if (own.attachedBody is { } body && body.sceneObject != own.sceneObject)
            notify(body.sceneObject, contact, other);
    }

    private static void notify(SceneObject listener, Hook contact, Collider other)
    {
        if (!listener.listensFor(contact))
            return;
        foreach (Component component in listener.components)
        {
            if (component.isLive && component.overrides(contact))
                component.runContact(contact, other);
        }
    }
}
