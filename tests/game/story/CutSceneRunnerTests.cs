using Ostral.Data;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>How a cut-scene plays its two lists, and how it ends when skipped or cut short.</summary>
public sealed class CutSceneRunnerTests : GameTest
{
    private readonly List<string> calls = [];

    public CutSceneRunnerTests() => newGameWith("""<Object name="Scene"><CutScene cutSceneID="Runner" /></Object>""");

    private static CutScene scene => find<CutScene>("Scene");

    [Fact]
    public void aSkipEndsTheMainEventsAtOnceAndKeepsTheFinalOnes()
    {
        for (int i = 1; i <= 5; i++)
            scene.addEvent(new Step(calls, $"main{i}", frames: 2));
        scene.addFinalEvent(new Step(calls, "final", frames: 3));
        scene.startCutScene(false);
        runUntil(() => scene.currentEventIndex == 2);

        scene.onSkip();
        runUntil(() => scene.currentFinalEvent is not null);
        scene.onSkip();
        runUntil(() => !CutScene.cutSceneIsRunning);

        Assert.Equal(
            [
                "main1 on",
                "main1 off",
                "main2 on",
                "main2 off",
                "main3 on",
                "main3 skip",
                "main4 skip",
                "main5 skip",
                "final on",
                "final off",
            ],
            calls
        );
        Assert.True(PlayerDataMgr.instance.achievementMgr.verifyAchievement("CutScene_Runner"));
    }

    [Fact]
    public void aRunCutShortLetsPlayGoOnAndWritesNoRecord()
    {
        scene.addEvent(new Step(calls, "endless", frames: int.MaxValue));
        scene.startCutScene(false);
        runFrames(3);
        Assert.True(CutScene.cutSceneIsRunning);

        scene.sceneObject.active = false;
        runFrames(1);

        Assert.False(CutScene.cutSceneIsRunning);
        Assert.False(PlayerDataMgr.instance.achievementMgr.verifyAchievement("CutScene_Runner"));
    }

    [Fact]
    public void eventsThatCompleteAtOnceAllPlayInTheFrameOfTheStart()
    {
        scene.addEvent(EvtCameraMode.create(Control.CameraMgr.Mode.Free));
        scene.addEvent(EvtShowGui.create("GuiGame", false));
        scene.addFinalEvent(EvtCameraModeRestore.create());

        scene.startCutScene(false);

        Assert.False(CutScene.cutSceneIsRunning);
        Assert.Equal(CutScene.CutSceneState.COMPLETE, scene.state);
        Assert.Equal(Control.CameraMgr.Mode.Third, Control.CameraMgr.instance.cameraModeId);
    }

    /// <summary>Lasts some frames and says what the runner asked of it.</summary>
    private sealed class Step(List<string> calls, string name, int frames) : CutSceneEvent
    {
        private int left = frames;

        public override void onActivate(CutScene cs) => calls.Add($"{name} on");

        public override void onUpdate(CutScene cs)
        {
            if (--left <= 0)
                setComplete();
        }

        public override void onDeactivate(CutScene cs) => calls.Add($"{name} off");

        public override void onSkip(CutScene cs) => calls.Add($"{name} skip");
    }
}
