using Ostral.Story;
using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

/// <summary>The weapons that the opening hands each class, which the classes' attributes tell apart.</summary>
public sealed class ShippedOpeningKitTests() : GameTest(shipped: true)
{
    /// <summary>
    /// Back beside Father after the yard's fight, a hero who spent the new level's point where another class begins
    /// strong keeps the weapons of their own class.
    /// </summary>
    [Theory]
    [InlineData(CharClassDef.ROGUE, AttributeId.AGILITY, 15, ItemDef.ItemType.SHORT_BLADE)]
    [InlineData(CharClassDef.RANGER, AttributeId.INTELLECT, 15, ItemDef.ItemType.BOW)]
    public void aPointSpentAfterTheYardsFightChangesNoWeapon(
        string classId,
        AttributeId attribute,
        int value,
        ItemDef.ItemType weapon
    )
    {
        chooseClass(classId);
        click("Next");
        click("Done");
        runUntil(() => PlayerDataMgr.instance.achievementMgr.verifyAchievement("CutScene_Opening"), seconds: 60);
        runSeconds(3);
        Assert.Equal(weapon, primaryWeapon);

        // As the yard's first fight counts it.
        PlayerDataMgr.instance.achievementMgr.incrementAchievement(
            AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, "Bandit")
        );
        player.attMgr.setAttribute(attribute, value);
        runSeconds(6);

        Assert.Equal(weapon, primaryWeapon);
    }

    private static ItemDef.ItemType? primaryWeapon =>
        player.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY)?.def.type;
}
