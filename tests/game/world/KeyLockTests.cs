/*
 * Checks when a KeyLock is shut: by its hours, after a load, on coming back to a scene, and when a
 * key or lockpick is tried on it. Clock cases set gameTick directly and then run the game or load
 * a save. Key cases define their items before the game starts, give them to the player and call
 * tryActivate, whose result tells whether the thing opens, not whether the lock changed.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class KeyLockTests : GameTest
{
    private static int ticksAt(int hour) => hour * MyGameMgr.TICKS_PER_HOUR;

    /// <summary>
    /// Looks the lock up anew at each call, so the answer still holds after a load or a change of
    /// scene.
    /// </summary>
    private static KeyLock.LockLevel levelOf(string name) => find<KeyLock>(name).lockLevel;

    /// <summary>
    /// An hourLocked of 0 does not mean midnight: it turns off the opening hour as well, so the
    /// shed is still shut at 18.
    /// </summary>
    [Fact]
    public void aScheduledLockShutsAndOpensAtItsHoursAndHourZeroTurnsTheScheduleOff()
    {
        newGameWith(
            """
            <Object name="Shop"><KeyLock lockLevel="Hard" hourLocked="6" hourUnlocked="18" /></Object>
            <Object name="Shed"><KeyLock lockLevel="Hard" hourLocked="0" hourUnlocked="18" /></Object>
            """
        );
        var seen = new List<(KeyLock.LockLevel, KeyLock.LockLevel)>();
        foreach (int hour in new[] { 6, 18 })
        {
            // Starts one tick before the hour and runs for two, so that the hour strikes while the
            // game is running.
            MyGameMgr.gameTick = ticksAt(hour) - 1;
            runSeconds(GameMgr.TICK_DURATION * 2);
            seen.Add((levelOf("Shop"), levelOf("Shed")));
        }

        Assert.Equal(
            [(KeyLock.LockLevel.Hard, KeyLock.LockLevel.Hard), (KeyLock.LockLevel.Unlocked, KeyLock.LockLevel.Hard)],
            seen
        );
    }

    [Fact]
    public void aLoadedLockCatchesUpWithTheHoursThatPassedOrFollowsTheClockBeforeTheFirst()
    {
        newGameWith(
            """
            <Object name="Shop"><KeyLock lockLevel="Hard" hourLocked="6" hourUnlocked="18" /></Object>
            <Object name="Tavern"><KeyLock lockLevel="Hard" hourLocked="20" hourUnlocked="4" /></Object>
            <Object name="Hall"><KeyLock lockLevel="Hard" hourLocked="12" hourUnlocked="3" /></Object>
            """
        );

        // Neither hour has begun: the clock decides, whatever was saved.
        MyGameMgr.gameTick = ticksAt(2);
        // Both locks are saved against the clock. At 2 the shop, shut from 6 to 18, should be
        // open, and the tavern, shut from 20 to 4, is still within hours that cross midnight.
        find<KeyLock>("Shop").lockLevel = KeyLock.LockLevel.Easy;
        find<KeyLock>("Tavern").lockLevel = KeyLock.LockLevel.Unlocked;
        save();
        load();
        Assert.Equal((KeyLock.LockLevel.Unlocked, KeyLock.LockLevel.Hard), (levelOf("Shop"), levelOf("Tavern")));

        // Saved unlocked after the hall's opening hour, and loaded once its closing hour has passed unseen.
        MyGameMgr.gameTick = ticksAt(3) - 1;
        runSeconds(GameMgr.TICK_DURATION * 2);
        Assert.Equal(KeyLock.LockLevel.Unlocked, levelOf("Hall"));
        // The clock jumps past the exact tick of the closing hour, so a lock that looked only for
        // that tick would miss it.
        MyGameMgr.gameTick = ticksAt(12) + 40;
        save();
        load();
        Assert.Equal(KeyLock.LockLevel.Hard, levelOf("Hall"));
    }

    /// <summary>
    /// The way out leads to the yard and the way back returns to the arena. The lock ends at Easy,
    /// the level its scene gives it, not at Average, which a lock without a level has.
    /// </summary>
    [Fact]
    public void aLockThatResetsOnLeavingIsLockedAgainOnComingBack()
    {
        writeResource("Data/itemsOther.xml", """<Definitions><Item id="CellarKey" type="KEY" /></Definitions>""");
        writeResource(
            "scenes/Yard.xml",
            """
            <Scene>
              <Include file="scenes/parts/Arena" />
              <Object name="FromArena" position="0 0 -10" />
              <Object name="Back" template="objects/Passage" position="0 0 -20">
                <ZoneConnection targetSceneName="Arena" targetObjectName="FromYard" />
              </Object>
            </Scene>
            """
        );
        newGameWith(
            """
            <Object name="Cellar"><KeyLock lockLevel="Easy" keyItemId="CellarKey" resetOnSceneChange="true" /></Object>
            <Object name="Out" template="objects/Passage" position="0 0 20">
              <ZoneConnection targetSceneName="Yard" targetObjectName="FromArena" />
            </Object>
            <Object name="FromYard" position="0 0 10" />
            """
        );
        give("CellarKey");
        Assert.False(KeyLock.tryActivate(SceneObject.find("Cellar")!));
        Assert.Equal(KeyLock.LockLevel.Unlocked, levelOf("Cellar"));

        foreach (Vector3 way in new[] { new Vector3(0, 0, 20), new Vector3(0, 0, -20) })
        {
            runSeconds(3);
            player.transform.position = way;
            waitForArrival();
        }

        Assert.Equal(KeyLock.LockLevel.Easy, levelOf("Cellar"));
    }

    /// <summary>
    /// The first try spends the key and unlocks, and the second opens without taking another, so
    /// one of two vault keys is left. The shed's lock does not consume its key. The names are tried
    /// in the order listed, which the expected results depend on.
    /// </summary>
    [Fact]
    public void aKeyOpensEvenASealedLockAtTheSecondTryAndIsUsedUpOnlyWhereTheLockSaysSo()
    {
        writeResource(
            "Data/itemsOther.xml",
            """<Definitions><Item id="VaultKey" type="KEY" stackSize="5" /><Item id="ShedKey" type="KEY" /></Definitions>"""
        );
        newGameWith(
            """
            <Object name="Vault"><KeyLock lockLevel="Impossible" keyItemId="VaultKey" consumeKey="true" /></Object>
            <Object name="Shed"><KeyLock keyItemId="ShedKey" /></Object>
            """
        );
        give("VaultKey", 2);
        give("ShedKey");

        bool[] opens =
        [
            .. new[] { "Vault", "Vault", "Shed", "Shed" }.Select(name => KeyLock.tryActivate(SceneObject.find(name)!)),
        ];

        Assert.Equal([false, true, false, true], opens);
        Assert.Equal(
            (1, 1),
            (player.inventory.getTotalQuantity("VaultKey"), player.inventory.getTotalQuantity("ShedKey"))
        );
    }

    /// <summary>
    /// The lockpick calls for a talent that is not defined. The try must end before picking begins,
    /// with no current lock, the level unchanged and the lockpick still carried.
    /// </summary>
    [Fact]
    public void aLockpickWithoutItsTalentLevelIsReportedAndKept()
    {
        writeResource(
            "Data/itemsOther.xml",
            """<Definitions><Item id="I714" name="Lockpick" type="GENERIC" talentId="Nowhere" charges="1" /></Definitions>"""
        );
        newGameWith("""<Object name="Coffer"><KeyLock /></Object>""");
        give("I714");

        Assert.False(KeyLock.tryActivate(SceneObject.find("Coffer")!));

        Assert.Equal(KeyLock.LockLevel.Average, levelOf("Coffer"));
        Assert.Null(KeyLock.currentLock);
        Assert.Equal(1, player.inventory.getTotalQuantity("I714"));
        Assert.Contains(logLines, line => line.Contains("lacks") && line.Contains("'Nowhere'"));
    }
}
