using Ostral.Framework;
using Ostral.Story;

namespace Ostral.Game.Tests;

public sealed class ShippedStartTests() : GameTest(shipped: true)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aWorldSceneOpenedByItselfIsEnteredByTheQuickStartWithoutAPress(bool isDev)
    {
        settings = settings with { isDev = isDev };
        restart();

        Assert.Null(DebugGame.whyNotFirst("ProvingGround"));
        Scenes.load("ProvingGround");
        runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU);
        waitForArrival();
        runSeconds(2);

        Assert.Equal("ProvingGround", Scenes.currentName);
        Assert.True(player.controller.isGrounded);
        Assert.False(CutScene.cutSceneIsRunning);
        Assert.DoesNotContain(shownTexts, text => text.Contains("to begin"));
    }

    [Fact]
    public void aRunBeginsOnlyInAScenesThatCanStandAlone()
    {
        string folder = Path.Combine(settings.packFolders[^1], "scenes");
        string[] refused =
        [
            .. from file in Directory.GetFiles(folder, "*.xml")
            let scene = Path.GetFileNameWithoutExtension(file)
            where DebugGame.whyNotFirst(scene) is not null
            select scene,
        ];

        // The start-up's later scenes, and the woods that are streamed into the mainland.
        Assert.Equal(
            ["GameLoader", "MainMenu"],
            refused.Where(scene => !scene.StartsWith("NodeStreamRoot_")).Order(StringComparer.Ordinal)
        );
        Assert.Equal(16, refused.Length - 2);
        Assert.Contains("no scene called", DebugGame.whyNotFirst("Nowhere"));
    }
}
