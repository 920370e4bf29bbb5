/*
 * Tests two ways of moving a scene object: a mover that walks it through a list of positions, and
 * a shaker component that displaces it for a limited time. Each test builds its scene with
 * newGameWith, starts the motion, then advances the game by frames or seconds and checks positions
 * and state. The scene must come first, because the helpers look up "Mule" by name.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class MoverTests : GameTest
{
    private static readonly Vector3[] route = [new(10, 0, 10), new(10, 0, 20)];

    private static TransformMoverAnimator walker(float speed = 3) =>
        TransformMoverAnimator.configure(SceneObject.find("Mule")!, speed, faceDirFirst: true, paramMove: "Speed");

    private static Vector3 mule => SceneObject.find("Mule")!.transform.position;

    [Fact]
    public void aWalkerReachesEachPositionInTurnAndIgnoresANewWalkMeanwhile()
    {
        newGameWith("""<Object name="Mule" position="10 8 0" />""");
        TransformMoverAnimator mover = walker();
        var reached = new List<int>();

        mover.startMove(route, delay: 1);
        runSeconds(0.5f);
        // The delay holds back the walk but not the fall: from height 8 the mule is near 3 after
        // half a second, while the one-second delay still runs.
        Assert.InRange(mule.Y, 2.5f, 3.5f);
        mover.startMove([new(-20, 0, 0)], 0);
        // The 20-second cap ends the loop if the mover never stops; 20 units at speed 3 need about
        // 7 seconds plus the delay.
        for (float left = 20; mover.isMoving && left > 0; left -= FRAME)
        {
            runFrames(1);
            // Starting at reached.Count means a position counts only once those before it have
            // been reached.
            for (int i = reached.Count; i < route.Length && Vector3.Distance(mule.flat, route[i].flat) < 1.5f; i++)
                reached.Add(i);
        }

        Assert.False(mover.isMoving);
        Assert.Equal([0, 1], reached);
        Assert.InRange(Vector3.Distance(mule.flat, route[1].flat), 0, 0.3f);
        Assert.Equal(0.05f, mule.Y, 0.01f);
    }

    [Fact]
    public void aWalkThatCannotGoOnEndsSoThatNobodyWaitsForIt()
    {
        newGameWith("""<Object name="Mule" position="10 0 0" />""");
        TransformMoverAnimator mover = walker();

        mover.startMove([], 0);
        Assert.False(mover.isMoving);

        mover.startMove(route, 0);
        runSeconds(1);
        Assert.True(mover.isMoving);
        SceneObject.find("Mule")!.active = false;
        runFrames(2);
        Assert.False(mover.isMoving);
    }

    /// <summary>
    /// The last value is (numPulses + 1) * pulseDuration: 2 pulses of 0.5 s last 3 * 0.5 = 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 0.5f, 1.5f)]
    public void aShakerPlaysOneMorePulseThanItsNumberAndRemovesItself(int numPulses, float pulseDuration, float lasts)
    {
        newGameWith("""<Object name="Bell" position="0 4 6" />""");
        var bell = SceneObject.find("Bell")!;
        bell.addComponent<TransformShaker>(shaker =>
            (shaker.numPulses, shaker.pulseDuration, shaker.pulsePower) = (numPulses, pulseDuration, 0.2f)
        );
        var moved = new List<float>();
        // Stops 0.1 s before the expected end, so the shaker must still be there; the 0.2 s run
        // afterwards passes that end.
        for (float t = 0; t < lasts - 0.1f; t += FRAME)
        {
            runFrames(1);
            moved.Add(Vector3.Distance(bell.transform.position, new(0, 4, 6)));
        }
        Assert.NotNull(bell.getComponent<TransformShaker>());
        runSeconds(0.2f);

        Assert.Null(bell.getComponent<TransformShaker>());
        // Without this check, a shaker that never moved the bell would pass the range check below.
        Assert.Contains(moved, distance => distance > 0.01f);
        Assert.All(moved, distance => Assert.InRange(distance, 0, 0.2f));
    }

    [Fact]
    public void aShakerWithoutADurationIsReportedAndGoes()
    {
        newGameWith("""<Object name="Bell" position="0 4 6" />""");
        var bell = SceneObject.find("Bell")!;
        bell.addComponent<TransformShaker>(shaker => shaker.pulseDuration = 0);
        runFrames(3);

        Assert.Null(bell.getComponent<TransformShaker>());
        Assert.Equal(new Vector3(0, 4, 6), bell.transform.position);
        Assert.Contains(logLines, line => line.Contains("lacks") && line.Contains("pulseDuration"));
    }
}
