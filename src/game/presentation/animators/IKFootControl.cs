namespace Ostral.Presentation;

/// <summary>Eases a humanoid's feet onto uneven ground while it stands still.</summary>
public sealed class IKFootControl : Component
{
    /// <summary>Whether the feet are placed at all.</summary>
    public bool ikActive;

    /// <summary>The toe bones.</summary>
    public Transform? LeftToe,
        RightToe;

    /// <summary>A spare object for each foot, which the placement moves and turns.</summary>
    public Transform? L_Tip,
        R_Tip;

    /// <summary>How far the feet follow the animation, from 0 (planted) to 1 (animation only).</summary>
    public float weight;

    /// <summary>The height of the ankle over the ground, in units.</summary>
    public float heelOffset;

    /// <summary>The height over the ground under the toe at which the foot points, in units.</summary>
    public float feetOffset;

    private Animator? animator;
    private GameActor? actor;

    protected override void onStart()
    {
        if (!MyGameMgr.getInstance().exists())
            return;
        if (getComponent<GameModel>() is { isEquipModel: true })
        {
            destroy();
            return;
        }
        animator = getComponent<Animator>();
        actor = getComponentInParents<GameActor>();
    }

    protected override void onAnimatorIK()
    {
        if (!ikActive || !actor.exists() || animator is null || !MyGameMgr.getInstance().exists())
            return;

        bool isStill = isOnItsFeet(actor) && animator.getFloat(AnimatorGameModel.PARAM_SPEED) == 0;
        weight = isStill && !GameMgr.isGamePaused() ? Maths.lerp(weight, 0, Time.delta) : 1;
        FootPlacer.FootPlacement(
            animator,
            true,
            heelOffset,
            feetOffset,
            weight,
            LeftToe,
            RightToe,
            L_Tip,
            R_Tip,
            MyGameMgr.layerMaskWorld
        );
    }

    private static bool isOnItsFeet(GameActor character) =>
        character is { isDead: false, isRiding: false, isClimbing: false, isSwimming: false, groundedLastFrame: true }
        && character.gameModel?.animatorGameModel?.isActionReadyState() == true;
}
