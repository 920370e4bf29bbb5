/*
 * Checks the order and timing in which GameMgr calls its registered behaviours. Recorders made by
 * add share one list, calls, and write each callback into it under their object's name, so that a
 * test compares a whole sequence. A recorder's during hook runs inside the callback, which lets a
 * test register or unregister behaviours while the manager is walking through them.
 */
namespace Ostral.Game.Tests;

public sealed class MainLoopTests : PlatformTest
{
    private readonly GameMgr manager;
    private readonly List<string> calls = [];

    public MainLoopTests() => manager = new SceneObject("Manager").addComponent<GameMgr>();

    [Fact]
    public void allFinishALevelBeforeTheNextAndALateComerGetsAllFourNextFrame()
    {
        add("a").during = call =>
        {
            if (call == "1")
                add("late");
        };
        add("b");

        runFrames(2);

        // The newcomer appears while level 1 is under way, yet does not join at level 2. It waits
        // for the second frame and then gets levels 0 to 3 in a row.
        Assert.Equal("a0 b0 a1 b1 a2 b2 a3 b3 late0 late1 late2 late3", string.Join(' ', calls));
    }

    [Fact]
    public void intervalRemaindersAndMissedTicksAreDropped()
    {
        add("a", interval: 0.25f);

        runFrames(12, 0.1f);
        // Frames of 0.1 s pass the interval of 0.25 s at every third frame, and the count then
        // starts from zero again: 12 / 3 = 4 updates.
        Assert.Equal(4, calls.Count(call => call == "aUpdate"));

        // One frame now lasts 7 game seconds, enough for three ticks of 2 seconds, but only one is
        // run. The 1.9 seconds after it are too short for another.
        Time.scale = 70;
        runFrames(1, 0.1f);
        Time.scale = 1;
        runSeconds(1.9f);
        Assert.Single(calls, "aTick");
    }

    [Fact]
    public void aPauseHoldsTicksAndDelayedCallsButReachesInactiveBehaviours()
    {
        add("off").sceneObject.active = false;
        add("on");
        manager.invokeCallbackVoid(1, () => calls.Add("delayed"));
        runFrames(1);
        // The first frame brings the init calls, which are cleared away so that the list holds
        // only what the pause and its end cause.
        calls.Clear();

        manager.pauseGame();
        runSeconds(5);
        manager.unpauseGame();
        runSeconds(2.1f);

        Assert.Equal(["offPause", "onPause", "delayed", "onTick"], calls);
    }

    [Fact]
    public void unregisteringDuringAWalkSkipsNobodyElse()
    {
        Recorder[] all = [add("a"), add("b"), add("c"), add("d")];
        runFrames(1);
        calls.Clear();
        // The second recorder removes the first three, itself included, during its own tick. The
        // third is then left out, but the fourth must still get its turn although the list has
        // shrunk before it.
        all[1].during = _ => Array.ForEach(all[..3], GameMgr.unregisterGameBehaviour);

        manager.tick();

        Assert.Equal(["aTick", "bTick", "dTick"], calls);
    }

    [Fact]
    public void aGeneratedIdNamesSceneObjectAndPose()
    {
        loadScene("", "Town");
        Recorder chest = add("Chest01");
        chest.transform.setLocalPose(new(12.34f, 4, -5.66f), Quaternion.euler(0, 90, 0));

        // Position and rotation are rounded to one decimal. A quarter turn about Y has 0.707 for
        // both Y and W, hence the two 0.7.
        Assert.Same(chest, GameMgr.findPersistentById("Town_Chest01_(12.3, 4.0, -5.7)_(0.0, 0.7, 0.0, 0.7)"));
    }

    private Recorder add(string name, float interval = 0)
    {
        // The list is handed over while the component is being made, so no callback can end up in
        // the recorder's own empty list.
        var recorder = new SceneObject(name).addComponent<Recorder>(made => made.calls = calls);
        GameMgr.registerGameBehaviour(recorder, interval);
        return recorder;
    }

    private sealed class Recorder : GameBehaviourPersistent
    {
        public List<string> calls = [];
        public Action<string>? during;

        public override void onGameInit(InitLevel level) => note($"{(int)level}");

        public override void onUpdate() => note("Update");

        public override void onGameTick() => note("Tick");

        public override void onGamePause() => note("Pause");

        private void note(string call)
        {
            // Noted before the hook runs, so anything the hook sets off appears later in the list.
            calls.Add(sceneObject.name + call);
            during?.Invoke(call);
        }
    }
}
