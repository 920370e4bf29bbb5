/*
 * Runs the shipped creatures in the Paddock scene and judges them by what shows: health lost, head
 * height, sound, animator state and distance travelled. Spawned beasts act by themselves, while
 * mounts and the bird are found in the scene. A mount is boarded through its Vehicle and then
 * steered with held keys, so each ride waits two seconds after activation before it measures
 * anything. Keys stay down until they are released, which lets one test combine forward flight
 * with climbing.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>The shipped beasts' models, clips and controllers, as the game drives them.</summary>
public sealed class CreatureTests() : GameTest(shipped: true)
{
    private const string SCENE = "Paddock";

    [Theory]
    [InlineData("Boar")]
    [InlineData("Wolf")]
    [InlineData("GiantSnake")]
    public void aBeastClosesInBitesAndFallsWhenKilled(string id)
    {
        newGame(SCENE);
        int health = player.currentHealth;
        GameActorNpc beast = spawn(id, new(0, 0.1f, 5));

        runUntil(() => player.currentHealth < health);
        // Taking away exactly the health that is left brings the beast to zero, with the player
        // given as the cause.
        beast.applyHealthChange(-beast.currentHealth, player);
        runSeconds(1.5f);

        // The head mount ends within 0.4 of the ground only if the body has really gone down.
        Assert.InRange(beast.gameModel!.mountHead!.position.Y, 0, 0.4f);
    }

    [Fact]
    public void aTrollsTreadThumpsOnlyOnceItWalks()
    {
        newGame(SCENE);
        // A troll that does not think stays where it is, so its tread must still be silent after
        // three seconds.
        GameActorNpc standing = spawn("Troll", new(-6, 0.1f, 12), thinks: false);
        runSeconds(3);
        Assert.False(treadOf(standing).isPlaying);

        GameActorNpc walking = spawn("Troll", new(6, 0.1f, 12));
        runUntil(() => treadOf(walking).isPlaying, seconds: 10);
    }

    [Theory]
    [InlineData("Horse", "Run", false)]
    [InlineData("Dragon", "Fly", true)]
    public void aMountCarriesItsRider(string name, string state, bool flies)
    {
        newGame(SCENE);
        var mount = find<GameModelRidable>(name);
        mount.getComponent<Vehicle>()!.onActivate();
        runSeconds(2);
        Vector3 start = player.transform.position;

        input.hold(Key.W);
        runSeconds(1.5f);

        Assert.True(mount.animator!.currentState.isName(state));
        // Over 1.5 seconds this range means an average of roughly 5 to 17 units a second, for the
        // horse as well as the dragon.
        Assert.InRange(Vector3.Distance(start, player.transform.position), 8, 25);
        Assert.Equal(flies, player.isFlying);
    }

    private static AudioSource treadOf(GameActor troll) =>
        troll.gameModel!.transform.findChild("Tread")!.getComponent<AudioSource>()!;

    [Fact]
    public void theDragonTakesOffClimbsAndLandsToLetItsRiderOff()
    {
        newGame(SCENE);
        var dragon = find<GameModelRidable>("Dragon");
        dragon.getComponent<Vehicle>()!.onActivate();
        runSeconds(2);
        float ground = player.transform.position.Y;

        input.hold(Key.W);
        runSeconds(2);
        // Height gained by forward motion alone is taken before the climb key goes down, so the
        // two can be judged apart.
        float takeOff = player.transform.position.Y - ground;
        input.hold(Key.R);
        runSeconds(1);
        input.release(Key.W);
        input.release(Key.R);
        float climb = player.transform.position.Y - ground;
        Assert.True(dragon.animator!.getBool(GameModelRidableDragon.PARAM_FLYING));

        input.hold(Key.Q);
        // The dragon has to be on the ground before Space is pressed, because the test expects
        // that press to let the rider off.
        runUntil(() => player.controller.isGrounded, seconds: 10);
        input.release(Key.Q);
        runSeconds(1);
        Assert.False(dragon.animator.getBool(GameModelRidableDragon.PARAM_FLYING));
        input.press(Key.Space);
        runSeconds(1);

        Assert.InRange(takeOff, 2, 3);
        Assert.InRange(climb, 4, 10);
        Assert.False(player.isRiding);
    }

    [Fact]
    public void aRiderWhoHasNotTakenOffGetsOffTheDragonAtOnce()
    {
        newGame(SCENE);
        find<GameModelRidable>("Dragon").getComponent<Vehicle>()!.onActivate();
        runSeconds(2);

        input.press(Key.Space);
        runSeconds(1);

        Assert.False(player.isRiding);
    }

    [Fact]
    public void aBirdFlapsAwayAndFoldsItsWingsOnItsPerch()
    {
        newGame(SCENE);
        var bird = find<Animator>("Bird");

        // Waiting for the flight first makes sure that the perch seen later is the one after it,
        // not one the bird began on.
        runUntil(() => bird.currentState.isName("Flap"));
        runSeconds(5);
        runUntil(() => bird.currentState.isName("Perch"));

        Assert.InRange(bird.transform.position.Y, 0, 0.5f);
    }
}
