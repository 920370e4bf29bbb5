/*
 * Checks the values a character derives from level, attributes, equipment and saved data. Apart
 * from the one on a modifier's text, each test starts a new game, changes the player directly and
 * reads the result after a setter, a tick or a load. Level and attributes go in first, because the
 * limits and gains are worked out from them.
 */
using static Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

public sealed class VitalsTests : CharacterTest
{
    [Fact]
    public void maximaFollowLevelAndAttributesAndNeverKill()
    {
        newGame();
        player.level = 5;
        set(player, (ENDURANCE, 14), (SPIRIT, 10), (MAX_MANA_BONUS, 7));
        // 500 lies above the maximum, so the 180 read back is the limit for level 5 and ENDURANCE
        // 14.
        player.setCurrentHealth(500);
        Assert.Equal((180, 107), (player.currentHealth, player.currentMana));

        set(player, (ENDURANCE, 0), (SPIRIT, 0));
        // The tick brings the current values down to the shrunken maxima; health stops at 1 where
        // mana may reach 0, so losing attributes cannot kill.
        player.onGameTick();

        Assert.Equal((1, 0), (player.currentHealth, player.currentMana));
    }

    [Fact]
    public void regenerationSlowsForSevenSecondsAfterAHit()
    {
        newGame();
        player.level = 10;
        set(player, (ENDURANCE, 10), (SPIRIT, 10), (HEALTH_REGEN_BONUS, 50));

        player.recordHitTime();
        // 6.9 seconds fall just short of the seven; the 0.2 added below make 7.1, and the gain per
        // tick rises from 3 to 9 health and from 2 to 8 mana.
        runSeconds(6.9f);
        Assert.Equal((3, 2), regenerated());
        runSeconds(0.2f);
        Assert.Equal((9, 8), regenerated());

        static (int, int) regenerated()
        {
            // Starting from 100 again leaves out whatever was regained while time ran, so the
            // difference is the gain of this one tick.
            player.setCurrentHealth(100);
            player.setCurrentMana(100);
            player.onGameTick();
            return (player.currentHealth - 100, player.currentMana - 100);
        }
    }

    [Fact]
    public void oneGainGivesSeveralLevelsButNeverPassesTheLast()
    {
        newGame();
        var (attributes, talents) = (player.attMgr.attributePointsToSpend, player.talentMgr.talentPointsToSpend);
        // With health at 1, the full health asserted below can only come from the level gain.
        player.setCurrentHealth(1);

        player.addXP(MyGameMgr.getXpForLevel(3));

        Assert.Equal((3, player.getMaxHealth()), (player.level, player.currentHealth));
        Assert.Equal(attributes + 2, player.attMgr.attributePointsToSpend);
        Assert.Equal(talents + 2, player.talentMgr.talentPointsToSpend);
        Assert.Contains("You are now level 3", eventLines);

        // Half the span from level 3 to 4 is added to XP standing exactly at level 3, which gives
        // the mean of both thresholds.
        player.addPercentXP(50);
        Assert.Equal((MyGameMgr.getXpForLevel(3) + MyGameMgr.getXpForLevel(4)) / 2, player.xp);

        player.level = GameActor.MAX_LEVEL - 1;
        player.addXP(MyGameMgr.getXpForLevel(GameActor.MAX_LEVEL + 5));
        Assert.Equal(GameActor.MAX_LEVEL, player.level);
    }

    [Theory]
    [InlineData("nobody")]
    [InlineData("../npcs/Brute")]
    public void anUnknownModelKeepsTheOldOne(string id)
    {
        newGame();
        player.modelId = "humanFemale";

        player.modelId = id;
        runFrames(2);

        Assert.Equal("humanFemale", player.modelId);
        Assert.False(player.isMale);
    }

    [Fact]
    public void modifiersAddUpUntilAZeroPinsTheValue()
    {
        // The two items use different slots and so can be worn together. As a plain addend the
        // Curse's 0 would leave 15 + 5 = 20; instead it holds the value at 0 until it is taken
        // off.
        define(
            "itemsOther",
            """
            <Item id="Ring" name="Ring" type="GENERIC" slot="HEAD"><AttEffect att="STRENGTH" value="5" /></Item>
            <Item id="Curse" name="Curse" type="GENERIC" slot="SECONDARY"><AttEffect att="STRENGTH" value="0" /></Item>
            """
        );
        newGame();
        set(player, (STRENGTH, 15));

        equip("Ring");
        Assert.Equal(20, player.attMgr.getAttributeValueInt(STRENGTH));
        ItemInstance curse = equip("Curse");
        Assert.Equal(0, player.attMgr.getAttributeValueInt(STRENGTH));
        player.unequipItem(curse);
        Assert.Equal(20, player.attMgr.getAttributeValueInt(STRENGTH));
    }

    [Theory]
    [InlineData(PARRY_CHANCE, 10, "Parry +10%")]
    [InlineData(STRENGTH, -3, "Strength -3")]
    [InlineData(NATURAL_ARMOR, 2, "NATURAL_ARMOR +2")]
    public void aModifierIsShownByName(Actors.Attribute.AttributeId id, float amount, string text) =>
        Assert.Equal(text, new AttEffect(id, amount).ToString());

    [Fact]
    public void aDamagedCountLoadsOnlyTheRecordsThatAreThere()
    {
        newGame();
        set(player, (STRENGTH, 17));
        var table = new DataTable();
        player.attMgr.saveData(table);
        FactionMgr.instance.saveData(table);
        // The counts now promise far more records than the table holds, so loading has to stop at
        // the first gap instead of trusting them. STRENGTH is set to 1 afterwards so that 17 can
        // only come from the table.
        table.setInt(AttributeMgr.PROP_ATTRIBUTE_COUNT, int.MaxValue);
        table.setInt(FactionMgr.PROP_ENTRY_COUNT, int.MaxValue);
        set(player, (STRENGTH, 1));

        player.attMgr.loadData(table);
        FactionMgr.instance.loadData(table);

        Assert.Equal(17, player.attMgr.getAttributeValueInt(STRENGTH));
    }

    [Fact]
    public void thePlayerComesBackFromASaveAsItWas()
    {
        newGame();
        player.addXP(MyGameMgr.getXpForLevel(4) + 1);
        set(player, (ENDURANCE, 30));
        equip("Sword");
        player.setCurrentHealth(400);
        teleport(player, new(3, 0, 4), 90);
        save();

        restart();
        load();

        Assert.Equal((4, MyGameMgr.getXpForLevel(4) + 1), (player.level, player.xp));
        // Health may regenerate a little around saving and loading, hence a range and not exactly
        // 400.
        Assert.InRange(player.currentHealth, 400, 420);
        Assert.True(player.hasMeleeWeaponEquipped());
        Assert.True(player.isAtPosition(new(3, 0, 4)));
        Assert.Equal(90, player.transform.eulerAngles.Y, 1f);
    }
}
