using Ostral.Data;
using Ostral.Framework;
using Ostral.Story;

namespace Ostral.Game.Tests;

public sealed class ShippedStartTests() : GameTest(shipped: true)
{
    [Fact]
    public void aWorldSceneOpenedByItselfIsEnteredByTheQuickStart()
    {
        quickStartIn("ProvingGround");

        Assert.Equal("ProvingGround", Scenes.currentName);
        Assert.True(player.controller.isGrounded);
    }

    /// <summary>The main quest stands at the step in which the player first comes to that place.</summary>
    [Theory]
    [InlineData("Intro", "Yard")]
    [InlineData("coast_cave", "Cave")]
    [InlineData("ostral_continent", "Captain")]
    [InlineData("harlow_ridge", "Captain")]
    [InlineData("harlow_shop", "Captain")]
    [InlineData("ithrak_temple", "Barrier")]
    public void theQuickStartBeginsTheStoryWhereThePlaceStandsInIt(string scene, string step)
    {
        quickStartIn(scene);

        QuestInstance? quest = PlayerDataMgr.instance.questMgr.getQuestInstance("Q0_main");
        Assert.Equal(step, quest?.getCurrentStep()?.stepName);
    }

    private void quickStartIn(string scene)
    {
        settings = settings with { isDev = true };
        restart();

        Scenes.load(scene);
        runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU);
        runSeconds(2);
        input.click(new(10, 10));
        click("Quickstart");
        waitForArrival();
        runSeconds(2);
    }
}
