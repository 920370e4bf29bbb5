/*
 * Lets the walking scene run for up to 90 seconds and compares the log, in order, with the
 * stations passed; an up axis below 0.5 means the crate leans more than 60 degrees.
 */
namespace Ostral.Game.Tests;

public sealed class WalkSceneTests() : PlatformTest(Repository.shippedPack)
{
    [Fact]
    public void theFigureWalksTheWholeCourseAndTopplesTheCrate()
    {
        Scenes.load("WalkTest");

        runUntil(() => logLines.Contains("Reached Start"), seconds: 90);

        Assert.Equal(
            ["Reached Tower", "Entered Toll", "Reached Beyond", "Reached Meadow", "Reached Underpass", "Reached Start"],
            logLines
        );
        Assert.True(SceneObject.find("Crate")!.transform.up.Y < 0.5f);
    }
}
