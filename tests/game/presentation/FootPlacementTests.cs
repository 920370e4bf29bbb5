/*
 * Stands the player on a board tilted by 15 degrees, lets the foot control settle and measures
 * each foot against the ground below it. The player then walks, and the feet must be handed back
 * to the animation. The control's weight tells the two apart: it is near 0 while the feet are
 * planted and exactly 1 once they follow the animation.
 */
using Ostral.Presentation;

namespace Ostral.Game.Tests;

/// <summary>The player's feet, planted on uneven ground while standing and left to the animation while moving.</summary>
public sealed class FootPlacementTests : GameTest
{
    /// <summary>
    /// Height of the foot bone above the ground when the sole rests on it.
    /// </summary>
    private const float HEEL_OFFSET = 0.09f;

    private static Animator animator => player.gameModel!.animator!;

    [Fact]
    public void feetStandOnASlopeAndFollowTheAnimationAgainOnceTheCharacterMoves()
    {
        // Falls to the player's right, across the way it faces.
        newGameWith(
            """<Object name="Slope" layer="World" position="0 0 0" rotation="0 0 -15"><BoxCollider size="8 0.2 8" /></Object>"""
        );
        runSeconds(3);
        IKFootControl feet = player.gameModel!.getComponent<IKFootControl>()!;
        Assert.InRange(feet.weight, 0, 0.1f);

        Transform left = animator.getBone(HumanBone.LeftFoot)!;
        Transform right = animator.getBone(HumanBone.RightFoot)!;
        Assert.InRange(left.position.Y - right.position.Y, 0.05f, 0.1f);
        Assert.InRange(heightAboveGround(left), HEEL_OFFSET - 0.01f, HEEL_OFFSET + 0.01f);
        Assert.InRange(heightAboveGround(right), HEEL_OFFSET - 0.01f, HEEL_OFFSET + 0.01f);

        input.hold(Key.W);
        runFrames(10);
        Assert.Equal(1, feet.weight);
        input.release(Key.W);
    }

    private static float heightAboveGround(Transform foot)
    {
        // The ray starts one unit above the foot, so it still finds the ground if the foot has
        // sunk in, and it looks at the world layer only.
        Assert.True(
            Physics.castRay(foot.position + Vector3.up, Vector3.down, out CastHit hit, 3, MyGameMgr.layerMaskWorld)
        );
        return foot.position.Y - hit.point.Y;
    }
}
