/*
 * Fills the main and final event lists of one cut-scene by hand, starts it and steps frames until
 * the static running flag falls. The constructor starts a game holding just that scene object, so
 * a test adds its events before it calls startCutScene. Private Step events write the runner's
 * calls into a shared list, whose order proves which events were switched on, switched off or
 * skipped. Other tests use the game's own events and check what a run leaves behind: the record,
 * the camera and the player's place.
 */
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>How a cut-scene plays its two lists, and how it ends when skipped or cut short.</summary>
public sealed class CutSceneRunnerTests : GameTest
{
    /// <summary>
    /// Shared by the steps of both event lists, so its order shows how main and final events follow
    /// each other. xUnit constructs the class anew for each test, so it starts empty.
    /// </summary>
    private readonly List<string> calls = [];

    public CutSceneRunnerTests() => newGameWith("""<Object name="Scene"><CutScene cutSceneID="Runner" /></Object>""");

    private static CutScene scene => find<CutScene>("Scene");

    [Fact]
    public void aSkipEndsTheMainEventsAtOnceAndKeepsTheFinalOnes()
    {
        // Five steps of two frames leave something on either side of the skip: at index 2, main1
        // and main2 are over, main3 is active, and main4 and main5 have not begun.
        for (int i = 1; i <= 5; i++)
            scene.addEvent(new Step(calls, $"main{i}", frames: 2));
        scene.addFinalEvent(new Step(calls, "final", frames: 3));
        scene.startCutScene(false);
        runUntil(() => scene.currentEventIndex == 2);

        scene.onSkip();
        runUntil(() => scene.currentFinalEvent is not null);
        // The second skip comes while the final event is active. The log expects "final off" and
        // no "final skip", so final events are not told of a skip.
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
        // A skipped run counts as played: the record is "CutScene_" followed by the cutSceneID.
        Assert.True(PlayerDataMgr.instance.achievementMgr.verifyAchievement("CutScene_Runner"));
    }

    [Fact]
    public void aRunCutShortLetsPlayGoOnAndWritesNoRecord()
    {
        // No final event restores this mode, so the Third expected below must come from the way
        // the runner ends a run that is cut short.
        scene.addEvent(EvtCameraMode.create(Control.CameraMgr.Mode.Free));
        // This step cannot count down within the test, so only switching off the scene object can
        // end the run.
        scene.addEvent(new Step(calls, "endless", frames: int.MaxValue));
        scene.startCutScene(false);
        runFrames(3);
        Assert.True(CutScene.cutSceneIsRunning);

        scene.sceneObject.active = false;
        runFrames(1);

        Assert.False(CutScene.cutSceneIsRunning);
        Assert.False(PlayerDataMgr.instance.achievementMgr.verifyAchievement("CutScene_Runner"));
        Assert.Equal(Control.CameraMgr.Mode.Third, Control.CameraMgr.instance.cameraModeId);
    }

    [Fact]
    public void eventsThatCompleteAtOnceAllPlayInTheFrameOfTheStart()
    {
        scene.addEvent(EvtCameraMode.create(Control.CameraMgr.Mode.Free));
        scene.addEvent(EvtShowGui.create("GuiGame", false));
        scene.addFinalEvent(EvtCameraModeRestore.create());

        scene.startCutScene(false);

        // No frame is run between the start and these checks, so all three events must have
        // completed inside startCutScene itself.
        Assert.False(CutScene.cutSceneIsRunning);
        Assert.Equal(CutScene.CutSceneState.COMPLETE, scene.state);
        Assert.Equal(Control.CameraMgr.Mode.Third, Control.CameraMgr.instance.cameraModeId);
    }

