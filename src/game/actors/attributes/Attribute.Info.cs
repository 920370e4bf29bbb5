/*
 * Supplies the name, description and percent flag that screens show for an attribute. Callers such
 * as AttEffect.ToString go through getAttInfo, which looks in the table first and otherwise builds
 * a record from the enum member's name, so they need no null check. BLEED_BONUS, NATURAL_ARMOR and
 * the reserved ids take that second path: a bleed amount of 10 reads "BLEED_BONUS +10", without a
 * percent sign, before any translation. Entries are set through the indexer, so a second entry for
 * the same id would silently replace the first instead of throwing.
 */
namespace Ostral.Actors;

public partial class Attribute
{
    /// <summary>How attributes are shown; some have no entry. The texts are also the keys of their translations.</summary>
    public static readonly IReadOnlyDictionary<AttributeId, AttInfo> attInfo = new Dictionary<AttributeId, AttInfo>
    {
        [AttributeId.STRENGTH] = new("Strength", "Strength increases your melee damage."),
        [AttributeId.AGILITY] = new(
            "Agility",
            "Agility increases your ranged weapon damage and your chance to land a critical hit."
        ),
        [AttributeId.ENDURANCE] = new("Endurance", "Endurance increases your maximum health."),
        [AttributeId.INTELLECT] = new(
            "Intellect",
            "Intellect increases your spell damage and reduces the chance of an attack disrupting your spells."
        ),
        [AttributeId.SPIRIT] = new("Spirit", "Spirit increaes your maximum energy."),
        [AttributeId.MAX_HEALTH_BONUS] = new("MaxHealthBonus", "Max Health Bonus"),
        [AttributeId.MAX_MANA_BONUS] = new("MaxManaBonus", "Max Energy Bonus"),
        [AttributeId.HEALTH_REGEN_BONUS] = percentage("Health Regeneration"),
        [AttributeId.MANA_REGEN_BONUS] = percentage("Energy Regeneration"),
        [AttributeId.PARRY_CHANCE] = percentage("Parry"),
        [AttributeId.BLOCK_CHANCE] = percentage("Block"),
        [AttributeId.CRITICAL_CHANCE] = percentage("Critical"),
        [AttributeId.SINGLE_DAMAGE_BONUS] = percentage("Single Damage Bonus"),
        [AttributeId.DUAL_DAMAGE_BONUS] = percentage("Dual Damage Bonus"),
        [AttributeId.TWO_HANDED_DAMAGE_BONUS] = percentage("Two-Handed Damage Bonus"),
        [AttributeId.BOW_DAMAGE_BONUS] = percentage("Bow Damage Bonus"),
        [AttributeId.STAFF_DAMAGE_BONUS] = percentage("Staff Damage Bonus", "S Damage Bonus"),
        [AttributeId.FIRE_BONUS] = percentage("Fire"),
        [AttributeId.ICE_BONUS] = percentage("Ice"),
        [AttributeId.NATURE_BONUS] = percentage("Nature"),
        [AttributeId.WRATH_BONUS] = percentage("Wrath"),
        [AttributeId.POISON_BONUS] = percentage("Poison"),
        [AttributeId.ENCHANTMENT_BONUS] = percentage("Enchantment"),
        [AttributeId.RESIST_FALL] = percentage("Fall Damage Resist"),
        [AttributeId.RESIST_FIRE] = percentage("Fire Resist"),
        [AttributeId.RESIST_ICE] = percentage("Ice Resist"),
        [AttributeId.RESIST_NATURE] = percentage("Nature Resist"),
        [AttributeId.RESIST_WRATH] = percentage("Wrath Resist"),
        [AttributeId.RESIST_POISON] = percentage("Poison Resist"),
        [AttributeId.RESIST_ENCHANTMENT] = percentage("Enchantment Resist"),
        [AttributeId.ALCHEMY] = new("Alchemy", "Alchemy"),
        [AttributeId.SMITHING] = new("Smithing", "Smithing"),
        [AttributeId.TAILORING] = new("Tailoring", "Tailoring"),
        [AttributeId.COOKING] = new("Cooking", "Cooking"),
        [AttributeId.MANA_EFFICIENCY_BONUS] = percentage("Mana Efficiency Bonus", "Energy Efficiency Bonus"),
        [AttributeId.MOVE_SPEED_BONUS] = percentage("Move Speed"),
        [AttributeId.GOLD_BONUS] = percentage("Gold Bonus"),
        [AttributeId.XP_BONUS] = percentage("XP Bonus"),
    };

    /// <summary>The attribute's display record, or else one that shows the member's name.</summary>
    public static AttInfo getAttInfo(AttributeId id) =>
        attInfo.GetValueOrDefault(id) ?? new AttInfo(id.ToString(), id.ToString());

    /// <summary>
    /// Without a description the name serves as both texts, so "Parry" is shown for each; only null
    /// falls back, and an empty description would be kept. The flag affects display alone: amounts
    /// stay in whole points, so 10 is shown as "+10%", and it is
    /// AttributeMgr.getAttributeValueAsPercent that divides by 100 for calculations.
    /// </summary>
    private static AttInfo percentage(string name, string? desc = null) => new(name, desc ?? name, isPercentage: true);
}
