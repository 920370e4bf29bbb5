/*
 * Plays the town's law through real input: walking, looking, key presses and clicks. The long test
 * goes from a locked smithy past the guard's arrest to the cell and the jailer's release, and
 * checks at each stage what the player has kept. The short one starts in the cell, without a
 * crime, and checks only whom the E key addresses. Both share the walk to the bars, which first
 * swings the camera, because holding W moves the player where the view points.
 */
using Ostral.Behaviour;
using Ostral.Gui;
using Ostral.Screens;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

/// <summary>The shipped town's law, from a crime done in a guard's sight to the cell and out again.</summary>
public sealed class ShippedArrestTests : GameTest
{
    /// <summary>Where the arrest leaves the player, facing the jailer.</summary>
    private static readonly Vector3 CELL = new(-19, 0.1f, -21);

    public ShippedArrestTests()
        : base(shipped: true) { }

    /// <summary>
    /// Turns an angle into mouse travel, so a quarter turn takes 540 pixels. It has to match how
    /// far the game turns the view for each pixel.
    /// </summary>
    private const float PIXELS_PER_DEGREE = 6;

    private static bool isWanted =>
        FactionMgr.instance.isFactionHostile(FactionMgr.FactionId.PLAYER, FactionMgr.FactionId.HARLOW_RIDGE_LAW);

    [Fact]
    public void aPlayerWhoPicksTheSmithysLockBeforeAGuardIsArrestedJailedAndReleased()
    {
        newGame("harlow_ridge", new(-14.6f, 0.1f, 8), facing: 270);
        // The clock starts one tick short of hour nine and two ticks are run, so the hour turns
        // during play. The lock is checked only after that.
        MyGameMgr.gameTick = 9 * MyGameMgr.TICKS_PER_HOUR - 1;
        runSeconds(GameMgr.TICK_DURATION * 2);
        Assert.True(find<KeyLock>("Smithy").isLocked());
        give("I714");
        give("Lockpick", 2);
        give("JailCellKey");
        equip("RustySword");
        // The arrest must leave this gold alone: 40 is expected again in the cell, beside an item
        // count of 0.
        player.inventory.setGold(40);
        give("Ledger").isStolen = true;

        SceneObject door = find<KeyLock>("Smithy").sceneObject;
        input.hold(Key.W);
        runUntil(() => SwipeLook.instance.isLookTarget(door), seconds: 3, "the player faces the door");
        input.release(Key.W);
        input.press(Key.E);
        // Being seen and being arrested are waited for separately, so a timeout tells which stage
        // failed.
        runUntil(() => isWanted, seconds: 10, "the guard sees the crime");
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 30, "the guard arrests");
        Assert.Equal("Guard", CutSceneArrest.instance!.currentNpc!.npcId);
        answer("I will come quietly.");

        Vector3 cell = SceneObject.find("_LocJail")!.transform.position;
        Assert.True(
            Vector3.Distance(cell, player.transform.position) < 1,
            $"the player stands at {player.transform.position}"
        );
        Assert.Equal((0, 40), (player.inventory.getItemCount(), player.inventory.gold));
        string[] held = [.. find<LootChest>("Evidence").inventory.getAllItems().Select(item => item.def.id)];
        Assert.Contains("RustySword", held);
        // The lawful sword is held as evidence, but the stolen ledger, the lockpicks and the cell
        // key are gone from the player without reaching the chest.
        Assert.Empty(held.Intersect(["Ledger", "Lockpick", "JailCellKey"]));
        Assert.Equal(KeyLock.LockLevel.Impossible, find<KeyLock>("Cell Door").lockLevel);
        Assert.Equal(MyGameMgr.LAYER_PLAYER_MODEL, player.gameModel!.sceneObject.layer);
        Assert.True(isScreenShown(MyGameMgr.TAG_GUI_GAME));
        Assert.False(isWanted);

        GameActorNpc jailer = walkUpToTheJailer();
        clickWorld(jailer.transform.position + Vector3.up);
        runSeconds(1);
        clickWorld(jailer.transform.position + Vector3.up);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the jailer speaks");
        answer("Let me hear the poem.");
        Assert.Equal(KeyLock.LockLevel.Unlocked, find<KeyLock>("Cell Door").lockLevel);
        Assert.Contains("Your jail sentence is complete.", eventLines);
    }

    /// <summary>A prisoner who walks up to the jailer and presses E speaks to him, not to the cell's door.</summary>
    [Fact]
    public void aPrisonerWhoGoesUpToTheJailerTalksToHimWithE()
    {
        newGame("harlow_ridge", CELL, facing: 90);
        runSeconds(1);
        GameActorNpc jailer = walkUpToTheJailer();
        runFrames(SETTLING_FRAMES);

        input.press(Key.E);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the jailer speaks");
        Assert.Same(jailer, CutSceneDialog.instance!.currentNpc);
        answer();
    }

    private static IEnumerable<string> eventLines => GameEventLog.instance.listEvents.Select(line => line.s);

    /// <summary>Swings the view round with the right mouse button until it looks at the point.</summary>
    private void turnTowards(Vector3 point)
    {
        Vector3 heading = PlayerInterface.instance.getCamControlTransform().forward;
        Vector3 wanted = point - player.transform.position;
        // Both headings are angles about the vertical axis, measured from Z towards X. Their
        // difference can exceed half a turn, so it is wrapped below: from 170 to -170 degrees
        // gives -340, which becomes 20, or 120 pixels.
        float radians = MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(heading.X, heading.Z);
        input.hold(MouseButton.Right);
        input.nudgeMouse(
            new Vector2(float.RadiansToDegrees(MathF.IEEERemainder(radians, MathF.Tau)) * PIXELS_PER_DEGREE, 0)
        );
        // The button stays down while the movement is taken in, and is released only afterwards,
        // since the drag turns the view only while it is held.
        runFrames(SETTLING_FRAMES);
        input.release(MouseButton.Right);
        runFrames(SETTLING_FRAMES);
    }

    /// <summary>Walks the prisoner up to the cell's bars, facing the jailer beyond them.</summary>
    private GameActorNpc walkUpToTheJailer()
    {
        GameActorNpc jailer = GameActorNpc.listAllNpc.Find(npc => npc.npcId == "Jailer")!;
        turnTowards(jailer.transform.position);
        input.hold(Key.W);
        // Walking ends by distance, 2.3 from the jailer, and the key is released only then. A view
        // turned the wrong way shows as a timeout.
        runUntil(
            () => player.isInRangePosition(jailer.transform.position, 2.3f),
            seconds: 3,
            "the prisoner comes to the bars"
        );
        input.release(Key.W);
        return jailer;
    }
}
