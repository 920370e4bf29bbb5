/*
 * Checks the life of scene objects: the order of hooks, activation, destruction, parenting,
 * messages, scene loads and restarting. Probes write each hook they receive into one static diary
 * as name.hook, and most tests run some frames and compare the text that takeDiary returns.
 * Because taking the diary also empties it, tests call it in the middle to drop entries they do
 * not care about.
 */
namespace Ostral.Platform.Tests;

public sealed class SceneGraphTests : PlatformTest
{
    /// <summary>
    /// The diary is static and may still hold entries from an earlier test, so it is emptied first.
    /// </summary>
    public SceneGraphTests() => Probe.takeDiary();

    [Fact]
    public void aSceneWakesWholeBeforeItStartsAndRunOrderGoesFirst()
    {
        loadScene(
            """
            <Object name="a"><Probe /><Object name="off" active="false"><Probe /></Object></Object>
            <Object name="idle"><Probe enabled="false" /></Object>
            <Object name="b"><EarlyProbe /></Object>
            """
        );

        // EarlyProbe's run order of -1 puts b first in each phase although it comes last in the
        // file. The disabled component on idle wakes but goes no further, and the one on the
        // inactive object gets no hook.
        Assert.Equal("b.wake b.enable a.wake a.enable idle.wake b.start a.start b.frame a.frame", Probe.takeDiary());
        Assert.Null(SceneObject.find("off"));
    }

    [Fact]
    public void aComponentMayDeactivateItsObjectWhileItWakes()
    {
        var shy = new SceneObject("shy");
        // The callback sets the hook before the component wakes; setting it on the returned probe
        // would be too late to catch the waking.
        shy.addComponent<Probe>(probe => probe.during = hook => shy.active = hook != "wake");
        runFrames(1);
        Assert.Equal("shy.wake", Probe.takeDiary());

        shy.active = true;
        runFrames(1);
        // Waking happens once, so activation resumes with enable.
        Assert.Equal("shy.enable shy.start shy.frame", Probe.takeDiary());
    }

    [Fact]
    public void destructionWaitsForTheEndOfTheFrameAndTakesTheSubtree()
    {
        var parent = new SceneObject("parent");
        Probe child = new SceneObject("child", parent.transform).addComponent<Probe>();
        parent.destroy(0.5f);
        runSeconds(0.4f);
        Assert.True(child.exists());

        Probe.takeDiary();
        // Together 0.6 seconds, past the delay of 0.5. The child still gets its frame hook in the
        // frame that destroys it.
        runSeconds(0.2f);
        Assert.EndsWith("child.frame child.disable child.destroy", Probe.takeDiary());
        Assert.Null(child.orNull());
        Assert.True(Scenes.roots.IsEmpty);
    }

    [Fact]
    public void aComponentBeingDestroyedRunsNoMoreAndIsNotFound()
    {
        var owner = new SceneObject("a");
        owner.addComponent<Probe>().destroy();
        // It is hidden from lookup at once, while its disable and destroy hooks wait for the frame
        // below.
        Assert.Null(owner.getComponent<Probe>());

        runFrames(1);
        Assert.Equal("a.wake a.enable a.disable a.destroy", Probe.takeDiary());
    }

    [Fact]
    public void aFailingHookIsLoggedOnceAndTheFrameGoesOn()
    {
        new SceneObject("bad", new SceneObject("top").transform).addComponent<Probe>().during = hook =>
        {
            if (hook == "frame")
                throw new InvalidOperationException("broken");
        };
        new SceneObject("good").addComponent<Probe>();
        runFrames(3);

        // The probe throws on each frame hook it gets, yet three frames may log only one error,
        // which names the object by its path.
        Assert.Contains("top/bad", Assert.Single(takeErrors()));
        Assert.Equal(3, Probe.diary.Count(entry => entry == "good.frame"));
    }

    [Fact]
    public void reparentingKeepsTheWorldPoseAndFollowsTheNewParentsActivity()
    {
        Transform parent = new SceneObject("parent") { active = false }.transform;
        parent.setLocalPose(new(10, 0, 0), Quaternion.euler(0, 90, 0), new(2));
        Transform child = new SceneObject("child").transform;
        child.position = new(12, 0, 0);

        child.parent = parent;

        // The world offset (2, 0, 0) turned back by 90 degrees is (0, 0, 2), and halved by the
        // parent's scale it is (0, 0, 1).
        Assert.True(Vector3.Distance(new(0, 0, 1), child.localPosition) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.One, child.worldScale) < 1e-4f);
        Assert.True(child.rotation.angleTo(Quaternion.Identity) < 0.01f);
        Assert.False(child.sceneObject.activeInHierarchy);

        parent.position += Vector3.up;
        Assert.Equal(1, child.position.Y, 1e-4f);
    }

    [Fact]
    public void aMessageReachesEveryComponentThatTakesIt()
    {
        var owner = new SceneObject("a");
        owner.addComponent<Probe>();
        owner.addComponent<EarlyProbe>();
        Probe.takeDiary();

        // The receiver is a private method declared on Probe, so for EarlyProbe the search has to
        // include base types.
        owner.sendMessage("greet", "hello");
        // A number does not fit the string parameter, and nothing takes the next message; neither
        // may throw or add an entry.
        owner.sendMessage("greet", 7);
        owner.sendMessage("unheard");

        Assert.Equal("a.hello a.hello", Probe.takeDiary());
    }

    [Fact]
    public void aReplacingLoadSparesKeptObjectsAndCancelsAdditiveLoads()
    {
        loadScene("""<Object name="kept"><Probe /></Object><Object name="old"><Probe /></Object>""");
        SceneObject.find("kept")!.keepAcrossScenes();
        writeResource("scenes/Extra.xml", """<Scene><Object name="extra" /></Scene>""");
        // No frame runs before the next load, so this one is still pending when it is cancelled.
        SceneLoad extra = Scenes.addAsync("Extra");
        Probe.takeDiary();

        loadScene("""<Object name="new"><Probe /></Object>""", "Next");

        // The old scene is gone before the new one wakes. Only the kept object hears that a scene
        // was loaded, and it does so before the new one starts.
        Assert.StartsWith("old.disable old.destroy new.wake new.enable kept.loaded new.start", Probe.takeDiary());
        Assert.True(extra is { isDone: true, hasSucceeded: false });
        Assert.Null(SceneObject.find("extra"));
    }

    [Fact]
    public void anAsynchronousLoadSpreadsOverFramesEvenWhilePaused()
    {
        loadScene("", "First");
        writeResource("scenes/Big.xml", $"<Scene>{string.Concat(Enumerable.Repeat("<Object />", 200))}</Scene>");
        Time.scale = 0;

        SceneLoad load = Scenes.addAsync("Big");
        runFrames(2);
        Assert.InRange(load.progress, 0.01f, 0.99f);
        // Objects of an unfinished load stay out of the roots; all 200 appear together at the end.
        Assert.True(Scenes.roots.IsEmpty);

        runUntil(() => load.isDone);
        Assert.Equal((200, "First", 1f), (Scenes.roots.Length, Scenes.currentName, load.progress));
    }

    [Fact]
    public void restartingForgetsAllStaticState()
    {
        // Equal draws before and after show that the generator begins again from the same state.
        float first = Rng.value;
        Time.scale = 3;
        new SceneObject("kept").keepAcrossScenes();
        runFrames(5);

        restart();

        Assert.Equal((0, 1f, first), (Time.frame, Time.scale, Rng.value));
        Assert.True(Scenes.roots.IsEmpty);
    }
}
