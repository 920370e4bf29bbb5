using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Actors;

/// <summary>What an item, talent or status effect adds to an attribute. An amount of 0 switches the attribute off.</summary>
public sealed record AttEffect(AttributeId attId, float amount)
{
    /// <summary>As shown in item texts, such as "Parry +10%".</summary>
    public override string ToString()
    {
        var info = Attribute.getAttInfo(attId);
        return LanguageMgr.format(
            $"{info.name} {(amount > 0 ? "+" : "")}{(int)amount}{(info.isPercentage ? "%" : "")}"
        );
    }
}
