using Ostral.Screens;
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

    /// <summary>
    /// The opening's healing potions wait on the row beside the first talents, so that a hero in trouble drinks one
    /// with the key that comes next, without first finding the inventory.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedClasses.all), MemberType = typeof(ShippedClasses))]
    public void everyClassDrinksTheOpeningsPotionByTheKeyAfterItsTalents(string classId)
    {
        const string potion = "I0_minor_healin";
        chooseClass(classId);
        click("Next");
        click("Done");
        runUntil(() => player.talentMgr.talents.Count > 0, seconds: 60, "the first talents");
        runSeconds(1);

        var row = PlayerInterface.instance.actionWheel.actionButtons;
        Assert.Equal(PlayerInterface.PlayerCommand.Item, row[2].getComponent<BtnActorAction>()!.command);
        Assert.Equal(potion, row[2].elemData1);
        Assert.Equal(3, player.inventory.getTotalQuantity(potion));

        player.setCurrentHealth(1);
        input.press(Key.Digit3);
        runSeconds(1);
        Assert.True(player.currentHealth > 1, "The potion healed.");
        Assert.Equal(2, player.inventory.getTotalQuantity(potion));
    }

    private static ItemDef.ItemType? primaryWeapon =>
        player.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY)?.def.type;
}
