/*
 * Release lowers the animator's special flag and starts the run, and onFrame raises the flag once
 * the run is over. The inherited hit hook then adds the damage and sets remove. onRemove lowers
 * the flag again, however the effect ended.
 */
namespace Ostral.Actors;

/// <summary>A special attack that begins with a run at the target.</summary>
public sealed class SpecialAttackCharge : SpecialAttack
{
    /// <summary>The run is over and the blow may follow.</summary>
    public bool doAttack { get; private set; }

    public override void onRelease()
    {
        if (sourceActor is not { } source)
        {
            giveUp("source");
            return;
        }

        allowBlow(false);
        source.gameModel?.animatorGameModel?.runAction(AnimatorGameModel.ActionID.Charge);
    }

    public override void onFrame()
    {
        // Once set, doAttack stays set, so a target that steps back out of range does not restart
        // the run.
        if (doAttack)
            return;

        if (sourceActor is not { } source)
        {
            giveUp("source");
        }
        else if (source.actorTarget is not { } target || GameEventMgr.isInWeaponRange(source, target))
        {
            // A lost target ends the run as well, since there is no range left to wait for.
            doAttack = true;
            allowBlow(true);
        }
    }

    public override void onRemove() => allowBlow(false);

    private void allowBlow(bool isAllowed) =>
        sourceActor?.gameModel?.animator?.setBool(AnimatorGameModel.PARAM_SPECIAL, isAllowed);
}
