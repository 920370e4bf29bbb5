using Ostral.Actors;
using Ostral.Data;
using Ostral.Framework;
using Ostral.Presentation;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class ShippedWorldTests() : CharacterTest(shipped: true)
{
    private static bool isDiscovered(string locationId) =>
        PlayerDataMgr.instance.achievementMgr.verifyAchievement(
            AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.LOCATION, locationId)
        );

    [Fact]
    public void theProvingGroundsIceAndCrateBreakForGoodAndTheCrateDropsLoot()
    {
        newGame("ProvingGround", new(30, 0.1f, 27));
        teleport(player, new(30, 0.1f, 33.5f));
        runSeconds(3);
        Assert.Null(SceneObject.find("IceWall"));
        Assert.Null(SceneObject.find("Crate"));
        Assert.NotNull(SceneObject.find("Thawed"));
        Assert.Contains(
            SceneObject.findComponents<LootContainer>(),
            loot => Vector3.Distance(loot.transform.position, new(33, 0, 36)) < 3
        );

        save();
        restart();
        load();
        Assert.Null(SceneObject.find("IceWall"));
        Assert.NotNull(SceneObject.find("Thawed"));
    }

    [Fact]
    public void theCoastlandsAreAnnouncedOutsideTheSeaCave()
    {
        newGame("ostral_continent", new(-749.5f, 7.8f, 178.5f));
        runSeconds(6);
        Assert.StartsWith("The Coastlands\n", game.txtGameMessage!.text);
        Assert.True(isDiscovered("Coastlands"));
    }

    [Fact]
    public void theInnHasItsOwnLightFogAndMusicWhereverTheClockStands()
    {
        newGame("fox_and_grapes", new(4, 0.1f, -6));
        runSeconds(3);
        Assert.Equal(WorldLightMgr.LightMode.INDOOR, WorldLightMgr.instance.worldLightMode);
        Assert.Equal(new Color(0.66f, 0.56f, 0.48f), Lighting.ambientLight);
        Assert.Equal((true, 45f), (game.isCustomFog, Lighting.fogEnd));
        Assert.Equal("inn", MusicMgr.instance.getComponent<AudioSource>()?.clip?.name);
    }

    [Fact]
    public void theSmithyIsShutAtNightAndOpensInTheMorning()
    {
        newGame("harlow_ridge", new(-20, 0.1f, 2.6f), facing: 0);
        var smithy = find<KeyLock>("Smithy");
        Assert.False(smithy.isLocked());

        var seen = new List<bool>();
        foreach (int hour in new[] { 9, 19 })
        {
            MyGameMgr.gameTick = hour * MyGameMgr.TICKS_PER_HOUR - 1;
            runSeconds(GameMgr.TICK_DURATION * 2);
            seen.Add(smithy.isLocked());
            if (hour == 9)
            {
                save();
                load();
                smithy = find<KeyLock>("Smithy");
                seen.Add(smithy.isLocked() && !KeyLock.tryActivate(smithy.sceneObject));
                Assert.Equal("harlow_ridge", Scenes.currentName);
            }
        }

        Assert.Equal([true, true, false], seen);
    }
}
