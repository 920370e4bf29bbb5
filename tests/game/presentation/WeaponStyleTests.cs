/*
 * Equips shipped items, draws them and reads the animator's AttackStyle and MoveStyle to see which
 * stance and blow the hands' contents choose. The order of steps matters: MoveStyle is read once
 * the model holds the weapon, AttackStyle once the attack key has been pressed. The trail helper
 * then steps through the swing itself, so it has to come before the sneaking check.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>How the things in a humanoid's hands choose its stance and its blows, with the shipped items.</summary>
public sealed class WeaponStyleTests() : GameTest(shipped: true)
{
    private const string SCENE = "Paddock";

    private static Animator animator => player.gameModel!.animator!;

    [Theory]
    [InlineData("RustySword", 1, 1, true)]
    [InlineData("RustySword ParryingDagger", 2, 2, true)]
    [InlineData("LightElmBow", 3, 3, false)]
    [InlineData("Staff", 4, 4, true)]
    [InlineData("I179", 5, 5, true)]
    [InlineData("I705", 13, 1, false)]
    [InlineData("RustySword WoodenShield", 1, 6, true)]
    public void theWeaponsDrawnChooseTheAttackAndMovementStylesAndABladeLeavesATrail(
        string items,
        int attackStyle,
        float moveStyle,
        bool trails
    )
    {
        newGame(SCENE);
        foreach (string id in items.Split(' '))
            equip(id);
        player.isCombatReady = true;
        runUntil(() => player.gameModel!.weaponInHand, seconds: 5);
        // One more frame lets the animator update with the weapon already in hand before its
        // parameter is read.
        runFrames(1);
        Assert.Equal(moveStyle, animator.getFloat("MoveStyle"));

        input.press(Key.F);
        runFrames(2);
        Assert.Equal(attackStyle, animator.getInt("AttackStyle"));
        Assert.Equal(trails, longestTrailOfTheSwing() > 0);

        player.isSneaking = true;
        runFrames(1);
        // Sneaking overrides the weapon's own style, so the rows all end at -1.
        Assert.Equal(-1, animator.getFloat("MoveStyle"));
    }

    [Fact]
    public void aTorchIsCarriedLikeNoWeapon()
    {
        newGame(SCENE);
        equip("I529");
        runFrames(2);

        Assert.Equal(7, animator.getFloat("MoveStyle"));
    }

    private int longestTrailOfTheSwing()
    {
        List<MeshTrail> trails = player.gameModel!.getComponentsInChildren<MeshTrail>();
        int most = 0;
        // The peak over 60 frames is kept, so a trail drawn in only some of them still counts; a
        // missing renderer or mesh counts as 0.
        for (int frame = 0; frame < 60; frame++)
        {
            runFrames(1);
            foreach (MeshTrail trail in trails)
                most = Math.Max(most, trail.getComponent<MeshRenderer>()?.sharedMesh?.vertexCount ?? 0);
        }
        return most;
    }
}
