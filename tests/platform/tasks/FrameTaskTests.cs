/*
 * Checks tasks, which are iterators that a component runs and that yield a Wait to pause, and
 * timed calls. The tests start waitFor, which adds its name at the start, "done" if its wait
 * completes and "over" from its finally block, then advance time and compare the steps. A missing
 * "done" before "over" therefore means that the task was stopped.
 */
namespace Ostral.Platform.Tests;

public sealed class FrameTaskTests : PlatformTest
{
    private readonly Component owner;
    private readonly List<string> steps = [];

    /// <summary>
    /// Created in the constructor body because C# runs field initializers before the base class's
    /// constructor.
    /// </summary>
    public FrameTaskTests() => owner = new SceneObject("owner").addComponent<Probe>();

    [Fact]
    public void secondsFollowScaledTimeWhileFramesGoOnInAPause()
    {
        Time.scale = 0;
        owner.startTask(waitFor("timed", Wait.seconds(1)));
        owner.startTask(waitFor("framed", Wait.frame));
        runSeconds(2);
        Assert.Equal(["timed", "framed", "framed done", "framed over"], steps);

        Time.scale = 2;
        // At double speed 0.45 seconds count as 0.9, short of the wait of 1; the next 0.1 bring it
        // to 1.1.
        runSeconds(0.45f);
        Assert.DoesNotContain("timed done", steps);
        runSeconds(0.1f);
        Assert.Contains("timed done", steps);
    }

    [Theory]
    [InlineData("name")]
    [InlineData("all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void everyWayOfStoppingEndsEachCopyAndRunsItsFinally(string way)
    {
        owner.startTask(waitFor("a", Wait.seconds(1)));
        owner.startTask(waitFor("b", Wait.seconds(1)));

        Action stop = way switch
        {
            "name" => () => owner.stopTasks(nameof(waitFor)),
            "all" => owner.stopAllTasks,
            "deactivate" => () => owner.sceneObject.active = false,
            _ => () => owner.sceneObject.destroy(),
        };
        stop();
        runSeconds(2);

        // No frame runs between starting and stopping, so "a" and "b" show that a task runs to its
        // first yield within startTask.
        Assert.Equal(["a", "b", "a over", "b over"], steps);
    }

    [Fact]
    public void aTaskMayStopItselfAndAnAwaitingTaskGoesOnInTheSameFrame()
    {
        owner.startTask(awaitThenStopAll());
        runFrames(1);
        // The outer task stops itself before adding "outer", but the step under way still runs to
        // its next yield.
        Assert.Equal(["inner", "inner done", "inner over", "outer"], steps);

        runFrames(2);
        Assert.Equal("outer", steps[^1]);
    }

    [Fact]
    public void timedCallsAreCancelledApartFromTasksAndFromEachOther()
    {
        // Kept in a variable because cancelCalls finds the call by its delegate.
        Action once = () => steps.Add("once");
        owner.callLater(once, 1);
        owner.callRepeating(() => steps.Add("again"), 0.5f, 1);
        owner.stopAllTasks();
        owner.cancelCalls(once);
        runSeconds(2);
        owner.cancelCalls();
        runSeconds(2);

        // The repeating call comes at 0.5 and 1.5 seconds; the one due at 2.5 is cancelled.
        Assert.Equal(["again", "again"], steps);
    }

    private IEnumerator<Wait> waitFor(string name, Wait wait)
    {
        try
        {
            steps.Add(name);
            yield return wait;
            steps.Add($"{name} done");
        }
        finally
        {
            steps.Add($"{name} over");
        }
    }

    private IEnumerator<Wait> awaitThenStopAll()
    {
        yield return owner.startTask(waitFor("inner", Wait.frame));
        owner.stopAllTasks();
        steps.Add("outer");
        yield return Wait.frame;
        steps.Add("too far");
    }
}
