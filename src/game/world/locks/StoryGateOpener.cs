/*
 * Registers each opener with GameMgr on waking, so that a subclass can test achievement counts in
 * onGameTick and open its gates.
 */
namespace Ostral.World;

/// <summary>Opens gates on the game tick, once the story has come far enough.</summary>
public abstract class StoryGateOpener : GameBehaviour
{
    protected static GameActor player => PlayerInterface.instance.currentActor;

    protected static string killRecord(string npcId) =>
        AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, npcId);

    protected static bool hasReached(string recordId, int count) =>
        PlayerDataMgr.instance.achievementMgr.verifyAchievement(recordId, count);

    /// <summary>
    /// An override must call this too, or its object is not registered here for ticks.
    /// </summary>
    protected override void onWake()
    {
        if (GameMgr.instance.exists())
            GameMgr.registerGameBehaviour(this);
    }

    protected Gate? findOwnGate()
    {
        var gate = getComponent<Gate>();
        // A missing gate is reported once, and null still goes back to the caller.
        if (gate is null)
            this.reportMissing("a gate on its object");
        return gate;
    }
}
