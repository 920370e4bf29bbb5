namespace Ostral.World;

/// <summary>Switches objects on and off by their distance from the player.</summary>
public sealed class WorldObjectMgr : Component
{
    /// <summary>The objects. List nothing that hides itself, such as a barrier: it would be shown again.</summary>
    public List<WorldObjectInfo?> worldObjects = [];

    private const float CHECK_INTERVAL = 2;

    /// <summary>Keeps an object from flickering at the edge of its radius.</summary>
    private const float MARGIN = 1;

    protected override void onStart()
    {
        if (GameMgr.instance.exists())
            startTask(watchDistances());
    }

    private IEnumerator<Wait> watchDistances()
    {
        // The player has not been put in place yet.
        yield return Wait.frame;
        yield return Wait.frame;
        while (true)
        {
            if (PlayerPresence.actor is { } player)
                updateObjects(player.transform.position);
            yield return Wait.seconds(CHECK_INTERVAL);
        }
    }

    private void updateObjects(Vector3 playerPosition)
    {
        if (worldObjects.RemoveAll(static info => info is null || !info.t.exists()) > 0)
            this.reportMissing("an entry of worldObjects");

        foreach (WorldObjectInfo? info in worldObjects)
        {
            if (info?.t is not { } t)
                continue;

            float distance = Vector3.Distance(playerPosition, t.position);
            if (t.sceneObject.activeInHierarchy && distance > info.radiusActive + MARGIN)
                t.sceneObject.active = false;
            else if (distance < info.radiusActive)
                t.sceneObject.active = true;
        }
    }
}
