namespace Ostral.World;

/// <summary>A trigger volume at a place that the player discovers by walking in.</summary>
public sealed class WorldLocation : Component
{
    /// <summary>The place discovered; may be empty.</summary>
    public string locationId = "";

    /// <summary>Written to the message log at every entry; may be empty.</summary>
    public string msgEnter = "";

    protected override void onTriggerEnter(Collider other)
    {
        if (!GameMgr.instance.exists() || !other.belongsToPlayer())
            return;

        if (Util.isValid(locationId) && new LocationRecord(locationId).discover())
            GameEventLog.instance.onGameEvent(
                LanguageMgr.format($"Discovered Location:\n{LocationDefMgr.getLocationName(locationId)}")
            );
        if (Util.isValid(msgEnter))
            GameEventLog.instance.onGameEvent(msgEnter);
    }
}
