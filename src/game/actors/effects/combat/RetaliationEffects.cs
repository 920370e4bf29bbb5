namespace Ostral.Actors;

/// <summary>Hurts whoever hits the owner, for as long as it lasts.</summary>
public sealed class DamageShield : GameEffect
{
    public override void onReceiveAttackHit(CombatEvent attack)
    {
        if (attack.srcActor.orNull() is not { } attacker)
            return;

        dealDamage(attacker, myActor);
        createHitParticles(attacker);
    }
}

/// <summary>Answers one hit: hurts the attacker and puts the chain talent on it.</summary>
public class Seal : GameEffect
{
    public override void onReceiveAttackHit(CombatEvent attack)
    {
        if (attack.srcActor.orNull() is not { } attacker)
            return;

        answer(attacker);
        createHitParticles(attacker);
        createChainEffect(attacker);
        remove = true;
    }

    protected virtual void answer(GameActor attacker) => dealDamage(attacker, myActor);
}

/// <summary>A seal that heals its owner instead of hurting the attacker.</summary>
public sealed class SealRestoration : Seal
{
    protected override void answer(GameActor attacker)
    {
        if (myActor is { } owner)
            heal(owner);
    }
}
