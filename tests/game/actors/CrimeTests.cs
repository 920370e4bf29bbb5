/*
 * Checks how standing with factions changes and is saved, who witnesses a crime, and what theft,
 * jail and locks do. Ratings live in the one FactionMgr, which tests set directly and read again
 * after a tick, a theft or a load. Guards are spawned without thinking, so position, facing,
 * faction and health decide what they notice. The lock tests activate chests by message and read
 * the answer from the screen.
 */
using Ostral.World;
using static Ostral.Actors.FactionMgr.FactionId;

namespace Ostral.Game.Tests;

public sealed class CrimeTests : CharacterTest
{
    private static FactionMgr factions => FactionMgr.instance;

    [Fact]
    public void ratingsAreMutualBoundedAndSaved()
    {
        newGame();
        factions.setFactionRating(HOUSE1, HOUSE2, 20);
        // 20 less 150 would be -130, but ratings stop at -100. The change is made with the two
        // houses swapped and read in the first order, which shows that they share one rating.
        factions.modifyFactionRating(HOUSE2, HOUSE1, -150);
        factions.setFactionRating(PLAYER, GUILD1, -10);
        factions.setFactionRating(PLAYER, GUILD2, -9);
        factions.setFactionRating(PLAYER, NONE, -50);
        save();
        // This is set after the save, so the load must undo it.
        factions.setFactionRating(PLAYER, CRIMINAL, 77);

        load();

        Assert.Equal(-100, factions.getFactionRating(HOUSE1, HOUSE2));
        // Hostility begins at -10: -9 is not enough, and NONE is not hostile even at -50.
        Assert.Equal([GUILD1], new[] { GUILD1, GUILD2, NONE }.Where(id => factions.isFactionHostile(id, PLAYER)));
        Assert.NotEqual(77, factions.getFactionRating(PLAYER, CRIMINAL));
    }

    [Fact]
    public void aLivingGuardHearsNearbyAndSeesFarUnlessThePlayerSneaks()
    {
        // The box stands between the player at the origin and the guard's later place at X 20.
        newGameWith("""<Object layer="World" position="10 0 0"><BoxCollider size="1 6 6" /></Object>""");
        GameActorNpc guard = spawn("Neighbour", new(0, 0, 9), thinks: false);
        // The guard is near and looks at the player, but is no witness until it belongs to the
        // law.
        Assert.False(notices(new(0, 0, 9), 180));
        guard.primaryFaction = ELVEN_LAW;

        // Facing 180 looks toward the player from positive Z, and 0 looks away. At 9 units the
        // guard hears without looking, at 20 it has to look, and 31 is too far even for that.
        Assert.True(notices(new(0, 0, 9), 0));
        Assert.False(notices(new(0, 0, 20), 0));
        Assert.True(notices(new(0, 0, 20), 180));
        Assert.False(notices(new(0, 0, 31), 180));
        // The guard is within sight range and faces the player, but the box blocks its view.
        Assert.False(notices(new(20, 0, 0), 270));
        player.isSneaking = true;
        Assert.False(notices(new(0, 0, 2), 180));
        player.isSneaking = false;
        guard.setCurrentHealth(0);
        Assert.False(notices(new(0, 0, 2), 180));

        bool notices(Vector3 position, float facing)
        {
            teleport(guard, position, facing);
            return factions.findCrimeWitnessFaction() != NONE;
        }
    }

    /// <summary>
    /// The pearl is taken in both cases. Only the guard's distance differs, 5 or 35 units, and with
    /// it the cost in standing.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(35, false)]
    public void aTheftCostsStandingOnlyBeforeAWitness(float guardDistance, bool isCaught)
    {
        newGameWith(
            """<Object template="objects/Chest" position="1 0 1.5"><LootChestAuto lootId="Brute" isCrime="true" /></Object>"""
        );
        spawn("Neighbour", new(guardDistance, 0, 0), thinks: false).primaryFaction = ELVEN_LAW;
        int rating = factions.getFactionRating(PLAYER, ELVEN_LAW);

        // The click sends the player to the chest to open it, which takes time, hence the wait for
        // the pearl.
        clickWorld(new(1, 0.5f, 1.5f));
        runUntil(() => player.inventory.getItemCount("Pearl") == 1, seconds: 5);

        Assert.Equal(isCaught, factions.getFactionRating(PLAYER, ELVEN_LAW) < rating);
    }

    [Fact]
    public void theLawForgivesALittleEveryHour()
    {
        newGame();
        factions.setFactionRating(PLAYER, VARNHOLT_LAW, -25);

        // Ticks 30 and 60 each add 10, and tick 31 adds nothing. At -5 the rating is left alone,
        // so tick 90 does not raise it further.
        Assert.Equal([-25, -15, -15, -5, -5], new[] { 29, 30, 31, 60, 90 }.Select(ratingAfterTick));
        // The rating rises twice but the message comes once.
        Assert.Single(eventLines, "Your faction with Varnholt has improved.");

        static int ratingAfterTick(int tick)
        {
            MyGameMgr.gameTick = tick;
            player.onGameTick();
            return factions.getFactionRating(PLAYER, VARNHOLT_LAW);
        }
    }

