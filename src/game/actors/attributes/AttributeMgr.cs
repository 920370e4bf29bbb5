using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Actors;

/// <summary>A character's attributes and the sources that modify them. An absent attribute reads as 0.</summary>
public sealed class AttributeMgr : Component
{
    public const string PROP_ATTRIBUTE_COUNT = "AttributeCount";
    public const string PROP_ATTRIBUTE_POINTS_TO_SPEND = "AttributePointsToSpend";

    private readonly OrderedDictionary<AttributeId, Attribute> atts = [];
    private readonly List<AttributeModifier> modifiers = [];

    public int attributePointsToSpend { get; set; }

    public void setAttribute(AttributeId attId, float baseVal) => getAttribute(attId, create: true).setBase(baseVal);

    public Attribute? getAttribute(AttributeId attId) => atts.GetValueOrDefault(attId);

    /// <summary>With <paramref name="create"/> an absent attribute is added at 0; only without it can this be null.</summary>
    public Attribute getAttribute(AttributeId attId, bool create) =>
        getAttribute(attId) ?? (create ? atts[attId] = new Attribute(attId, 0) : null!);

    public float getAttributeValue(AttributeId attId) => getAttribute(attId)?.getValue(modifiers) ?? 0;

    public int getAttributeValueInt(AttributeId attId) => (int)getAttributeValue(attId);

    /// <summary>How far the whole value lies above the offset; 0 when the attribute is absent.</summary>
    public int getAttributeValueIntFromOffset(AttributeId attId, int offset) =>
        atts.ContainsKey(attId) ? getAttributeValueInt(attId) - offset : 0;

    public float getAttributeValueAsPercent(AttributeId attId) => getAttributeValue(attId) / 100;

    /// <summary>A value of 25 gives 1.25. It divides because 0.01 is inexact, which shows once callers truncate.</summary>
    public float getAttributeValueAsPercentFactor(AttributeId attId) => (getAttributeValue(attId) + 100) / 100;

    /// <summary>Sources apply in the order they were added.</summary>
    public void addModifier(AttributeModifier source)
    {
        if (!modifiers.Contains(source))
            modifiers.Add(source);
    }

    public void removeModifier(AttributeModifier source) => modifiers.Remove(source);

    public void saveData(DataTable table)
    {
        table.setInt(PROP_ATTRIBUTE_POINTS_TO_SPEND, attributePointsToSpend);
        for (int i = 0; i < atts.Count; i++)
        {
            var (attId, attribute) = atts.GetAt(i);
            table.setInt(idKey(i), (int)attId);
            table.setFloat(valueKey(i), attribute.getBaseValue());
        }
        table.setInt(PROP_ATTRIBUTE_COUNT, atts.Count);
    }

    /// <summary>Attributes that the table does not hold keep their values.</summary>
    public void loadData(DataTable table)
    {
        attributePointsToSpend = table.getInt(PROP_ATTRIBUTE_POINTS_TO_SPEND);

        // A damaged save may claim any count, so the records themselves end the loop.
        int count = table.getInt(PROP_ATTRIBUTE_COUNT);
        for (int i = 0; i < count && (table.hasKey(idKey(i)) || table.hasKey(valueKey(i))); i++)
            setAttribute((AttributeId)table.getInt(idKey(i)), table.getFloat(valueKey(i)));
    }

    private static string idKey(int index) => $"Att.{index}.id";

    private static string valueKey(int index) => $"Att.{index}.val";
}
