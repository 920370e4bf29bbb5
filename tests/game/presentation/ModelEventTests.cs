/*
 * Calls the handlers that animation clips trigger, without playing the clips, and checks what the
 * model does with swings and footsteps. A last test leaves a model on a slope to see where its
 * lean settles. A swing lasts from its start event to its release, and the model remembers this
 * between calls, so the order of the events matters.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>What a model does with the events of its clips: swings, footfalls, and leaning with the ground.</summary>
public sealed class ModelEventTests : GameTest
{
    private static GameModel model => player.gameModel!;

    [Fact]
    public void aSwingShieldsItsOwnerFromHitReactionsOnlyUntilItsRelease()
    {
        newGame();
        equip("Sword");

        model.onAttackStart("PRIMARY");
        Assert.False(model.canPlayHitAnim());
        Assert.Contains("No hit, attack not released", logLines);
        model.onAttackRelease("PRIMARY");
        Assert.True(model.isAttackReleased());

        model.onAttackAreaStart();
        // The release of an area attack does not count at once: it is still pending right after
        // this call and done 1.1 seconds later.
        model.onAttackAreaRelease(0.5f);
        Assert.False(model.isAttackReleased());
        runSeconds(1.1f);
        Assert.True(model.isAttackReleased());
    }

    [Fact]
    public void oneCountOfFootstepsGoesOnFromStoneToGrass()
    {
        newGameWith(
            """
            <Object layer="World" tag="FootstepsStone" position="-5 0.02 0"><BoxCollider size="3 0.04 3" /></Object>
            <Object layer="World" position="5 0.02 0"><BoxCollider size="3 0.04 3" /></Object>
            """
        );
        AudioClip? step(float x)
        {
            // Both boxes have their top at 0.02 + 0.02 = 0.04, so the player stands right on the
            // surface.
            player.transform.position = new Vector3(x, 0.04f, 0);
            model.onFootstep();
            return model.transform.findChild("Footsteps")!.getComponent<AudioSource>()!.clip;
        }

        Assert.Equal(game.clipRunRock[0], step(-5));
        // The second step takes clip 1, not 0, because one counter runs on across both surfaces.
        Assert.Equal(game.clipRunGrass[1], step(5));
    }

    [Fact]
    public void aBeastLeansHalfwayIntoASlopeBecauseItMeasuresTheSlopeFromItsOwnLean()
    {
        newGameWith(
            """
            <Object layer="World" position="5 2 5" rotation="20 0 0"><BoxCollider size="10 1 10" center="0 -0.5 0" /></Object>
            <Object name="Beast" position="5 2 5"><GameModel followTerrainSlope="true" /></Object>
            """
        );
        var beast = find<GameModel>("Beast");

        runSeconds(4);

        float lean = MathF.Acos(Vector3.Dot(beast.transform.up, Vector3.up)) * 180 / MathF.PI;
        // The slope is 20 degrees, but the beast sees only what is left beyond its own lean. It
        // settles where lean = 20 - lean, which is 10.
        Assert.InRange(lean, 9, 11);
    }
}
