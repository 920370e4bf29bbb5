namespace Ostral.Actors;

/// <summary>The owner's attacks cannot be blocked or parried. The first to hit does more damage and uses the effect up.</summary>
public class SpecialAttack : GameEffect
{
    public override void onAttackStart(CombatEvent attack)
    {
        attack.allowBlock = false;
        attack.allowParry = false;
    }

    public override void onAttackHit(CombatEvent attack, GameActor hitActor)
    {
        attack.addDamage(rollDamage());
        createHitParticles(hitActor);
        createChainEffect(hitActor);
        remove = true;
    }
}

public sealed class SpecialAttackRanged : SpecialAttack;
