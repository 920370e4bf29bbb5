/*
 * Holds the fixed table of professions, which CycleProfession steps through by index and
 * BtnApplyProfession applies to the current actor.
 */
namespace Ostral.Screens;

/// <summary>A profession, with what it adds to the base of the player's attributes.</summary>
public sealed record ProfessionInfo(string professionId, string desc)
{
    public static readonly IReadOnlyList<ProfessionInfo> PROFESSIONS =
    [
        new("Knight", "The Knight is skilled with bladed weapons and close combat.")
        {
            // Adds to the dictionary the property already holds, which is why it needs no setter.
            attBonus = { [Attribute.AttributeId.STRENGTH] = 3 },
        },
        new("Axeman", "The Axeman is highly trained in the use of heavy spears to destroy his enemies."),
        new("Scout", "The versatile Scout is master of the crossbow and has some training with bladed weapons."),
        new("War Mage", "The War Mage excels at using both weapons and magical forces to defeat his opponents."),
    ];

    private Dictionary<Attribute.AttributeId, float> attBonus { get; } = [];

    /// <summary>
    /// Run this after the class step, which sets the base outright: a warrior Knight reaches 15 + 3
    /// = 18 strength only in that order.
    /// </summary>
    public void applyBonuses()
    {
        foreach (var (id, bonus) in attBonus)
            PlayerInterface.instance.currentActor.attMgr.getAttribute(id, create: true).modifyBase(bonus);
    }
}
