namespace Ostral.World;

/// <summary>A region, outlined by a convex collider, that announces itself when the player comes into it.</summary>
public sealed class WorldRegion : Component
{
    private const float CHECK_SECONDS = 2;
    private const float SETTLE_SECONDS = 1;
    private const float MESSAGE_SECONDS = 3;

    private static string? lastRegionId;

    /// <summary>The place announced and discovered.</summary>
    public string locationId = "";

    /// <summary>Just after a scene change the player may not stand in the right place yet.</summary>
    private static bool isPlayerSettled =>
        GameMgr.instance.exists()
        && MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY
        && !GameConfig.linkToTarget
        && Time.realNow - GameActorPlayer.timeLevelLoaded >= SETTLE_SECONDS;

    protected override void onStart()
    {
        if (getComponent<Collider>() is not { } col)
            this.reportMissing("a collider");
        else if (Util.isValid(locationId))
            startTask(watchForPlayer(col));
    }

    /// <summary>From inside, no surface lies on the way to the centre.</summary>
    private static bool isInside(Collider col, Vector3 position)
    {
        Vector3 toCenter = col.bounds.center - position;
        return toCenter == Vector3.Zero || !col.castRay(new Ray(position, toCenter), out _, toCenter.Length());
    }

    private IEnumerator<Wait> watchForPlayer(Collider col)
    {
        var record = new LocationRecord(locationId);
        yield return Wait.frame;
        yield return Wait.seconds(CHECK_SECONDS);

        while (col.exists())
        {
            if (isPlayerSettled && PlayerPresence.actor is { } player && isInside(col, player.transform.position))
            {
                // Also when it is not announced: the last announcement may have been in another game.
                record.discover();
                if (locationId != lastRegionId)
                    announce();
            }
            yield return Wait.seconds(CHECK_SECONDS);
        }
    }

    private void announce()
    {
        lastRegionId = locationId;
        string txtToShow = $"{LocationDefMgr.getLocationName(locationId)}\n{MyGameMgr.getTimeDesc(MyGameMgr.gameTick)}";
        MyGameMgr.getInstance().showMessageWithFade(txtToShow, MESSAGE_SECONDS);
    }
}
