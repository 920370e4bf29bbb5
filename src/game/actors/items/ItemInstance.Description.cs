/*
 * Builds the item texts piece by piece: getBasicItemInfo joins the slot line, a middle part chosen
 * by describeKind and the extras from getOtherItemInfo. Each piece is an empty string when it has
 * nothing to say and brings its own line breaks, so pieces can be joined without checks. Nothing
 * here changes the item.
 */
namespace Ostral.Actors;

// The texts by which the screens describe an item.
public sealed partial class ItemInstance
{
    public string getBasicItemInfo(float goldValueFactor = 1)
    {
        string slot = def.slot == Inventory.EquipSlot.NONE ? "" : LanguageMgr.format($"{def.slot}\n");
        return slot + describeKind(getWeightAndGoldInfo(goldValueFactor), getAttReqDesc()) + getOtherItemInfo();
    }

    /// <summary>The selling price; nothing at the buying factor or above.</summary>
    public string getWeightAndGoldInfo(float goldValueFactor) =>
        goldValueFactor >= GuiInventory.GOLD_FACTOR_BUY
            ? ""
            : LanguageMgr.format($"Sell: {getGoldValue(goldValueFactor)} gold");

    public string getAttReqDesc() =>
        def.attReqValue <= 0 ? "" : LanguageMgr.format($"\nMin {def.attReqId}: {def.attReqValue}\n");

    /// <summary>Charges, attribute effects (with <paramref name="separator"/> between them) and the talent.</summary>
    public string getOtherItemInfo(string? prefix = "\n", string separator = ",")
    {
        // A single charge is left unmentioned; the line appears from 2 up.
        string charges = def.charges > 1 ? LanguageMgr.format($"Charges: {def.charges}\n") : "";
        string effects = string.Join(separator, describeEffects());
        string text = prefix + charges + effects;
        if (TalentDefMgr.getTalentDef(def.talentId) is not { } talent)
            return text;

        // Talent levels are stored from 0 and shown from 1, so a stored 2 reads as 3. The extra
        // line break is added only when effects precede the talent.
        return LanguageMgr.format($"{text}{(effects.Length > 0 ? "\n" : "")}{talent.name} {def.talentLevel + 1}\n");
    }

    private string describeKind(string price, string requirement)
    {
        if (def.isWeapon())
        {
            int low = MyGameMgr.getMinValue(def.power, def.variance);
            int high = MyGameMgr.getMaxValue(def.power, def.variance);
            return LanguageMgr.format($"{low} - {high} Damage\n{price}{requirement}");
        }

        // The armour arm comes first and tests isArmor() rather than one type, so it takes
        // precedence over the arms below.
        return def.type switch
        {
            _ when def.isArmor() => LanguageMgr.format($"{def.power} Armor\n{requirement}{price}"),
            ItemDef.ItemType.FOOD => LanguageMgr.format($"{def.power} Food\n{price}"),
            ItemDef.ItemType.POISON => LanguageMgr.format($"Weapon Poison\n{price}{requirement}"),
            ItemDef.ItemType.RUNE => LanguageMgr.format($"Item Enchantment\n{price}"),
            _ => price + requirement,
        };
    }

    /// <summary>
    /// Asks modifyValue about each attribute in turn with a fresh info object, so the item's and
    /// its rune's effects share one entry and nothing carries over to the next attribute. Untouched
    /// attributes are skipped, and the cast drops fractions: 2.7 shows as +2.
    /// </summary>
    private IEnumerable<string> describeEffects()
    {
        foreach (Attribute.AttributeId attId in Enum.GetValues<Attribute.AttributeId>())
        {
            var info = new AttributeModifierInfo(attId);
            modifyValue(info);
            if (info.modValue != 0)
                yield return LanguageMgr.format($"{Attribute.getAttInfo(attId).name} +{(int)info.modValue}");
        }
    }
}
