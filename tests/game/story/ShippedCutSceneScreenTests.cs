using Ostral.Control;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>What stays on the screen when one of the adventure's scenes begins in the middle of play.</summary>
public sealed class ShippedCutSceneScreenTests() : GameTest(shipped: true)
{
    /// <summary>
    /// The action bar is up while a weapon is drawn; a scene that begins then takes it away at once, not in a fade
    /// over the scene's first words.
    /// </summary>
    [Theory]
    [InlineData("ostral_continent", -520, 12, -47, "Lookout")]
    [InlineData("ithrak_temple", 23, 3.7f, -40, "LeverPulled")]
    public void aSceneBegunWithTheActionBarUpTakesItAwayAtOnce(string scene, float x, float y, float z, string trigger)
    {
        newGame(scene, new Vector3(x, y, z));
        runSeconds(1);
        equip("RustySword");
        ActionWheel wheel = PlayerInterface.instance.actionWheel;
        PlayerInterface.instance.readyActionWheel();
        runFrames(SETTLING_FRAMES);
        Assert.True(wheel.isDrawn);

        SceneObject.find(trigger)!.getComponent<CutScene>()!.startCutScene();
        runFrames(2);

        Assert.True(CutScene.cutSceneIsRunning);
        Assert.False(wheel.isDrawn);
        Assert.DoesNotContain("1", shownTexts);
    }
}
