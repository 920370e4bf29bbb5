using System.Diagnostics.CodeAnalysis;
using AttributeId = Ostral.Actors.Attribute.AttributeId;
using CombatResult = Ostral.Actors.CombatEvent.CombatResult;

namespace Ostral.Actors;

/// <summary>The rule book of combat.</summary>
public static class GameEventMgr
{
    public enum DamageType
    {
        Default = 0,
        Bleed = 1,
        Fire = 2,
        Ice = 3,
        Nature = 4,
        Wrath = 5,
        Poison = 6,
        Enchantment = 7,
        LAST = 8,
    }

    public const float WEAPON_DAMAGE_MIN = 0.5f;
    public const float WEAPON_DAMAGE_MAX = 1.5f;

    /// <summary>Seconds after a block, parry or critical hit for which a talent that requires one can be used.</summary>
    public const float REQ_STATE_MAX_DELAY = 3;

    /// <summary>This much armour for each of the attacker's levels leaves the damage unchanged.</summary>
    private const float ARMOR_PER_LEVEL = 3.5f;

    private const float CRITICAL_CHANCE_PER_AGILITY = 0.3f;
    private const float CRITICAL_MULTIPLIER = 2;
    private const int BASE_RESIST = 10;
    private const int RESIST_PER_LEVEL = 2;

    /// <exception cref="ArgumentException">No member has exactly that name.</exception>
    public static DamageType convertDamageType(string? name) => Util.parseEnum<DamageType>(name);

    /// <summary>A whole number from 0 to 99.</summary>
    public static int rollPercent() => Rng.range(0, 100);

    /// <summary>A swing lands. Only melee weapons hit now: arrows do when they arrive.</summary>
    public static void onAttackRelease(CombatEvent attack, GameActor? actorHit)
    {
        if (actorHit.exists() && attack.itemInstance.def.isMeleeWeapon())
            onAttackHit(attack, actorHit);
    }

    /// <summary>Resolves one attack on one defender.</summary>
    public static void onAttackHit(CombatEvent attack, GameActor? defender)
    {
        var attacker = attack.srcActor;
        attack.resetDamage();
        if (!tryHit(attacker, defender))
        {
            attack.combatResult = CombatResult.Miss;
            Log.info($"failed to hit target: {defender.orNull()?.sceneObject.name}");
        }
        else if (attack.allowParry && defender.tryParry(attacker, attack.itemInstance))
        {
            attack.combatResult = CombatResult.Parry;
            defender.onParriedAttacker(attack);
            attacker.onDefenderParried(defender);
        }
        else if (attack.allowBlock && defender.tryBlock(attacker, attack.itemInstance))
        {
            attack.combatResult = CombatResult.Block;
            defender.onBlockedAttacker(attack);
            attacker.onDefenderBlocked(defender);
        }
        else
        {
            dealDamage(attack, defender);
        }
    }

    /// <summary>Both are alive, they are two, and the weapon reaches.</summary>
    public static bool tryHit(GameActor attacker, [NotNullWhen(true)] GameActor? target)
    {
        if (!target.exists())
        {
            Log.info("no target");
            return false;
        }

        // An arrow can outlast its archer.
        if (!attacker.exists() || attacker.isDead || target.isDead || target == attacker)
            return false;
        if (isInWeaponRange(attacker, target))
            return true;

        Log.info($"target out of range: {attacker.getDistance(target)} > {attacker.maxAttackRange}");
        return false;
    }

    public static bool isInWeaponRange(GameActor attacker, GameActor? target) =>
        target.exists() && attacker.getDistance(target) <= attacker.maxAttackRange;

    /// <summary>In percent.</summary>
    public static int calcCriticalChance(GameActor actor) =>
        (int)(
            actor.attMgr.getAttributeValue(AttributeId.CRITICAL_CHANCE)
            + actor.attMgr.getAttributeValue(AttributeId.AGILITY) * CRITICAL_CHANCE_PER_AGILITY
        );

    public static bool criticalHitRoll(GameActor attacker) => rollPercent() < calcCriticalChance(attacker);

    /// <summary>The low (x) and the high (y) end of a blow's damage.</summary>
    public static Vector2 getDamageRange(ItemInstance weapon, GameActor attacker, GameActor? target)
    {
        float power = weapon.def.power + getDamageBonus(weapon.def, attacker);
        float spread = power * weapon.def.variance;
        var range = new Vector2(power - spread, power + spread) * getArmorRatio(attacker, target);
        if (!attacker.isPlayer())
            range *= MyGameMgr.DIFFICULTY;
        return Vector2.Max(range, Vector2.One);
    }

    /// <summary>The high end itself is only rolled when it equals the low one.</summary>
    public static int damageRoll(ItemInstance weapon, GameActor attacker, GameActor? target)
    {
        Vector2 range = getDamageRange(weapon, attacker, target);
        return Rng.range((int)range.X, (int)range.Y);
    }

    /// <summary>Rolls whether <paramref name="target"/> shrugs off a damaging effect, of whatever type.</summary>
    public static bool tryResistHit(DamageType type, GameActor? source, GameActor target)
    {
        if (!source.exists())
            return false;

        // Reaches 0 five levels below the caster, so weak targets never resist.
        int chance = BASE_RESIST + getPercentModLevelDiff(source.level, target.level, RESIST_PER_LEVEL);
        if (rollPercent() >= chance)
            return false;

        target.showCombatResult(CombatResult.Resist, Color.cyan);
        return true;
    }

    public static int getPercentModLevelDiff(int sourceLevel, int targetLevel, int perLevel) =>
        (targetLevel - sourceLevel) * perLevel;

    private static void dealDamage(CombatEvent attack, GameActor defender)
    {
        var attacker = attack.srcActor;
        bool isCritical = criticalHitRoll(attacker);
        attack.combatResult = isCritical ? CombatResult.Critical : CombatResult.Hit;

        // The armour is that of the attacker's target, even when a sweep or a stray arrow strikes someone else.
        attack.setBaseDamage(damageRoll(attack.itemInstance, attacker, attacker.actorTarget));
        if (isCritical)
            attack.multiplyDamage(CRITICAL_MULTIPLIER);

        attacker.gameEffectMgr.onAttackHit(attack, defender);
        defender.gameEffectMgr.onReceiveAttackHit(attack);
        defender.onReceiveAttackHit(attack);
    }

    private static int getDamageBonus(ItemDef weapon, GameActor attacker)
    {
        var attributes = attacker.attMgr;
        var primary = weapon.isRangedWeapon() ? AttributeId.AGILITY : AttributeId.STRENGTH;
        var style = attacker.isDualWielding() ? AttributeId.DUAL_DAMAGE_BONUS : AttributeId.SINGLE_DAMAGE_BONUS;

        int bonus =
            attributes.getAttributeValueIntFromOffset(primary, Attribute.PRIMARY_BASE)
            + attributes.getAttributeValueInt(style);
        if (attacker.hasStaffEquipped())
            bonus += attributes.getAttributeValueInt(AttributeId.STAFF_DAMAGE_BONUS);
        if (attacker.hasTwoHandedEquipped())
            bonus += attributes.getAttributeValueInt(AttributeId.TWO_HANDED_DAMAGE_BONUS);
        return bonus;
    }

    private static float getArmorRatio(GameActor attacker, GameActor? target)
    {
        if (!target.exists())
            return 1;

        float ratio = attacker.level * ARMOR_PER_LEVEL / Math.Max(1, target.getPassiveArmorRating());
        return Math.Clamp(ratio, WEAPON_DAMAGE_MIN, WEAPON_DAMAGE_MAX);
    }
}