    /// <summary>A shot's shaking, skipped before it has died down, does not drag the player's camera back to the shot.</summary>
    [Fact]
    public void theCameraComesBackToThePlayerStillWhenAShakingShotIsSkipped()
    {
        var shot = new SceneObject("Shot");
        shot.transform.position = new Vector3(20, 3, 20);
        scene.addEvent(EvtCameraMode.create(Control.CameraMgr.Mode.Free));
        scene.addEvent(EvtCameraPosition.create(null, shot.transform));
        scene.addEvent(EvtTransformShaker.create("MainCamera", 3, 0.2f, 1));
        // The delay holds the scene open, so that the skip half a second later comes while the
        // camera is still at the shot.
        scene.addEvent(EvtDelay.create(10));
        scene.addFinalEvent(EvtCameraModeRestore.create());
        scene.startCutScene(false);
        runSeconds(0.5f);

        scene.onSkip();
        runUntil(() => !CutScene.cutSceneIsRunning);
        // Time for a leftover shake to show itself. Without it the check could pass before the
        // camera had been pulled away again.
        runSeconds(0.5f);

        Transform camera = Control.CameraMgr.instance.tCamMain;
        // The camera's resting place in its parent's space: straight back along Z by the player's
        // chosen distance.
        Vector3 place = new(0, 0, -Control.PlayerInterface.instance.cameraDistance);
        Assert.True(Vector3.Distance(camera.localPosition, place) < 0.05f, $"the camera is at {camera.localPosition}");
    }

    /// <summary>
    /// Each row pairs a label for failure messages with an event whose target is missing, null or
    /// unknown. xUnit reads this list before it constructs the test class, so these create calls
    /// must work without the game that the constructor starts.
    /// </summary>
    public static TheoryData<string, CutSceneEvent> eventsWithNothingToActOn =>
        new()
        {
            { "camera at a missing object", EvtCameraPosition.create("Nowhere") },
            { "camera facing a missing object", EvtCameraLookAtObject.create("Nowhere", 1.5f, 3) },
            { "camera facing no actor", EvtCameraLookAtActor.create(null, Vector3.forward, 1.5f, 3) },
            { "path of a missing object", EvtCreateAnimation.create("path", 2, null, null, true) },
            { "waited-for path of a missing object", EvtCreateMultiAnimation.create("path", null, true, true) },
            { "fade of a missing object", EvtCrossFade.create("Idle", "Nowhere", true, 0) },
            { "unknown item to wear", EvtAddItem.create(0, "NoSuchItem", 2, true, true) },
            {
                "prop without a template",
                EvtCreatePrefab.create("Prop", null, Vector3.Zero, Quaternion.Identity, null, "Idle")
            },
            { "missing world target", EvtDestroyWorldTarget.create([null], default) },
            { "model for no actor", EvtAttachModel.create(null, null, default) },
            { "letting go of nothing", EvtDetachModel.create(null) },
            { "father who is not there", EvtConfigureFather.create() },
            { "gui without tags", EvtHideGui.create(null, false) },
            { "missing character to wait for", EvtNpcMoveToPlayer.create("Nowhere", 2, true, 1) },
            { "walk of a missing object", EvtTransformMoverAnimator.create("Nowhere", [null], 1, false, null, true) },
            { "missing spawner", EvtTriggerSpawn.create([null]) },
            { "missing gate", EvtToggleGate.create(null, true) },
            { "missing chest", EvtTransferChestContents.create(null, false) },
            { "player to no place", EvtSetActorPositionAndFacing.create("", null) },
            { "walk to no place", EvtPlayerMove.create(true, null) },
            { "no jail", EvtSendToJail.create() },
            { "trade with nobody", EvtNpcTrade.create(null) },
            { "clip on nothing", EvtPlayAnimation.create("pan", (SceneObject?)null, true, 0, 1, ClipWrap.Once, false) },
        };

    [Theory]
    [MemberData(nameof(eventsWithNothingToActOn))]
    public void anEventWithNothingToActOnStillCompletes(string what, CutSceneEvent evt)
    {
        scene.addEvent(evt);
        scene.startCutScene(false);
        // An event that waits for its missing target would block the runner, which shows here as a
        // timeout carrying the row's label.
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 3, what);

        Assert.True(evt.isComplete(), what);
        // The rows that would place, walk or jail the player must leave them at the origin.
        Assert.Equal(Vector3.Zero, player.transform.position.flat);
    }

    /// <summary>Lasts some frames and says what the runner asked of it.</summary>
    private sealed class Step(List<string> calls, string name, int frames) : CutSceneEvent
    {
        private int left = frames;

        public override void onActivate(CutScene cs) => calls.Add($"{name} on");

        public override void onUpdate(CutScene cs)
        {
            // Counts down before testing, so frames: 2 completes in the second update (2 to 1,
            // then 1 to 0).
            if (--left <= 0)
                setComplete();
        }

        public override void onDeactivate(CutScene cs) => calls.Add($"{name} off");

        public override void onSkip(CutScene cs) => calls.Add($"{name} skip");
    }
}
