namespace Ostral.World;

/// <summary>The progress record that says the player has been to a place.</summary>
internal sealed class LocationRecord(string locationId)
{
    private readonly string id = AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.LOCATION, locationId);

    /// <summary>Marks the place as discovered. True if it was not before.</summary>
    public bool discover()
    {
        AchievementMgr progress = PlayerDataMgr.instance.achievementMgr;
        if (progress.verifyAchievement(id))
            return false;

        progress.ensureAchievement(id);
        return true;
    }
}
