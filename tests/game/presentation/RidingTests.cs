/*
 * Seats the player on a mount through its Vehicle, steers with the W key and reads the direction
 * and speed of the GameModelRidable. The ride helper does the seating: it writes the wall, starts
 * a game, gives the unlocking item and waits until the player rides. The last two tests use a
 * model without a rider, one to see it back out of water and one to count its warnings.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>How a mount's model steers, eases its speed and lets its rider go.</summary>
public sealed class RidingTests : GameTest
{
    private static GameModelRidable mount(string name) => find<GameModelRidable>(name);

    /// <summary>Seats the player, who faces +z, on the mount of that name, with a wall turned by that angle ahead.</summary>
    private GameModelRidable ride(string name, float wallTurn = 0, float wallDistance = 12)
    {
        // Written before the game starts, because the scene below names Wall as a template.
        writeResource("Wall.xml", """<Object layer="World"><BoxCollider size="30 6 0.4" center="0 3 0" /></Object>""");
        newGameWith(
            $"""
            <Object name="{name}" template="objects/{name}" position="0 0 1"><Vehicle itemUnlock="Pearl" /></Object>
            <Object name="Wall" template="Wall" position="0 0 {wallDistance}" rotation="0 {wallTurn} 0" />
            """
        );
        // The vehicle names this item as its itemUnlock, so the player gets it before the vehicle
        // is activated.
        give("Pearl");
        find<Vehicle>(name).onActivate();
        runUntil(() => player.isRiding);
        runSeconds(1);
        return mount(name);
    }

    [Fact]
    public void aWallAtAShallowAngleTurnsTheHorseAlongIt()
    {
        GameModelRidable horse = ride("Horse", wallTurn: 60);
        input.hold(Key.W);
        runSeconds(2.5f);

        // The wall's normal is about (0.87, 0, 0.5). Riding along +z and sliding along the wall
        // gives a direction near (-0.5, 0, 0.87), hence the negative X expected below.
        Vector3 wallNormal = Vector3.Transform(Vector3.forward, Quaternion.euler(0, 60, 0));
        Vector3 position = player.transform.position;
        Assert.True(horse.moveDir.X < -0.2f, $"rides {horse.moveDir}");
        Assert.True(position.X < -3, $"stands at {position}");
        // A negative dot product means that the horse is still on the side it started from: at z 1
        // it is about -5.5.
        Assert.True(Vector3.Dot(position - new Vector3(0, 0, 12), wallNormal) < 0, $"went through to {position}");
        Assert.True(horse.currentRideSpeed > 5);
    }

    [Fact]
    public void aWallHeadOnChangesNeitherTheWayNorTheSpeed()
    {
        GameModelRidable horse = ride("Horse");
        input.hold(Key.W);
        // The near face of the wall is at z 11.8, so past 11 the horse is about to meet it; one
        // more second lets it settle there.
        runUntil(() => player.transform.position.Z > 11, seconds: 5);
        runSeconds(1);
        (Vector3 way, float speed) = (horse.moveDir, horse.currentRideSpeed);
        runFrames(10);

        Assert.Equal(way, horse.moveDir);
        Assert.Equal(speed, horse.currentRideSpeed);
    }

    [Fact]
    public void lettingGoStopsTheTurnAtOnceAndTheSpeedSlowly()
    {
        GameModelRidable horse = ride("Horse", wallDistance: 60);
        input.hold(Key.W);
        runSeconds(2);
        float full = horse.currentRideSpeed;

        input.release(Key.W);
        runFrames(2);
        float coasting = horse.currentRideSpeed;
        Assert.Equal(Vector3.Zero, horse.moveDir);
        // Two frames after the key is released the speed has begun to fall but is still at least
        // half, while the direction is already zero.
        Assert.InRange(coasting, 0.5f * full, 0.99f * full);

        input.hold(Key.W);
        runFrames(2);
        // Pressing the key again picks up from the coasting speed and does not start from nothing.
        Assert.True(horse.currentRideSpeed > 0.5f * coasting);
        Assert.True(horse.currentRideSpeed < full);
    }

    [Theory]
    [InlineData("Horse", true)]
    [InlineData("Dragon", false)]
    public void onlyTheHorseStopsWhenItsRiderGetsOff(string name, bool stops)
    {
        GameModelRidable ridden = ride(name, wallDistance: 60);
        input.hold(Key.W);
        runSeconds(2);
        float speed = ridden.currentRideSpeed;
        input.release(Key.W);

        find<Vehicle>(name).onDeactivate(player);

        Assert.Null(ridden.actor);
        Assert.True(speed > 1);
        // No frame runs between reading the speed and getting off, so the dragon's must be exactly
        // equal. The check above it keeps a mount that never moved from passing.
        Assert.Equal(stops ? 0 : speed, ridden.currentRideSpeed);
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(-1, 0)]
    public void aHorseLeftFacingWaterWalksBackOutOfIt(float waterLevel, float walked)
    {
        newGameWith(
            $"""
            <Object template="objects/Water" position="0 {waterLevel} 10" scale="20 1 20" />
            <Object name="Horse" template="objects/Horse" position="0 0 4" />
            """
        );
        GameModelRidable horse = mount("Horse");
        Vector3 start = horse.transform.position;

        horse.notifyDeactivated();
        runSeconds(3);

        Assert.Equal(walked, Vector3.Distance(start, horse.transform.position), 0.5f);
        // The horse faces +z, so it must leave the water backwards; a walk of the same length
        // forwards would pass the distance check alone.
        Assert.True(horse.transform.position.Z <= start.Z + 0.01f);
    }

    [Fact]
    public void aMountWithoutStepsOrAVoiceSaysSoOnceAndStaysQuiet()
    {
        writeResource(
            "Mute.xml",
            """<Object><GameModelRidable footsteps="true" mountBack="#Back" /><Object name="Back" /></Object>"""
        );
        newGame();
        var mute = Resources.load<SceneObject>("Mute")!.instantiate().getComponent<GameModelRidable>()!;

        mute.onFootstep();
        mute.onFootstep();
        mute.onLanded();
        runFrames(2);

        // Two footsteps and a landing are asked for, yet each lack is logged a single time.
        Assert.Single(logLines, line => line.Contains("lacks clipMove"));
        Assert.Single(logLines, line => line.Contains("lacks an AudioSource"));
    }
}
