namespace Ostral.Actors;

/// <summary>One attack on its way through the combat rules. Status effects may adjust it as it passes.</summary>
public sealed class CombatEvent(GameActor srcActor, ItemInstance itemInstance)
{
    /// <summary>The names are also the texts that float above an actor.</summary>
    public enum CombatResult
    {
        Unknown = 0,
        Miss = 1,
        Hit = 2,
        Critical = 3,
        Stun = 4,
        Knockdown = 5,
        Block = 6,
        Parry = 7,
        Immune = 8,
        Absorb = 9,
        Resist = 10,
    }

    public GameActor srcActor { get; } = srcActor;

    /// <summary>The weapon.</summary>
    public ItemInstance itemInstance { get; } = itemInstance;

    public CombatResult combatResult { get; set; }

    public TalentLevel? tl { get; set; }

    public GameEventMgr.DamageType damageType { get; set; }

    public bool allowParry { get; set; } = true;

    public bool allowBlock { get; set; } = true;

    /// <summary>The roll, before bonuses.</summary>
    public int baseDamage { get; private set; }

    /// <summary>What the defender loses.</summary>
    public int totalDamage { get; private set; }

    public void resetDamage() => setBaseDamage(0);

    public void setBaseDamage(int damage) => baseDamage = totalDamage = damage;

    public void addDamage(int damage) => totalDamage += damage;

    /// <summary>Scales the base and not the running total, so that multipliers add up instead of compounding.</summary>
    public void multiplyDamage(float multiplier) => totalDamage += (int)((multiplier - 1) * baseDamage);

    public int getTotalDamage() => totalDamage;

    public void setTotalDamage(int damage) => totalDamage = damage;

    public bool isHit() => combatResult is CombatResult.Hit or CombatResult.Critical;

    public bool hasBonusDamage() => totalDamage > baseDamage || combatResult == CombatResult.Critical;
}
