/*
 * Plays the cut scenes of the ProvingGround scene with simulated keys and clicks, then checks what
 * they leave in the world, the inventory and the records. Each run begins with restartAt, which
 * starts a new game near a trigger, and walkOn holds the forward key until the scene reacts. From
 * there the waits follow the order of the play, so each must see its sign before the next is
 * looked for. The lasting results are read only once the cut scene has ended.
 */
using Ostral.Gui;
using Ostral.Presentation;
using Ostral.Screens;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

/// <summary>The proving ground's stage, walked into and played through; what each of its events did is checked.</summary>
public sealed class StageTests : GameTest
{
    public StageTests()
        : base(shipped: true) { }

    /// <summary>
    /// Looked up afresh on each read, so it belongs to the game now running and not to one before a
    /// restart.
    /// </summary>
    private static SceneObject? herald => SceneObject.find("Herald");

    [Fact]
    public void theStagePlaysEveryTrickAndKeepsWhatLasts()
    {
        restartAt(new(-27, 0, 2));
        // Read before the walk because the range checked at the end could also hold for the
        // starting gold; the inequality there shows that the amount changed.
        int gold = player.inventory.gold;
        walkOn(() => CutScene.cutSceneIsRunning, "the stage starts");

        // False while the cutthroat or his component is missing, so the wait covers his arrival as
        // well as his choice of target. He must be seen here first, or the wait for his absence
        // below would pass at once.
        runUntil(
            () => SceneObject.find("Cutthroat")?.getComponent<GameActorNpc>() is { } thug && thug.actorTarget == player,
            seconds: 10,
            "the ambusher turns on the player"
        );
        runUntil(() => SceneObject.find("Cutthroat") is null, seconds: 5, "the ambusher is gone");
        runUntil(() => distanceToPlayer(herald!) < 3, seconds: 15, "the herald walks up");
        listen();
        click("Call for the encore.");
        runUntil(() => shownTexts.Contains("Encore!"), seconds: 20, "the encore");
        runUntil(() => MusicMgr.instance.getComponent<AudioSource>()!.clip?.name == "town", seconds: 10, "the music");
        runUntil(() => SceneObject.find("Stage Double") is not null, seconds: 20, "the double appears");
        // Seen now, while the double is present, so that its absence after the curtain means it
        // was removed and not that it never appeared.
        Assert.NotNull(SceneObject.find("Stage Brazier"));
        runUntil(() => InfoPanel.instance.isShown(), seconds: 20, "the closing words");
        click("OK");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 10, "the curtain");
        // The positions below are checked closely, to 0.05 units by default, so movement gets two
        // more seconds to settle.
        runSeconds(2);

        Assert.True(find<Gate>("Stage Gate").isOpen);
        Assert.True(find<WorldSwitch>("Stage Lever").state);
        Assert.NotNull(SceneObject.find("Stage Bunting"));
        Assert.Null(find<Transform>("Stage Top").getComponent<SimpleRotate>());
        Assert.Null(SceneObject.find("Stage Jar"));
        Assert.Null(SceneObject.find("Stage Brazier"));
        Assert.Null(SceneObject.find("Stage Double"));

        var torch = find<Transform>("Stage Torch");
        // No parent and a body that is not kinematic: the torch has been let go and is left to
        // physics.
        Assert.Null(torch.parent);
        Assert.False(torch.getComponent<RigidBody>()!.isKinematic);
        Assert.True(find<Transform>("Stage Crate").position.Y < 1.5f, "The crate fell.");
        Assert.True(find<ClipPlayer>("Stage Wisp").isPlaying);
        expectAt("Stage Banner", "Banner Raised");
        expectAt("Stage Kite", "Kite Far");
        expectAt("Stage Cart", "Cart Stop 2", within: 0.5f);
        expectAt("Herald", "Herald Mark", within: 1);

        Assert.Equal(2, player.inventory.getTotalQuantity("I0_minor_healin"));
        Assert.Equal(0, player.inventory.getTotalQuantity("Bread"));
        Assert.InRange(player.inventory.gold, 20, 35);
        Assert.NotEqual(gold, player.inventory.gold);
        Assert.True(PlayerDataMgr.instance.questMgr.isStarted("Boars"));
        Assert.True(PlayerDataMgr.instance.achievementMgr.verifyAchievement("CutScene_Stage"));
        Assert.Equal(CameraMgr.Mode.Third, CameraMgr.instance.cameraModeId);
    }

    [Fact]
    public void theMirrorTheBarberAndTheFlightPlayThrough()
    {
        restartAt(new(-27, 0, -9));
        walkOn(() => CutScene.cutSceneIsRunning, "the mirror starts");
        // The reflection has to be caught during the scene; the check for null afterwards would
        // otherwise prove nothing.
        runUntil(() => SceneObject.find("Reflection") is not null, seconds: 5, "the reflection");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 10, "the mirror's end");
        Assert.Null(SceneObject.find("Reflection"));

        restartAt(new(-27, 0, -16));
        // Waits for the screen and not just for the cut scene, since the clicks that follow need
        // its buttons.
        walkOn(() => isScreenShown("GuiCustomize"), "the barber's screen");
        click("Next");
        click("Done");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 5, "the barber's end");
        Assert.Equal(CameraMgr.Mode.First, CameraMgr.instance.cameraModeId);

        restartAt(new(-27, 0, -22));
        walkOn(() => CutScene.cutSceneIsRunning, "the flight");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 5, "the flight's end");
        Assert.NotNull(CutSceneTargets.mainCamera.getComponent<ClipPlayer>()?["pan"]);
        Assert.Equal(CameraMgr.Mode.Third, CameraMgr.instance.cameraModeId);
    }

    private void restartAt(Vector3 position) => newGame("ProvingGround", position, facing: 270);

    private static float distanceToPlayer(SceneObject thing) =>
        Vector3.Distance(thing.transform.position, player.transform.position);

    /// <summary>
    /// Measures the straight distance in all three axes, limit included: with the default, 0.04
    /// units off passes and 0.06 fails.
    /// </summary>
    private static void expectAt(string thing, string mark, float within = 0.05f) =>
        Assert.InRange(Vector3.Distance(find<Transform>(thing).position, find<Transform>(mark).position), 0, within);

    /// <summary>Walks ahead until the condition holds.</summary>
    private void walkOn(Func<bool> condition, string what)
    {
        input.hold(Key.W);
        runUntil(condition, seconds: 10, what);
        input.release(Key.W);
    }

    /// <summary>
    /// The condition also acts: each time it is evaluated it clicks away a shown TapContinue box,
    /// so the number of spoken lines doesn't matter. It ends on an options panel that is still
    /// waiting for a choice, which the caller can then click.
    /// </summary>
    private void listen() =>
        runUntil(
            () =>
            {
                if (findShown("TapContinue") is { } box)
                    click(box);
                return isScreenShown(MyGameMgr.TAG_GUI_DIALOG_OPTIONS) && !GuiDialogOptionPanel.instance.isDone;
            },
            seconds: 30,
            "the herald asks"
        );
}
