namespace Ostral.World;

/// <summary>A trigger volume whose bounds are the area that one local map shows.</summary>
public class MapLocalRegion : Component
{
    private const float UPDATE_SECONDS = 1;

    /// <summary>The group of the locations that the map lists.</summary>
    public string groupId = "";

    private GuiMapLocalOverlay? localMap;

    /// <summary>Whether a position is in the region, and if so where on the map, 0 to 1 along x and z.</summary>
    public virtual bool calcMapPos(Vector3 worldPos, out Vector2 mapPos)
    {
        mapPos = Vector2.Zero;
        if (getComponent<Collider>()?.bounds is not { size: { X: > 0, Z: > 0 } } box || !box.contains(worldPos))
            return false;

        mapPos = (worldPos - box.min).xz / box.size.xz;
        return true;
    }

    /// <summary>Records where on the map the player is, if inside.</summary>
    public void updateMapPos()
    {
        if (PlayerPresence.actor is { } player && calcMapPos(player.transform.position, out Vector2 mapPos))
            PlayerDataMgr.instance.mapPos = mapPos;
    }

    protected override void onEnable()
    {
        stopAllTasks();
        if (GameMgr.instance.exists())
            startTask(trackPlayer());
    }

    protected override void onTriggerEnter(Collider other)
    {
        if (!GameMgr.instance.exists() || !other.belongsToPlayer())
            return;

        PlayerDataMgr.instance.mapScene = Scenes.currentName;
        localMap = localMap.orNull() ?? findLocalMap();
        if (localMap is null)
        {
            Log.warning($"{this} finds no local-map screen");
            return;
        }

        localMap.loadMapTexture(Scenes.currentName);
        localMap.groupId = groupId;
        localMap.setCurrentRegion(this);
    }

    /// <summary>Looks at inactive objects too, since the screen is closed while the player walks.</summary>
    private static GuiMapLocalOverlay? findLocalMap()
    {
        foreach (SceneObject root in Scenes.roots)
        {
            if (root.getComponentInChildren<GuiMapLocalOverlay>(includeInactive: true) is { } found)
                return found;
        }
        return null;
    }

    private IEnumerator<Wait> trackPlayer()
    {
        while (true)
        {
            updateMapPos();
            yield return Wait.seconds(UPDATE_SECONDS);
        }
    }
}

/// <summary>Another name for <see cref="MapLocalRegion"/>.</summary>
public sealed class MapLocalPosition : MapLocalRegion;
