using Ostral.Framework;

namespace Ostral.Game.Tests;

public sealed class ShippedStartTests() : GameTest(shipped: true)
{
    [Fact]
    public void aWorldSceneOpenedByItselfIsEnteredByTheQuickStart()
    {
        settings = settings with { isDev = true };
        restart();

        Scenes.load("ProvingGround");
        runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU);
        runSeconds(2);
        input.click(new(10, 10));
        click("Quickstart");
        waitForArrival();
        runSeconds(2);

        Assert.Equal("ProvingGround", Scenes.currentName);
        Assert.True(player.controller.isGrounded);
    }
}
