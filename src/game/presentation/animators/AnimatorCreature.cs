namespace Ostral.Presentation;

/// <summary>Drives an animal or a monster, which has one way to attack and nothing to draw, ride or climb.</summary>
public sealed class AnimatorCreature : AnimatorLocomotion
{
    /// <summary>Whether it can attack in deep water.</summary>
    public bool canAttackWhileSwimming;

    public override void onNextState()
    {
        Log.info($"{sceneObject.name} onNextState");
        base.onNextState();
    }

    protected override bool isPacedBySpeedFactor(GameActor character) => character.speedFactor >= MIN_SPEED;

    protected override void updateAnimator(GameActor character, GameModel model)
    {
        bool attacks = isStriking(character, model) && (canAttackWhileSwimming || !character.isSwimming);
        animator.setInt(PARAM_ATTACK_STYLE, attacks ? 1 : 0);
    }
}
