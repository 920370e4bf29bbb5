/*
 * Keeps one marker per actor, parented to the platform so that it moves along. Entry places the
 * marker on the actor; each frame its drift since then reaches the actor as platformMove and a
 * turn, and the marker is placed afresh. Exit, or the actor ceasing to exist, destroys it.
 */
namespace Ostral.World;

/// <summary>Carries and turns the actors in its trigger volume along with its object.</summary>
public sealed class WorldPlatform : Component
{
    private readonly Dictionary<GameActor, TransformTrackInfo> dictTrackTransform = [];

    protected override void onTriggerEnter(Collider other)
    {
        if (other.findActor() is not { } actor)
            return;

        if (!dictTrackTransform.TryGetValue(actor, out TransformTrackInfo? tracker))
            dictTrackTransform[actor] = tracker = new TransformTrackInfo(transform);
        tracker.moveTo(actor.transform);
    }

    protected override void onTriggerExit(Collider other)
    {
        if (other.getComponent<GameActor>() is { } actor)
            release(actor);
    }

    protected override void onEachFrame()
    {
        // Dictionary in modern .NET lets release remove entries during this loop; adding one would
        // make the enumerator throw.
        foreach (var (actor, tracker) in dictTrackTransform)
        {
            if (actor.exists())
                carry(actor, tracker);
            else
                release(actor);
        }
    }

    private static void carry(GameActor actor, TransformTrackInfo tracker)
    {
        actor.platformMove = tracker.posDelta;
        float deltaY = tracker.deltaY;
        // Both deltas must be read before this, which moves their baseline and so zeroes them.
        tracker.moveTo(actor.transform);
        if (deltaY != 0)
            actor.transform.turnLocal(Vector3.up * deltaY);
    }

    private void release(GameActor actor)
    {
        if (dictTrackTransform.Remove(actor, out TransformTrackInfo? tracker))
            tracker.destroy();
    }
}
