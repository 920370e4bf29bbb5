using Ostral.Actors;

namespace Ostral.Harness;

/// <summary>
/// Looks at the hero's swings, and names one struck while turned away from the selected enemy once the hero has had a
/// moment to turn: whenever a swing begins or the target changes, counted from the end of a blow or shot already under
/// way, as the hero turns only between them (a foe falls mid-shot and the next stands behind). The blows that follow
/// give no more time, or a hero who never turned would swing at the air unseen.
/// </summary>
public sealed class SwingWatch
{
    /// <summary>How long a swing may go on before the hero must have turned to the enemy.</summary>
    public const float TURNING_SECONDS = 0.5f;

    private (GameActor? target, float since, bool isSettled) swing = (null, Time.now, true);

    /// <summary>Takes one look; the fault that it sees, or null.</summary>
    public string? look()
    {
        GameActor player = GameTest.player;
        GameActor? target = player.isAttacking ? player.actorTarget : null;
        bool isMidBlow = player.gameModel?.animatorGameModel.orNull()?.isActionReadyState() == false;
        if (target != swing.target || !swing.isSettled)
        {
            swing = (target, Time.now, !isMidBlow);
            return null;
        }
        return target is not null && Time.now - swing.since > TURNING_SECONDS
            ? GameTest.findAttackAwayFromTarget()
            : null;
    }
}
