using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Game.Tests;

/// <summary>The shipped foes of the first hour, against the heroes who meet them there.</summary>
public sealed class ShippedFoeTests() : CharacterTest(shipped: true)
{
    /// <summary>A hero of the level given, alone on the proving ground but for the foe a test brings.</summary>
    private void meetAlone(int level, params (AttributeId id, float value)[] attributes)
    {
        newGame("ProvingGround", new(0, 0.1f, -20));
        removeEveryone();
        player.level = level;
        set(player, attributes);
    }

    /// <summary>
    /// The cave troll waits for a hero of level 2 or 3. A mage of that level, who has put on nothing, must outlast
    /// enough of its blows to drink a potion between them.
    /// </summary>
    [Fact]
    public void theCaveTrollLeavesAFrailHeroTimeToDrink()
    {
        meetAlone(level: 2);
        GameActorNpc troll = spawn("Troll", new(0, 0.1f, -18), thinks: false);
        troll.equipMelee();
        ItemInstance club = troll.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY)!;

        int hardest = Enumerable.Range(0, 500).Max(_ => GameEventMgr.damageRoll(club, troll, player));
        int blowsToFell = (player.getMaxHealth() + hardest - 1) / hardest;

        Assert.Equal(40, player.getMaxHealth());
        Assert.True(blowsToFell >= 8, $"{blowsToFell} blows of up to {hardest} fell a level-2 mage");
    }

    /// <summary>
    /// Red Maddock waits for a hero of level 4. A rogue of that level in her light armour, who has put no points into
    /// her health, must outlast enough of his blows to drink, and his power attack must not take a third of her at once.
    /// </summary>
    [Fact]
    public void redMaddockLeavesARogueOfHisLevelTimeToDrink()
    {
        meetAlone(level: 4, (AttributeId.NATURAL_ARMOR, 2));
        GameActorNpc maddock = spawn("BanditChief", new(0, 0.1f, -18), thinks: false);
        maddock.equipMelee();
        ItemInstance sword = maddock.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY)!;

        int hardest = Enumerable.Range(0, 500).Max(_ => GameEventMgr.damageRoll(sword, maddock, player));
        int hardestPower = hardest + TalentDefMgr.getTalentLevel("power_attack", 0)!.getMaxPower();
        int blowsToFell = (player.getMaxHealth() + hardest - 1) / hardest;

        Assert.Equal((80, 2), (player.getMaxHealth(), player.getPassiveArmorRating()));
        Assert.True(blowsToFell >= 8, $"{blowsToFell} blows of up to {hardest} fell a level-4 rogue");
        Assert.True(hardestPower * 3 < player.getMaxHealth(), $"a power attack of up to {hardestPower}");
    }

    /// <summary>
    /// Between Red Maddock's blows a hero who stands her ground has a moment to drink, again and again: neither his
    /// swings nor her reeling from them keep her action slots dark for long.
    /// </summary>
    [Fact]
    public void redMaddocksBlowsLeaveMomentsToDrink()
    {
        meetAlone(level: 4, (AttributeId.NATURAL_ARMOR, 2));
        spawn("BanditChief", new(0, 0.1f, -18.8f));

        var (dark, longestDark, blows) = (0f, 0f, 0);
        for (float start = Time.now; Time.now - start < FIGHT_SECONDS; )
        {
            int before = player.currentHealth;
            runFrames(1);
            blows += player.currentHealth < before ? 1 : 0;
            // Kept on her feet: what is measured is how often she could drink, not how long she lasts.
            if (player.currentHealth < player.getMaxHealth() / 2)
                player.setCurrentHealth(player.getMaxHealth());

            dark = player.gameModel!.animatorGameModel!.isActionReadyState() ? 0 : dark + Time.delta;
            longestDark = MathF.Max(longestDark, dark);
        }

        Assert.True(blows >= FIGHT_SECONDS / 3, $"only {blows} blows landed");
        Assert.True(
            longestDark < MOST_DARK_SECONDS,
            $"the slots stayed dark for {longestDark:0.00} s after {blows} blows"
        );
    }

    private const float FIGHT_SECONDS = 30;

    /// <summary>The longest that a hero pressing a potion's slot should wait for it to light.</summary>
    private const float MOST_DARK_SECONDS = 2;

    /// <summary>Red Maddock's Hedge Wizard holds his ground and casts at a hero in sight, rather than walking up to swing his staff.</summary>
    [Fact]
    public void theHedgeWizardCastsFromWhereHeStands()
    {
        meetAlone(level: 3);
        GameActorNpc wizard = spawn("BanditMage", new(0, 0.1f, -12));
        Vector3 post = wizard.transform.position;

        float nearest = float.MaxValue;
        for (int second = 0; second < 15; second++)
        {
            runSeconds(1);
            nearest = MathF.Min(nearest, player.getDistance(wizard));
        }

        Assert.True(player.currentHealth < player.getMaxHealth(), "the wizard never cast");
        Assert.True(nearest > 5, $"the wizard came within {nearest} of the hero");
        Assert.True(Vector3.Distance(post, wizard.transform.position) < 1, $"{wizard.transform.position}");
    }

    /// <summary>
    /// Morvath waits at the end for a hero of level 7. A ranger of that level with the bow she began with, the jerkin and
    /// the three healing potions that the way gives her, who stands, shoots and drinks when she falls below half, outlasts him.
    /// </summary>
    [Fact]
    public void aRangerOfMorvathsLevelWhoShootsAndDrinksOutlastsHim()
    {
        meetAlone(level: 7);
        equip("LightElmBow");
        equip("I83");
        give("I239", 3);
        PlayerDataMgr.instance.achievementMgr.incrementAchievement("Temple_barrier_broken");
        GameActorNpc morvath = spawn("DemonLord", new(0, 0.1f, -14));

        for (float start = Time.now; Time.now - start < 90 && !morvath.isDead && !player.isDead; runFrames(1))
        {
            if (!player.isAttacking)
                PlayerInterface.instance.onPlayerCommand(PlayerInterface.PlayerCommand.Attack);
            if (player.currentHealth < player.getMaxHealth() / 2)
                PlayerInterface.instance.onPlayerCommand(PlayerInterface.PlayerCommand.Item, "I239");
        }

        Assert.True(
            morvath.isDead,
            $"Morvath stands at {morvath.currentHealth} of {morvath.getMaxHealth()}, the ranger at {player.currentHealth} of {player.getMaxHealth()} with {player.inventory.getTotalQuantity("I239")} potions"
        );
    }
}
