namespace Ostral.Actors;

public sealed partial class ItemDef
{
    /// <summary>The weapon kinds and the armour kinds each form one run of values, which the tests below rely on.</summary>
    public enum ItemType
    {
        GENERIC = 0,
        SIMPLE_WEAPON = 1,
        SHORT_BLADE = 2,
        LONG_BLADE = 3,
        TWO_HANDED_BLADE = 4,
        AXE = 5,
        BLUNT = 6,
        STAFF = 7,
        BOW = 8,
        STAFF_RANGED = 9,
        NATURAL = 10,
        WEAPON_RESERVED10 = 11,
        ARROWS = 12,
        BOLTS = 13,
        LIGHT_ARMOR = 14,
        MEDIUM_ARMOR = 15,
        HEAVY_ARMOR = 16,
        ARMOR_RESERVED16 = 17,
        SHIELD = 18,
        POISON = 19,
        CLOAK = 20,
        RUNE = 21,
        SPELL = 22,
        JEWELRY = 23,
        PLANT = 24,
        STONE = 25,
        KEY = 26,
        GEM = 27,
        BOOK = 28,
        FURNITURE = 29,
        FOOD = 30,
        RING = 31,
        LAST = 32,
    }

    /// <summary>An item is of one of the first three; the others are only filters of an inventory.</summary>
    public enum ItemCategory
    {
        WEAPON = 0,
        ARMOR = 1,
        OTHER = 2,
        EQUIPPED_ALL = 3,
        EQUIPPED_WEAPONS = 4,
    }

    public enum ItemGrade
    {
        GRADE0 = 0,
        GRADE1 = 1,
        GRADE2 = 2,
        GRADE3 = 3,
        GRADE4 = 4,
        GRADE5 = 5,
    }

    /// <exception cref="FormatException">The text is not exactly a member's name.</exception>
    public static ItemType convertItemType(string text) =>
        Util.parseName<ItemType>(text) ?? throw new FormatException($"Not an item type: {text}");

    /// <exception cref="FormatException">The text is not a whole number.</exception>
    public static ItemGrade convertItemGrade(string text) => (ItemGrade)int.Parse(text);

    public bool isWeapon() => isMeleeWeapon() || isRangedWeapon();

    public bool isMeleeWeapon() => type is (>= ItemType.SIMPLE_WEAPON and <= ItemType.STAFF) or ItemType.NATURAL;

    public bool isRangedWeapon() => type == ItemType.BOW;

    public bool isNatural() => type == ItemType.NATURAL;

    public bool isArmor() => type is >= ItemType.LIGHT_ARMOR and <= ItemType.SHIELD;

    /// <summary>The weapon category is wider than <see cref="isWeapon"/>: it has ammunition and ranged staves too.</summary>
    public ItemCategory getCategory() =>
        type is >= ItemType.SIMPLE_WEAPON and <= ItemType.BOLTS ? ItemCategory.WEAPON
        : isArmor() ? ItemCategory.ARMOR
        : ItemCategory.OTHER;
}
