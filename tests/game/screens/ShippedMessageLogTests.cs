using Ostral.Gui;
using Ostral.Story;

namespace Ostral.Game.Tests;

public sealed class ShippedMessageLogTests() : GameTest(shipped: true)
{
    /// <summary>The sea cave's first glimpse, shown from the mouth of the troll's chamber.</summary>
    private static readonly Vector3 trollGlimpse = new(37, 0.1f, -12);

    [Fact]
    public void aLineThatWasComingInWhenTheGamePausedStandsWholeOnTheScreen()
    {
        enterTheCave();
        GameEventLog.instance.onGameEvent("25 gold", game.iconTexCoins);
        runFrames(2, 0.05f);
        game.pauseGame();
        runSeconds(1);

        SimpleGUIElement slot = GameEventLog.instance.elemEvents[0];
        Assert.True(slot.getDrawnScreenRect() is var (min, _) && min.X >= 0, $"{slot.getDrawnScreenRect()}");
    }

    [Fact]
    public void aCutSceneShowsNeitherTheActionsNorTheLogWhoseLinesReturnAfterIt()
    {
        enterTheCave();
        input.press(Key.Digit1);
        GameEventLog.instance.onGameEvent("Discovered Location:\nThe Sea Cave", 30);
        runSeconds(0.5f);
        Assert.True(PlayerInterface.instance.actionWheel.isEnabled);

        player.setWorldPositionAndRotation(trollGlimpse, Quaternion.euler(0, 90, 0));
        player.getComponent<ActorController>()?.seekPos = trollGlimpse;
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5);
        runSeconds(1);

        Assert.True(CutScene.cutSceneIsRunning);
        Assert.Empty(
            from element in shownElements
            where element.sceneObject.name.StartsWith("Slot") || element.sceneObject.name.StartsWith("LogLine")
            select element.sceneObject.name
        );

        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 10);
        runSeconds(1);
        Assert.NotNull(findShown("LogLine1"));
    }

    private void enterTheCave()
    {
        Scenes.load("coast_cave");
        runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU);
        waitForArrival();
        runSeconds(2);
    }
}
