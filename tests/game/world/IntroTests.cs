using Ostral.Screens;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class IntroTests() : GameTest(shipped: true)
{
    private static readonly Vector3 farmyard = new(-28.2f, -41.8f, -25.8f);

    /// <summary>A walker who holds on past the edge of the farm goes down into the sea, and can come back up.</summary>
    [Theory]
    [InlineData(-22, -20.5f, 270)] // west, past Father
    [InlineData(-22, -20.5f, 300)]
    [InlineData(-22, -20.5f, 0)] // north
    [InlineData(-45, -20, 180)] // south, past the well
    public void aWalkerWhoRunsIntoTheSeaCanWalkBackToTheFarm(float x, float z, float facing)
    {
        newGame("Intro", new(x, -41.8f, z), facing);
        input.hold(Key.W);
        runUntil(() => player.isSwimming, seconds: 25, "into the sea");
        runSeconds(3);
        input.release(Key.W);
        Vector3 farthest = player.transform.position;

        input.hold(Key.S);
        runUntil(
            () => !player.isSwimming && player.transform.position.Y > -43,
            seconds: 40,
            $"back up from {farthest}"
        );
    }

    /// <summary>
    /// One who walks into the sea off the farm sinks toward its floor; the page on rising comes while the breath is
    /// still long, and holding R brings the hero up to breathe.
    /// </summary>
    [Fact]
    public void aWalkerInTheSeaIsToldHowToRiseBeforeTheBreathRunsShort()
    {
        newGame("Intro", new(-22, -41.8f, -20.5f), 270);
        // The welcome, read in the yard.
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("Intro");
        input.hold(Key.W);
        runUntil(() => player.isSwimming, seconds: 25, "into the sea");
        runUntil(() => InfoPanel.instance.isShown(), seconds: 10, "a page in the sea");
        input.release(Key.W);
        Assert.Contains("Hold R", InfoPanel.instance.txt.text);
        Assert.True(player.breath > GameActor.MAX_BREATH / 2, $"the page came with {player.breath} breath left");

        while (InfoPanel.instance.isShown())
        {
            click("OK");
            runSeconds(1.5f);
        }
        runUntil(() => player.isUnderwater, seconds: 10, "sinking");
        input.hold(Key.R);
        runUntil(() => !player.isUnderwater, seconds: 10, "up to breathe");
        input.release(Key.R);
        runFrames(2);
        Assert.True(player.isSwimming);
        Assert.Equal(GameActor.MAX_BREATH, player.breath);
    }

    /// <summary>With a gamepad, up on the d-pad brings a sinking swimmer up to breathe, as R does.</summary>
    [Fact]
    public void withAGamepadTheDpadRaisesASinkingSwimmer()
    {
        RandomPlay.launch(this, InputScheme.Gamepad);
        newGame("Intro", new(-22, -41.8f, -20.5f), 270);
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("Intro");
        input.tilt(GamepadAxis.LStickY, 1);
        runUntil(() => player.isSwimming, seconds: 25, "into the sea");
        input.tilt(GamepadAxis.LStickY, 0);
        runUntil(() => player.isUnderwater, seconds: 10, "sinking");
        runSeconds(1);

        input.tilt(GamepadAxis.DpadY, 1);
        runUntil(() => !player.isUnderwater, seconds: 10, "up by the d-pad");
        input.tilt(GamepadAxis.DpadY, 0);
    }

    /// <summary>
    /// A swimmer in the pond who makes for the pier, at its end or its side, and sinks there, still comes up to breathe when
    /// R is held: the deck is no lid over the water.
    /// </summary>
    [Theory]
    [InlineData(24, -47, 0)] // from the middle of the pond, at its end
    [InlineData(19.5f, -42, 90)] // from the west, at its side
    public void aSwimmerByThePierCanAlwaysComeUpToBreathe(float x, float z, float facing)
    {
        newGame("Intro", new(x, -42.3f, z), facing);
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("Intro");
        input.hold(Key.W);
        runUntil(() => player.isSwimming, seconds: 10, "into the pond");
        runSeconds(4);
        input.release(Key.W);
        input.hold(Key.Q);
        runSeconds(3);
        input.release(Key.Q);
        Vector3 sunk = player.transform.position;

        input.hold(Key.R);
        runUntil(() => !player.isUnderwater, seconds: 8, $"up to breathe from {sunk}");
        input.release(Key.R);
    }

    [Fact]
    public void aSwimmerWhoHoldsOnOutToSeaStaysInTheSea()
    {
        newGame("Intro", new(-22, -41.8f, -20.5f), 270);
        input.hold(Key.W);
        runSeconds(40);

        Vector3 at = player.transform.position;
        Assert.True(at.X < -120, $"only as far as {at}");
        Assert.True(player.isSwimming && at.Y > -63, $"out of the sea at {at}");
    }

    [Theory]
    [InlineData(24, -47)] // the pond
    [InlineData(-85, -20)] // the sea off the headland
    public void walkersWadeAUnitDeepAtMost(float x, float z)
    {
        newGame("Intro", farmyard);
        var path = new NavPath();
        Vector3 ground(float x, float z) =>
            game.getWorldHeight(0, new(x, -30, z), 60, MyGameMgr.layerMaskWorld, out float y, out _)
                ? new(x, y, z)
                : default;
        float depthAt(Vector3 point) => game.isWater(point + Vector3.up * 0.1f, out float depth, out _) ? depth : 0;
        Vector3 deep = ground(x, z);
        Assert.True(depthAt(deep) > 2, $"the water is {depthAt(deep)} deep at {deep}");

        Assert.False(Navigation.findPath(farmyard, deep, path) && path.isComplete);
        Assert.False(Navigation.samplePosition(deep, 2, out _));
        var along = path
            .corners.Zip(path.corners.Skip(1))
            .SelectMany(leg => Enumerable.Range(0, 20).Select(i => Vector3.Lerp(leg.First, leg.Second, i / 20f)));
        Assert.All(along, point => Assert.InRange(depthAt(ground(point.X, point.Z)), 0, 1.2f));
    }
}
