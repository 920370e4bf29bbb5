using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>The temple's last room, met by a player who fights its master from as far off as a bow reaches.</summary>
public sealed class TempleEndTests() : CharacterTest(shipped: true)
{
    private static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    private static bool hasSeen(string cutSceneId) => records.verifyAchievement("CutScene_" + cutSceneId);

    private static void recordKill(string npcId) =>
        records.incrementAchievement(AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, npcId));

    /// <summary>
    /// Morvath speaks when his barrier breaks, unless he has fallen already, and the Ember taken from him where the
    /// barrier stood ends the temple.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void atTheBarrierMorvathSpeaksOnceAwakeAndHisEmberEndsTheTemple(bool fallenAlready)
    {
        newGame("ithrak_temple", new(12, 0.1f, -19.3f));
        GameActorNpc.listAllNpc.ToList().ForEach(npc => npc.sceneObject.destroy());
        ItemInstance stone = give("WardStone");
        if (fallenAlready)
            recordKill("DemonLord");
        runSeconds(1);
        Assert.False(hasSeen("Morvath"));

        TalentLevel shatter = TalentDefMgr.getTalentDef(stone.def.talentId)!.getTalentLevel(stone.def.talentLevel)!;
        Assert.True(player.prepareTalentActivation(shatter, stone.def.id));
        runUntil(() => records.verifyAchievement("Temple_barrier_broken"), seconds: 3);
        runSeconds(2);
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 15);
        Assert.Equal(!fallenAlready, hasSeen("Morvath"));

        if (!fallenAlready)
            recordKill("DemonLord");
        give("TheEmber");
        runUntil(() => Scenes.currentName == "ostral_continent", seconds: 60);
    }
}
