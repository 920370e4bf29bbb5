namespace Ostral.Screens;

/// <summary>Writes an attribute's name and value into the element on its own object.</summary>
public sealed class TxtAttributeDescAndValue : AttributeText
{
    /// <summary>Shows the base, and the modified value in a coloured bracket where that differs.</summary>
    public bool showBonuses;

    protected override string describe(GameActor actor, AttInfo info)
    {
        if (actor.attMgr.getAttribute(attId) is not { } attribute)
            return info.name;

        int baseValue = (int)attribute.getBaseValue();
        int value = actor.attMgr.getAttributeValueInt(attId);
        if (attId == Attribute.AttributeId.CRITICAL_CHANCE)
            baseValue = value = GameEventMgr.calcCriticalChance(actor);

        string unit = info.isPercentage ? "%" : "";
        if (!showBonuses || value == baseValue)
            return LanguageMgr.format($"{info.name}    {value}{unit}");

        string color = value > baseValue ? "green" : "red";
        return LanguageMgr.format($"{info.name}    {baseValue}{unit} <color={color}>({value}{unit})</color>");
    }

    protected override void write(SimpleGUIElement shown, string text) =>
        base.write(getComponent<SimpleGUIElement>() ?? shown, text);
}
