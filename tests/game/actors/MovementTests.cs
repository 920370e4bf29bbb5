/*
 * Checks falling, riding, dodging, walking and flying by placing an actor or giving it a goal and
 * letting the game run. teleport also moves the goal of an actor that has a controller, so it does
 * not walk back to where it was. Tests wait for a condition where the moment matters and for a set
 * time where the actor should come to rest.
 */
using static Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

public sealed class MovementTests : CharacterTest
{
    /// <summary>
    /// A drop of 2 units does no harm. At level 3 a fall from 25 costs 30, less than the 48 that a
    /// fall from 8 costs at level 5.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, false)]
    [InlineData(5, 8, 48, true)]
    [InlineData(3, 25, 30, true)]
    public void aFallHurtsBySpeedButSparesABeginner(int level, float height, int damage, bool shakes)
    {
        newGame();
        player.level = level;
        set(player, (ENDURANCE, 10));

        teleport(player, new(0, height, 0));
        // The grounded flag may still be set from before the teleport, so the test first waits
        // until the player is really falling.
        runUntil(() => player.moveY < -4);
        runUntil(() => player.groundedLastFrame);

        Assert.Equal(damage, player.getMaxHealth() - player.currentHealth);
        Assert.Equal(shakes, Control.CameraShakeHandler.instance!.isCameraShaking);
    }

    [Fact]
    public void aPlayerWhoFallsOutOfTheWorldIsPutBackUnhurt()
    {
        newGame();

        // X 60 lies beyond the ground. Below -50 the player is returned to the origin, and that
        // landing must not hurt.
        teleport(player, new(60, 0, 0));
        runUntil(() => player.transform.position.Y < -50);
        runUntil(() => player.groundedLastFrame);

        Assert.True(player.isAtPosition(Vector3.Zero));
        Assert.Equal(player.getMaxHealth(), player.currentHealth);
    }

    [Fact]
    public void aRiderWhoStartsSwimmingFloats()
    {
        newGameWith("""<Object name="Horse" template="objects/Horse" />""");
        player.setVehicle(find<Vehicle>("Horse"));
        runFrames(5);

        player.isSwimming = true;
        // Sneaking is asked for after swimming began and must be refused. Swimming itself ended
        // the ride and set gravity to 0.
        player.isSneaking = true;

        Assert.Equal((false, false, 0f), (player.isRiding, player.isSneaking, player.gravity));
    }

    [Fact]
    public void aSavedRiderArrivesMounted()
    {
        newGameWith("""<Object name="Horse" template="objects/Horse" position="2 0 0" />""");
        player.setVehicle(find<Vehicle>("Horse"));
        runFrames(5);
        save();

        load();

        // The horse is looked up again, so the rider must sit on the loaded one.
        Assert.Same(find<Vehicle>("Horse"), player.vehicle);
    }

    [Fact]
    public void aDodgeMovesAndCostsEnergyByLevel()
    {
        newGame();
        player.level = 3;
        set(player);
        float step = player.controller.stepOffset;

        player.dodge();
        // At level 3 a dodge costs 3. This is checked before time runs on, so energy regained
        // later cannot blur it.
        Assert.Equal(player.getMaxMana() - 3, player.currentMana);
        runSeconds(1.5f);

        Assert.False(player.isAtPositionIgnoreY(Vector3.Zero, 1));
        // The step offset must be back at its old value once the dodge is over.
        Assert.Equal(step, player.controller.stepOffset);
    }

    [Fact]
    public void aWalkerStopsAtItsGoalWhateverTheHeight()
    {
        newGame();
        GameActorNpc walker = spawn("Neighbour", new(5, 0, 5), thinks: false);
        var controller = walker.getComponent<ActorController>()!;

        // The goal is 3 units above the ground, where a walker cannot go. It must count as reached
        // by its level distance alone, while the check with height stays false.
        controller.seekPos = new(-5, 3, 8);
        runUntil(controller.isAtSeekPos);
        runSeconds(2);

        Assert.True(walker.isAtPositionIgnoreY(controller.seekPos, 0.6f));
        Assert.False(controller.isAtSeekPosWithHeight());
    }

    [Fact]
    public void aFlyerClimbsHoversAndSinksWhenDead()
    {
        // Makes a flyer from the neighbour by removing its walking controller and friendly state
        // manager and setting its gravity to 0.
        writeResource(
            "npcs/Flyer.xml",
            """
            <Object template="npcs/Neighbour">
              <GameActorNpc gravity="0" />
              <Remove component="ActorControllerDefault" />
              <Remove component="ActorFriendlyStateMgr" />
              <ActorControllerFlyer />
            </Object>
            """
        );
        newGame();
        GameActorNpc flyer = spawn("Flyer", new(5, 1, 5));
        var controller = flyer.getComponent<ActorController>()!;

        controller.seekPos = new(-10, 5, 5);
        runUntil(controller.isAtSeekPos);
        runSeconds(2);
        Assert.Equal(5, flyer.transform.position.Y, 1f);

        flyer.setCurrentHealth(0);
        runSeconds(3);
        // Though its gravity is 0, the dead flyer must come down to the ground within three
        // seconds.
        Assert.Equal(0, flyer.transform.position.Y, 0.3f);
    }
}
