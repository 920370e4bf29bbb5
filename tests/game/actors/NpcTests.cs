/*
 * Checks how characters get their level and attributes, how a kill is credited, and what a save
 * keeps of the wounded and the dead. Definitions are written before the game starts, with equal
 * lowest and highest levels so that the level drawn is known. Wounds and deaths are dealt
 * directly, without combat.
 */
using static Ostral.Actors.Attribute.AttributeId;
using static Ostral.Actors.FactionMgr.FactionId;

namespace Ostral.Game.Tests;

public sealed class NpcTests : CharacterTest
{
    /// <summary>
    /// A drawn level of 5 rises to 9 for a player of 15 and falls to 3 for one of 2. A drawn level
    /// of 3 is not raised at all.
    /// </summary>
    [Theory]
    [InlineData(5, 15, 9, 12)]
    [InlineData(5, 2, 3, 10)]
    [InlineData(3, 15, 3, 10)]
    public void theLevelLeansTowardThePlayersAndGivesTheAttributes(int drawn, int playerLevel, int level, int strength)
    {
        define(
            "npcDatabase",
            $"""<Npc id="Brute" name="Brute" minLevel="{drawn}" maxLevel="{drawn}" autoLevelFactor="0.5" />"""
        );
        newGame();
        player.level = playerLevel;

        GameActorNpc brute = spawn("Brute", new(0, 0, 30));

        Assert.Equal((level, strength), (brute.level, brute.attMgr.getAttributeValueInt(STRENGTH)));
        // Armour is three times the level, so 27 at level 9. Full health shows that it was filled
        // after the level was set.
        Assert.Equal((level * 3, brute.getMaxHealth()), (brute.getPassiveArmorRating(), brute.currentHealth));
    }

    [Fact]
    public void aCharacterWithoutADefinitionLivesOn()
    {
        define("npcDatabase", "");
        newGame();

        GameActorNpc brute = spawn("Brute", new(0, 0, 30));

        // With an empty database the character still gets 20 health, but no items.
        Assert.Equal((20, 0), (brute.currentHealth, brute.inventory.getItemCount()));
    }

    /// <summary>
    /// No damage by the player earns nothing, 9 points earn experience only, and 10 also change his
    /// standing.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(9, true, false)]
    [InlineData(10, true, true)]
    public void aKillIsCreditedByThePlayersShareOfIt(int playerDamage, bool givesXp, bool changesStanding)
    {
        newGame();
        GameActorNpc victim = spawn("Neighbour", new(0, 0, 5));
        victim.primaryFaction = CRIMINAL;
        victim.opposingFactions = [VARNHOLT_LAW];
        FactionMgr factions = FactionMgr.instance;
        factions.setFactionRating(PLAYER, CRIMINAL, 0);
        factions.setFactionRating(PLAYER, VARNHOLT_LAW, 4);

        victim.applyHealthChange(-playerDamage, player);
        // Someone else deals the death blow, so the credit rests on the damage that the player did
        // before it.
        victim.applyHealthChange(-100, null);
        // This blow falls on a corpse and must not count, or the case with no damage would earn
        // experience.
        victim.applyHealthChange(-100, player);

        Assert.Equal(givesXp ? MyGameMgr.calcXpNpcKill(1, 1) : 0, player.xp);
        // Killing a member turns its faction from 0 to -100, while the faction opposed to it
        // thinks better of the player.
        Assert.Equal(changesStanding ? -100 : 0, factions.getFactionRating(CRIMINAL, PLAYER));
        Assert.Equal(changesStanding, eventLines.Contains("Your faction with Varnholt has improved."));
    }

    [Fact]
    public void theWoundedTheDeadAndTheRemovedStaySoAfterLoading()
    {
        define(
            "npcDatabase",
            """<Npc id="Brute" name="Brute" minLevel="1" maxLevel="1" lootId="Brute" unique="true" />"""
        );
        newGameWith(
            """
            <Object template="npcs/Brute" position="-30 0 30" />
            <Object template="npcs/Brute" position="0 0 30" />
            <Object template="npcs/Brute" position="30 0 30" />
            """
        );
        GameActorNpc[] brutes = [.. GameActorNpc.listAllNpc];
        brutes[0].setCurrentHealth(3);
        brutes[1].applyHealthChange(-100, player);
        brutes[2].setCurrentHealth(0);
        // The third brute is dead and marked for removal, so it must not return. Collection below
        // therefore expects exactly two characters.
        brutes[2].notifyStartDeadRemove();
        int xp = player.xp;
        save();

        load();
        runSeconds(1);

        Assert.Collection(
            GameActorNpc.listAllNpc,
            wounded => Assert.InRange(wounded.currentHealth, 3, 5),
            corpse => Assert.True(corpse.isDead && corpse.gameModel!.animator!.currentState.isName("Dead"))
        );
        // The corpse keeps its one pearl: loading neither loses the loot nor adds it again.
        Assert.Equal(1, GameActorNpc.listAllNpc[1].inventory.getItemCount("Pearl"));
        // Restoring a corpse must not pay the experience for the kill a second time.
        Assert.Equal(xp, player.xp);
    }
}
