namespace Ostral.Actors;

/// <summary>A source of changes to a character's attributes: its equipment, talents or status effects.</summary>
public interface AttributeModifier
{
    /// <summary>Applies each amount that this source holds for the attribute being read.</summary>
    void modifyValue(AttributeModifierInfo info);
}
