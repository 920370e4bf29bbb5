/*
 * Rolls a pool of absorption once, on release, and lets each received hit draw on it by changing
 * the attack itself. An empty pool sets remove, which the manager's frame pass acts on. The
 * remainder is saved and read back, so a restored shield goes on with what it had left.
 */
namespace Ostral.Actors;

/// <summary>Takes the damage of attacks in the owner's place, up to one power roll in all.</summary>
public sealed class DamageAbsorptionShield : GameEffect
{
    private const string KEY_REMAINING = "damageRemaining";

    public int damageRemaining { get; private set; }

    public override void onRelease() => damageRemaining = rollDamage();

    public override void onReceiveAttackHit(CombatEvent attack)
    {
        if (myActor is not { } owner)
            return;

        // With 30 left, a hit of 50 is lowered by 30, while a hit of 30 is absorbed whole. Both
        // leave the pool at 0 and end the shield.
        if (damageRemaining < attack.totalDamage)
        {
            attack.addDamage(-damageRemaining);
            damageRemaining = 0;
        }
        else
        {
            damageRemaining -= attack.totalDamage;
            attack.setTotalDamage(0);
            attack.combatResult = CombatEvent.CombatResult.Absorb;
            owner.showCombatResult(CombatEvent.CombatResult.Absorb, Color.cyan);
        }
        remove |= damageRemaining <= 0;
        createHitParticles(owner);
    }

    public override void onSaveData(string prefix, DataTable table) =>
        table.setInt(prefix + KEY_REMAINING, damageRemaining);

    public override void onRestoreData(string prefix, DataTable table) =>
        damageRemaining = table.getInt(prefix + KEY_REMAINING, 0);
}
