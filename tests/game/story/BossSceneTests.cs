using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>The words of the camp's and the temple's masters, met by a player who fights from as far as a bow reaches.</summary>
public sealed class BossSceneTests() : CharacterTest(shipped: true)
{
    private static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    private static bool hasSeen(string cutSceneId) => records.verifyAchievement("CutScene_" + cutSceneId);

    private static void recordKill(string npcId) =>
        records.incrementAchievement(AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, npcId));

    [Fact]
    public void maddockSpeaksToAPlayerWhoStopsInHisGateway()
    {
        newGame("ostral_continent", new(-520, 11.1f, -30), facing: 180);
        QuestMgr book = PlayerDataMgr.instance.questMgr;
        book.abandonQuest(QuestMgr.MAIN_QUEST_ID);
        book.addQuest(QuestMgr.MAIN_QUEST_ID, "Maddock");
        runSeconds(1);

        teleport(player, new(-520, 11.1f, -51.5f), facing: 180);
        runUntil(() => hasSeen("MaddockStands"), seconds: 20);
    }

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
