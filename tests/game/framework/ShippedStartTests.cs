/*
 * Checks where the game goes when it is started from a given scene, with the GameTest base built
 * as shipped: true. Most tests hand a scene to quickStartIn, which restarts with the wanted isDev,
 * loads the scene, waits for the menu scene and then for the arrival in the world. Their asserts
 * then read the current scene, the quest Q0_main or the texts on show. Two tests do without it:
 * one asks DebugGame.whyNotFirst about the scene files on disk, the other starts at Launch and
 * stops at the menu.
 */
using Ostral.Story;

namespace Ostral.Game.Tests;

public sealed class ShippedStartTests() : GameTest(shipped: true)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void aWorldSceneOpenedByItselfIsEnteredByTheQuickStartWithoutAPress(bool isDev)
    {
        // Null means there is no reason against starting here. A refusal therefore shows up at
        // this line and not as a failed wait in the helper.
        Assert.Null(DebugGame.whyNotFirst("ProvingGround"));
        quickStartIn("ProvingGround", isDev);

        Assert.Equal("ProvingGround", Scenes.currentName);
        Assert.True(player.controller.isGrounded);
        Assert.False(CutScene.cutSceneIsRunning);
        Assert.DoesNotContain(shownTexts, text => text.Contains("to begin"));
    }

    /// <summary>The main quest stands at the step in which the player first comes to that place.</summary>
    [Theory]
    [InlineData("Intro", "Yard")]
    [InlineData("coast_cave", "Cave")]
    [InlineData("ostral_continent", "Captain")]
    [InlineData("harlow_ridge", "Captain")]
    [InlineData("harlow_shop", "Captain")]
    [InlineData("harlow_shop2", "Captain")]
    [InlineData("ithrak_temple", "Barrier")]
    public void theQuickStartBeginsTheStoryWhereThePlaceStandsInIt(string scene, string step)
    {
        quickStartIn(scene);

        QuestInstance? quest = PlayerDataMgr.instance.questMgr.getQuestInstance("Q0_main");
        // A missing quest or step gives null, so the test fails on the comparison and not on a
        // null reference.
        Assert.Equal(step, quest?.getCurrentStep()?.stepName);
    }

    /// <summary>Inside the temple, the goal no longer sends the player into it.</summary>
    [Fact]
    public void theGoalReadInsideTheTempleDoesNotAskThePlayerToEnterIt()
    {
        quickStartIn("ithrak_temple");

        string? goal = PlayerDataMgr.instance.questMgr.getQuestInstance("Q0_main")?.getCurrentStep()?.getGoalText();
        Assert.Contains("barrier", goal);
        Assert.DoesNotContain("Enter", goal);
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
        // 18 scenes are refused in all. The two named above are the only ones without the
        // NodeStreamRoot_ prefix, so the other 16 carry it, and adding or removing such a refused
        // scene changes this number.
        Assert.Equal(16, refused.Length - 2);
        Assert.Contains("no scene called", DebugGame.whyNotFirst("Nowhere"));
    }

    /// <summary>Frames that take no time have no physics step, which the menu's first frame may lack as well.</summary>
    [Fact]
    public void theMenusFirstFrameShowsTheTourFromItsFirstView()
    {
        Scenes.load("Launch");
        runUntil(() => Scenes.currentName == "StartGame");
        // The limit of 60 frames makes a menu that cannot appear without passing time fail at the
        // next assert instead of looping for ever.
        for (int frame = 0; frame < 60 && Scenes.currentName != MyGameMgr.SCENE_MAIN_MENU; frame++)
            runFrames(1, frameSeconds: 0);

        Assert.Equal(MyGameMgr.SCENE_MAIN_MENU, Scenes.currentName);
        Assert.IsType<CutSceneMenu>(CutScene.currentCutScene);
        Vector3 home = SceneObject.find("CameraPosition")!.transform.position;
        Assert.True(Vector3.Distance(home, Camera.main!.transform.position) < 0.01f);
        Assert.Contains(shownTexts, text => text.EndsWith("to begin . . . "));
    }

    private void quickStartIn(string scene, bool isDev = true)
    {
        // The changed settings have to be in place before the restart that is to run with them.
        settings = settings with { isDev = isDev };
        restart();

        Scenes.load(scene);
        // The quick start passes through the menu scene on its way to the requested one, so the
        // two waits belong in this order.
        runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU);
        waitForArrival();
        runSeconds(2);
    }
}
