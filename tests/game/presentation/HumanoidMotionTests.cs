/*
 * Plays the humanoid controller through the game and checks that control returns to the player
 * after each action and that a ladder moves the climber up or down. The first test goes through
 * every action but None on one running game, so an action that gets stuck would also spoil those
 * after it.
 */
using Ostral.Presentation;
using Ostral.World;
using static Ostral.Presentation.AnimatorGameModel;

namespace Ostral.Game.Tests;

/// <summary>The shipped humanoid controller, driven by the game.</summary>
public sealed class HumanoidMotionTests : GameTest
{
    private AnimatorGameModel driver => player.gameModel!.animatorGameModel!;

    [Fact]
    public void everyActionHasAStateThatGivesControlBack()
    {
        newGame();

        foreach (ActionID action in Enum.GetValues<ActionID>().Except([ActionID.None]))
        {
            driver.runAction(action, true);
            // States are found by the action's name, so a new action needs a state with exactly
            // that name.
            Assert.True(player.gameModel!.animator!.nextState.isName(action.ToString()), $"No state {action}");

            // A sleeper lies until there is somewhere to go.
            if (action == ActionID.Sleep)
                input.hold(Key.W);
            // At most 40 steps of 0.25 seconds, so an action has ten seconds to finish.
            for (int step = 0; step < 40 && !driver.isActionReadyState(); step++)
                runSeconds(0.25f, 0.05f);
            input.release(Key.W);
            Assert.True(driver.isActionReadyState(), $"Stuck after {action}");
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void aLadderCarriesTheClimberItsOwnWay(bool climbDown, float way)
    {
        newGame();
        runSeconds(1);
        var ladder = new SceneObject("Ladder").addComponent<Climbable>();
        ladder.transform.position = Vector3.up * 10;
        (ladder.tStart, ladder.climbDown) = (ladder.transform, climbDown);

        ladder.sceneObject.sendMessage("onActivate");
        runSeconds(2);
        // Multiplying by the direction lets one range serve both ways: a climb down from 10 to 7.5
        // gives -2.5 * -1 = 2.5.
        Assert.InRange((player.transform.position.Y - 10) * way, 2, 3);
    }
}
