/*
 * Drives the hero with simulated keys and mouse and checks where hero and view end up. The tests
 * start a new game, hold an input while frames run, release it and then measure positions. The
 * game moves on only in calls that run frames or seconds, so an input counts for as long as such
 * calls last between hold and release.
 */
using Ostral.Story;

namespace Ostral.Game.Tests;

public sealed class WalkingTests : GameTest
{
    /// <summary>The half-widths of two bodies with their arms at their sides, within a little.</summary>
    private const float ARMS_LENGTH = 0.7f;

    [Theory]
    [InlineData("Trainer", 180)]
    [InlineData("Innkeeper", 90)]
    [InlineData("Grocer", 0)]
    public void aCharacterToTalkToStopsTheHeroOutsideItsBody(string npcId, float facing)
    {
        newGame();
        GameActorNpc npc = spawn(npcId, new(0, 0, 3), thinks: false);
        npc.transform.rotation = Quaternion.euler(0, facing, 0);

        input.hold(Key.W);
        float closest = float.MaxValue;
        // The nearest approach is sampled after every frame, because a hero who walked through the
        // body and out behind it would end at a harmless distance. The smallest of the 90 samples
        // still gives that away.
        for (int frame = 0; frame < 90; frame++)
        {
            runFrames(1);
            closest = MathF.Min(closest, (npc.transform.position - player.transform.position).flat.Length());
        }
        input.release(Key.W);

        Assert.InRange(closest, ARMS_LENGTH, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void aFlickOfTheMouseTiltsTheViewNoFurtherThanStraightUpOrDownAndWGoesWhereItLooks(float upwards)
    {
        newGame();
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        runSeconds(1);

        input.hold(MouseButton.Right);
        for (int frame = 0; frame < 3; frame++)
        {
            // The sign of upwards turns the same flick towards the sky or the ground, so that both
            // limits are met. An up vector with a positive Y afterwards means the view has not
            // gone over the top, and a yaw near 0 means it still faces along Z, where W must lead.
            input.nudgeMouse(new(0, 600 * upwards));
            runFrames(1, frameSeconds: 0.1f);
        }
        input.release(MouseButton.Right);
        runFrames(3);
        Assert.True(rig.up.Y > 0, $"The view turned over, to {rig.eulerAngles}");
        Assert.Equal(0, Maths.angleBetween(0, rig.eulerAngles.Y), 1);

        input.hold(Key.W);
        runSeconds(1);
        input.release(Key.W);
        Assert.True(player.transform.position.Z > 2, $"W walked to {player.transform.position}");
    }

    [Fact]
    public void aKeyHeldThroughACutSceneWalksAgainOnlyWhenPressedAnew()
    {
        newGameWith("""<Object name="Glimpse"><CutScene cutSceneID="Glimpse" /></Object>""");
        CutScene glimpse = find<CutScene>("Glimpse");
        glimpse.addEvent(EvtDelay.create(1));
        input.hold(Key.W);
        runSeconds(0.5f);
        glimpse.startCutScene(false);
        Assert.True(CutScene.cutSceneIsRunning);
        runUntil(() => !CutScene.cutSceneIsRunning);

        Vector3 halted = player.transform.position;
        runSeconds(1);
        Assert.True(
            Vector3.Distance(halted, player.transform.position) < 0.1f,
            $"The held key walked on from {halted} to {player.transform.position}"
        );

        input.release(Key.W);
        // A frame has to pass between release and press, or the game would get no chance to see
        // the key up and the press would not count as a new one.
        runFrames(1);
        input.hold(Key.W);
        runSeconds(1);
        input.release(Key.W);
        Assert.True(Vector3.Distance(halted, player.transform.position) > 1, "W pressed anew did not walk");
    }
}
