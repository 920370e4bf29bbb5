/*
 * Plays with a gamepad instead of keys: sticks to walk, look and zoom, buttons to talk, strike and
 * loot. The test framework builds the class anew for each case, so the constructor gives each one
 * a restart under the gamepad scheme, a connected pad and a new game that has run for a second.
 */
namespace Ostral.Game.Tests;

public sealed class GamepadControlTests : ControlTest
{
    public GamepadControlTests()
    {
        launchWith(InputScheme.Gamepad);
        input.connectGamepad();
        newGame();
        runSeconds(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void theLeftStickWalksUntilThePadIsUnplugged(bool hasButtons)
    {
        MyGameMgr.optionVirtualButtons = hasButtons;
        control.updateGuiIcons(true);

        input.tilt(GamepadAxis.LStickY, 1);
        runSeconds(1);
        Assert.True(feet.Z > 3);

        // The stick is still tilted here, so the hero must stop because the pad is gone and not
        // because the stick was let go.
        input.connectGamepad(false);
        runFrames(3);
        Assert.Equal(Vector3.Zero, player.moveDir);
    }

    [Fact]
    public void theRightStickLooksAndPressedInMakesTheLeftOneZoom()
    {
        input.tilt(GamepadAxis.RStickX, 1);
        runSeconds(1);
        // Allows 45 degrees either side of a quarter turn to the right.
        Assert.InRange(yaw, 45, 135);

        input.hold(GamepadButton.BtnRStick);
        input.tilt(GamepadAxis.LStickY, 1);
        runSeconds(1.5f);
        Assert.Equal(CameraMgr.Mode.First, cameras.cameraModeId);
        // The stick that walks elsewhere must only zoom here, so the hero has to be still at the
        // starting point.
        assertNear(Vector3.Zero, feet.flat);
    }

    [Fact]
    public void aTalksToWhoeverStandsCloseEnoughWhicheverWayThePlayerFaces()
    {
        var behind = spawn("Neighbour", new(0.5f, 0, -1), thinks: false);
        input.press(GamepadButton.BtnDown);
        runFrames(2);
        Assert.Same(behind, player.actorTarget);
        Assert.Equal(Behaviour.ActorState.StateId.GREET, behind.stateMgr!.nextStateId);
    }

    [Fact]
    public void anEnemyIsTargetedFoughtAndLooted()
    {
        equip("Sword");
        var brute = spawn("Brute", new(0, 0, 3));
        Assert.Same(brute, player.actorTarget);

        for (int presses = 0; presses < 100 && !brute.isDead; presses++)
        {
            input.press(GamepadButton.BtnLeft);
            runSeconds(0.3f);
        }
        Assert.True(brute.isDead);
        runUntil(() => SceneObject.findComponent<Actors.LootContainer>() is not null);
        // Puts the hero 0.7 units from the body, since the fight may have ended farther off.
        teleport(player, brute.transform.position - Vector3.forward * 0.7f);
        runSeconds(1);
        input.press(GamepadButton.BtnDown);

        runUntil(() => player.inventory.getItemCount("Pearl") == 1, seconds: 5);
    }
}
