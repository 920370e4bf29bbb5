using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Actors;

/// <summary>Carries an attribute's value through its modifiers during one read.</summary>
public sealed class AttributeModifierInfo(AttributeId attId)
{
    public AttributeId attId { get; } = attId;

    public float modValue { get; private set; }

    /// <summary>The value is pinned at 0 for the rest of the read.</summary>
    public bool isZero { get; private set; }

    /// <summary>Adds the amount; exactly 0 pins the value at 0 instead.</summary>
    public void applyMod(float amount)
    {
        isZero |= amount == 0;
        modValue = isZero ? 0 : modValue + amount;
    }

    internal void begin(float baseValue) => (modValue, isZero) = (baseValue, false);
}
