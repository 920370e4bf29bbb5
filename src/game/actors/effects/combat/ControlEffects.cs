/*
 * Puts the owner out of action in three ways. Stun and Knockdown act once, on release: they start
 * an animation and show a combat result, and nothing is undone when they end. Freeze holds a state
 * instead, so it is set on release and again on restore, and onRemove has to lift it.
 */
namespace Ostral.Actors;

public sealed class Stun : GameEffect
{
    public override void onRelease()
    {
        if (livingOwner is not { } owner)
            return;

        owner.gameModel?.animatorGameModel?.runAction(AnimatorGameModel.ActionID.Stun, true);
        owner.recordInterruptTime();
        owner.showCombatResult(CombatEvent.CombatResult.Stun, Color.cyan);
    }
}

/// <summary>Throws the owner down, away from the source.</summary>
public sealed class Knockdown : GameEffect
{
    public override void onRelease()
    {
        if (livingOwner is not { } owner || sourceActor is not { } source)
            return;

        // Compares the two facings: both looking the same way gives 1, a blow from behind, so the
        // owner falls forward. Face to face gives -1.
        bool isFromBehind = Vector3.Dot(owner.transform.forward, source.transform.forward) > 0;
        var fall = isFromBehind ? AnimatorGameModel.ActionID.KnockdownForward : AnimatorGameModel.ActionID.Knockdown;
        owner.gameModel?.animatorGameModel?.runAction(fall, true);
        owner.showCombatResult(CombatEvent.CombatResult.Knockdown, Color.cyan);
    }
}

/// <summary>Stops the owner's animator, and with it its movement and its attacks.</summary>
public sealed class Freeze : GameEffect
{
    public override void onRelease() => setFrozen(true);

    public override void onRestoreData(string prefix, DataTable table) => setFrozen(true);

    public override void onRemove()
    {
        setFrozen(false);
        if (myActor is { } owner)
            createHitParticles(owner);
    }

    private void setFrozen(bool isFrozen)
    {
        if (myActor?.gameModel is not { } model)
            return;

        // Thawing sets the speed to 1, whatever it was before the freeze.
        model.animator?.speed = isFrozen ? 0 : 1;
        ShaderConfig.configureShaders(
            model.sceneObject,
            isFrozen ? ShaderConfig.ShaderMode.FROZEN : ShaderConfig.ShaderMode.NORMAL
        );
    }
}
