/*
 * Checks how deep water treats a character: breath and drowning, a torch that goes out and
 * relights, and fishing from the bank. The constructor defines the items and then starts a game
 * with the water, the bank and one fish. Each test places the player by teleport and lets
 * simulated time run. The two fishing tests share a helper that casts the pole in a chosen
 * direction and returns it once the cast is under way.
 */
using Ostral.Presentation;
using static Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

/// <summary>Beside a pond that stands three units deep on the arena's floor, with a bank to its south.</summary>
public sealed class PondTests : CharacterTest
{
    private static readonly Vector3 BANK = new(0, 3.2f, 9);
    private static readonly Vector3 BOTTOM = new(0, 0.1f, 20);

    public PondTests()
    {
        define(
            "itemsOther",
            """
            <Item id="I705" name="Pole" type="SIMPLE_WEAPON" slot="PRIMARY" power="1" twoHanded="true"><Prefab name="fishingPole" /></Item>
            <Item id="I529" name="Torch" type="GENERIC" slot="SECONDARY"><Prefab name="torch" mount="Secondary" /></Item>
            <Item id="Trout" name="Trout" type="GENERIC" icon="pearl" />
            """
        );
        // The bank's box is 3.2 high around a centre at 1.6, so its top lies at 3.2, the height of
        // BANK. It reaches from z 6 to 10, which leaves BANK one unit from the edge facing the
        // water.
        newGameWith(
            """
            <Object template="objects/Water" position="0 3 20" scale="20 1 20" />
            <Object layer="World" position="0 1.6 8"><BoxCollider size="4 3.2 4" /></Object>
            <Object name="Trout" template="objects/Fish" position="1 2 17" />
            """
        );
    }

    [Fact]
    public void aDiverLosesBreathThenHealthAndRecoversAtTheSurface()
    {
        set(player, (MAX_HEALTH_BONUS, 100));
        teleport(player, BOTTOM);
        runUntil(() => player.isUnderwater);
        runSeconds(5);
        Assert.InRange(player.breath, 88, 90);
        Assert.Equal(player.getMaxHealth(), player.currentHealth);

        // Leaves 3 to 5 of the 88 to 90 asserted above, which at the same rate of loss runs out
        // within the next five seconds.
        player.applyBreathChange(-85);
        runSeconds(5);
        Assert.InRange(player.currentHealth, 1, player.getMaxHealth() * 0.9f);

        teleport(player, BOTTOM with { Y = 1.9f });
        runFrames(3);
        Assert.Equal(GameActor.MAX_BREATH, player.breath);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aTorchGoesOutInWaterAndRelightsTwoSecondsAfterLeavingIt(bool byLoading)
    {
        equip("I529");
        runSeconds(3);
        save();
        Assert.True(isLit());

        teleport(player, BOTTOM);
        runSeconds(0.5f);
        Assert.False(isLit());

        if (byLoading)
        {
            // The save was made on land with the torch lit, so loading also takes the player out
            // of the water.
            load();
        }
        else
        {
            teleport(player, Vector3.Zero);
            runSeconds(1.8f);
            Assert.False(isLit());
        }
        runUntil(isLit, seconds: 2.5f);
        runSeconds(1);
        Assert.True(isLit());

        // Without a torch model the left side is null, and null == true is false, so a missing
        // torch counts as unlit.
        static bool isLit() => player.getComponentInChildren<ItemModelTorch>()?.torchLight.enabled == true;
    }

    [Fact]
    public void aLuredFishIsLanded()
    {
        SceneObject trout = SceneObject.find("Trout")!;
        ItemModelFishingPole pole = cast(facing: 0);

        runUntil(() => pole.objFishTarget == trout, seconds: 5);
        runUntil(() => !trout.exists());

        Assert.Equal(1, player.inventory.getItemCount("Trout"));
        Assert.Contains("You caught a Trout", eventLines);
    }

    [Fact]
    public void aCastOntoLandSaysSoAndABlowEndsIt()
    {
        ItemModelFishingPole pole = cast(facing: 180);
        runSeconds(1);
        Assert.Contains("There's no water here.", shownTexts);

        player.gameModel!.animatorGameModel!.runAction(AnimatorGameModel.ActionID.Stun, true);
        runSeconds(1);

        Assert.False(pole.casting);
    }

    private ItemModelFishingPole cast(float facing)
    {
        teleport(player, BANK, facing);
        equip("I705");
        attackUntil(() => player.getComponentInChildren<ItemModelFishingPole>()?.casting == true);
        return player.getComponentInChildren<ItemModelFishingPole>()!;
    }
}
