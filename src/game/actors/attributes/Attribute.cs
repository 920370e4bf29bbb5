namespace Ostral.Actors;

/// <summary>One attribute of one character.</summary>
public sealed partial class Attribute(Attribute.AttributeId attId, float baseVal)
{
    /// <summary>The numbers are saved, and screens walk ranges of them.</summary>
    public enum AttributeId
    {
        STRENGTH = 0,
        AGILITY = 1,
        ENDURANCE = 2,
        INTELLECT = 3,
        SPIRIT = 4,
        MAX_HEALTH_BONUS = 5,
        MAX_MANA_BONUS = 6,
        HEALTH_REGEN_BONUS = 7,
        MANA_REGEN_BONUS = 8,
        PARRY_CHANCE = 9,
        BLOCK_CHANCE = 10,
        CRITICAL_CHANCE = 11,
        SINGLE_DAMAGE_BONUS = 12,
        DUAL_DAMAGE_BONUS = 13,
        TWO_HANDED_DAMAGE_BONUS = 14,
        BOW_DAMAGE_BONUS = 15,
        STAFF_DAMAGE_BONUS = 16,
        BLEED_BONUS = 17,
        FIRE_BONUS = 18,
        ICE_BONUS = 19,
        NATURE_BONUS = 20,
        WRATH_BONUS = 21,
        POISON_BONUS = 22,
        ENCHANTMENT_BONUS = 23,
        RESIST_FALL = 24,
        RESIST_FIRE = 25,
        RESIST_ICE = 26,
        RESIST_NATURE = 27,
        RESIST_WRATH = 28,
        RESIST_POISON = 29,
        RESIST_ENCHANTMENT = 30,
        ALCHEMY = 31,
        SMITHING = 32,
        TAILORING = 33,
        COOKING = 34,
        MANA_EFFICIENCY_BONUS = 35,
        MOVE_SPEED_BONUS = 36,
        GOLD_BONUS = 37,
        XP_BONUS = 38,
        NATURAL_ARMOR = 39,
        RESERVED2 = 40,
        RESERVED3 = 41,
        RESERVED4 = 42,
        RESERVED5 = 43,
        LAST = 44,
    }

    /// <summary>The value of a primary attribute that gives neither bonus nor penalty.</summary>
    public const int PRIMARY_BASE = 10;

    private readonly AttributeModifierInfo modInfo = new(attId);
    private float baseVal = baseVal;

    public AttributeId attId => modInfo.attId;

    /// <exception cref="ArgumentException">No member has exactly that name.</exception>
    public static AttributeId convertAttributeId(string? name) => Util.parseEnum<AttributeId>(name);

    /// <summary>The value after the modifiers, which must not read this same attribute meanwhile.</summary>
    public float getValue(IReadOnlyList<AttributeModifier>? modifiers)
    {
        modInfo.begin(baseVal);
        for (int i = 0; i < modifiers?.Count; i++)
            modifiers[i].modifyValue(modInfo);
        return modInfo.modValue;
    }

    public float getBaseValue() => baseVal;

    public void setBase(float value) => baseVal = value;

    public void modifyBase(float delta) => baseVal += delta;

    /// <summary>Always succeeds: attributes have no upper limit.</summary>
    public bool increment()
    {
        baseVal++;
        return true;
    }

    public bool isMaxValue() => false;
}