    [Fact]
    public void theJailKeepsHonestGoodsAndThePrisonerUntilRelease()
    {
        define("itemsOther", """<Item id="Lockpick" name="Lockpick" type="GENERIC" stackSize="9" icon="pearl" />""");
        newGameWith(
            """
            <Object name="Jail">
              <Jail chest="./Evidence" cellLock="./Door" />
              <Object name="Door" template="objects/Gate" position="0 0 5"><KeyLock /></Object>
              <Object name="Evidence" position="5 0 0"><LootChest /></Object>
            </Object>
            """
        );
        // The stolen sword and the lockpicks are lost for good, while the shield is honest and
        // goes to the evidence chest. Gold stays with the prisoner.
        give("Sword").isStolen = true;
        give("Lockpick", 2);
        equip("Shield");
        player.inventory.setGold(40);

        Jail.instance!.onSendToJail();
        save();
        // The load shows that the jailing itself is saved: the empty bag, the filled chest and the
        // sealed door.
        load();

        Assert.Equal((0, 40), (player.inventory.getItemCount(), player.inventory.gold));
        Assert.Equal("Shield", Assert.Single(find<LootChest>("Evidence").inventory.getAllItems()).def.id);
        Assert.Equal(KeyLock.LockLevel.Impossible, find<KeyLock>("Door").lockLevel);

        Jail.instance.onReleaseJail();
        Assert.Equal(KeyLock.LockLevel.Unlocked, find<KeyLock>("Door").lockLevel);
        Assert.Contains("Your jail sentence is complete.", eventLines);
    }

    /// <summary>
    /// Equal minimum and maximum power fix the roll, so 200 surely beats the lock and -200 surely
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(200, "Unlocked", KeyLock.LockLevel.Unlocked)]
    [InlineData(-200, "Lockpick failed", KeyLock.LockLevel.Very_Hard)]
    public void aPickOpensALockOnlyWhenItsRollBeatsTheLock(int power, string message, KeyLock.LockLevel after)
    {
        define(
            "itemsOther",
            """<Item id="I714" name="Lockpick" type="GENERIC" icon="pearl" talentId="Pick" charges="1" stackSize="9" />"""
        );
        define(
            "talentsDatabase",
            $"""<Talent id="Pick" name="Pick" icon="Unlock" effectId="Unlock" action="Use" minPower="{power}" maxPower="{power}"><TalentLevel /></Talent>"""
        );
        newGameWith(
            """<Object name="Coffer" template="objects/Chest" position="0 0 1.5"><KeyLock lockLevel="Very_Hard" /><LootChestAuto autoName="" /></Object>"""
        );
        give("I714");
        var chest = find<LootChestAuto>("Coffer");

        // The first activation does not open the chest: it makes this lock the current one and
        // starts the pick on it.
        chest.sceneObject.sendMessage("onActivate");
        Assert.Same(find<KeyLock>("Coffer"), KeyLock.currentLock);
        runUntil(() => shownMessage != "", seconds: 3);

        Assert.Equal((after, message), (find<KeyLock>("Coffer").lockLevel, shownMessage));
        Assert.Equal(1, player.inventory.getTotalQuantity("I714"));
        Assert.False(chest.isOpen);
        // Picking only unlocks. A second activation is needed to open the chest, and it does
        // nothing while the lock holds.
        chest.sceneObject.sendMessage("onActivate");
        runSeconds(2);
        Assert.Equal(after == KeyLock.LockLevel.Unlocked, chest.isOpen);
    }

    [Fact]
    public void withoutAPickOrAKeyALockSaysWhatItNeeds()
    {
        newGameWith(
            """
            <Object name="Picked" template="objects/Chest" position="0 0 1.5"><KeyLock /><LootChestAuto autoName="" /></Object>
            <Object name="Keyed" template="objects/Chest" position="2 0 1.5"><KeyLock keyItemId="Pearl" /><LootChestAuto autoName="" /></Object>
            <Object name="Sealed" template="objects/Chest" position="4 0 1.5"><KeyLock lockLevel="Impossible" /><LootChestAuto autoName="" /></Object>
            """
        );
        string[] answers = new[] { "Picked", "Keyed", "Sealed" }
            .Select(name =>
            {
                // The answer is read straight after each activation because the three chests share
                // one message on the screen.
                find<LootChestAuto>(name).sceneObject.sendMessage("onActivate");
                return shownMessage;
            })
            .ToArray();

        Assert.Equal(["You need a lockpick.", "You need a lockpick or a key.", "The door is sealed."], answers);
        // Without a pick no attempt starts, so no lock may be left as the current one.
        Assert.Null(KeyLock.currentLock.orNull());
    }

    /// <summary>
    /// Reads the text element on the screen; a missing text becomes "", so a test can wait for the
    /// first message.
    /// </summary>
    private static string shownMessage =>
        MyGameMgr.getInstance().elemGameMessage!.getTextElement()!.getComponentInChildren<TextRenderer>()!.text ?? "";
}
