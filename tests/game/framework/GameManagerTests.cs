/*
 * Checks the game manager's rules in two ways: by calling its static calculations directly, and by
 * letting a running game pass through seconds, pauses and slow motion. The tests with a clock
 * count real seconds in runSeconds and compare them with game time, ticks or what is still on the
 * screen. The last one follows the developer log into its file.
 */
namespace Ostral.Game.Tests;

public sealed class GameManagerTests : GameTest
{
    /// <summary>
    /// The clock starts at noon and runs 30 ticks an hour, 720 a day. Tick 360 is thus the first
    /// midnight and already day 2, while 1110 is 37 hours after noon, 1 AM on day 3. Part hours are
    /// dropped: 359 is still 11 PM.
    /// </summary>
    [Theory]
    [InlineData(0, "Day 1, Noon")]
    [InlineData(359, "Day 1, 11 PM")]
    [InlineData(360, "Day 2, Midnight")]
    [InlineData(720, "Day 2, Noon")]
    [InlineData(1110, "Day 3, 1 AM")]
    public void theDayTurnsAtMidnight(int tick, string text) => Assert.Equal(text, MyGameMgr.getTimeDesc(tick));

    [Theory]
    [InlineData(1, 0)]
    [InlineData(6, 3500)]
    [InlineData(10, 14200)]
    [InlineData(20, 84000)]
    public void levelsCostMoreAndMore(int level, int xp) => Assert.Equal(xp, MyGameMgr.getXpForLevel(level));

    [Theory]
    [InlineData(5, 20, 1000)]
    [InlineData(5, 3, 312)]
    [InlineData(7, 8, 909)]
    [InlineData(40, 1, 400)]
    public void aKillIsWorthTheKillersLevelScaledByTheVictims(int killer, int victim, int xp) =>
        Assert.Equal(xp, MyGameMgr.calcXpNpcKill(killer, victim));

    /// <summary>The screen effects are the glow and, with it, the softening of jagged edges.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(2, 30, false)]
    [InlineData(3, 40, true)]
    [InlineData(4, 60, true)]
    public void theLightingLevelSetsHowFarShadowsReachAndWhetherTheScreenEffectsRun(
        int level,
        float shadowDistance,
        bool effects
    )
    {
        bootToMenu();
        Preferences.setInt(MyGameMgr.OPTION_LIGHTING_QUALITY, level);
        // Setting the preference changes nothing on the screen by itself; applyOptions has to read
        // it and pass it on.
        game.applyOptions();

        Assert.Equal((shadowDistance, effects), (Quality.shadowDistance, game.bloomEffect!.enabled));
    }

    [Fact]
    public void theClockRunsFromNoonAndWaitingBringsTheNight()
    {
        newGame();
        // A tick takes two seconds, so 62 seconds make 31 ticks, just past the 30 that bring 1 PM.
        runSeconds(62);
        Assert.Equal("Day 1, 1 PM", MyGameMgr.getTimeDesc(MyGameMgr.gameTick));
        Assert.False(game.isNightTime());

        game.wait(5);

        Assert.True(game.isNightTime());
        // Hours count from noon here. Five hours of waiting lead to about tick 31 + 150 = 181:
        // hour 3 was at 3 * 30 = 90, but hour 7, at tick 210, is yet to come and gives 0.
        Assert.Equal((90, 0), (game.getLastTickAtHour(3), game.getLastTickAtHour(7)));
    }

    [Fact]
    public void centreMessagesRunOutEvenInAPauseButLogLinesWait()
    {
        newGame();
        GameEventLog log = GameEventLog.instance;
        log.clear();
        log.onGameEvent("first", 3);
        log.onGameEvent("second", 3);
        runSeconds(1);
        Assert.True(log.elemEvents[0].transform.position.X > log.elemEvents[^1].transform.position.X + 10);

        game.pauseGame();
        game.showMessage("plain");
        game.showMessageWithFade("faded", 2);
        runSeconds(2.5f);
        Assert.DoesNotContain("plain", shownTexts);
        // Half a second after its two full seconds, the message is half faded, although the game
        // is paused.
        Assert.Equal(0.5f, game.txtGameMessage!.getTextAlpha(), 0.1f);
        runSeconds(5);
        Assert.DoesNotContain("faded", shownTexts);

        game.unpauseGame();
        runSeconds(3);
        // Log lines run out one after another. The log has seen 1 + 3 = 4 unpaused seconds, enough
        // for the first line's 3 but not for both lines' 6. Had the 7.5 paused seconds counted,
        // both would be gone.
        Assert.Equal("second", Assert.Single(log.listEvents).s);
    }

    [Fact]
    public void bulletTimeCountsUnpausedRealTime()
    {
        newGame();
        float start = Time.now;

        game.bulletTime(2);
        runSeconds(3);

        // Two real seconds at a fifth of the speed give 0.4 seconds of game time, and the third,
        // at full speed, adds 1, which makes 1.4.
        Assert.Equal(2 * 0.2f + 1, Time.now - start, 0.05f);
    }

    [Fact]
    public void groundAndWaterAreFoundFromAbove()
    {
        newGameWith(
            """<Object layer="Water" position="20 2 0"><BoxCollider size="4 0.001 4" isTrigger="true" /></Object>"""
        );

        Assert.True(game.getWorldHeight(new(20, 5, 0), out float height));
        // The height is that of the ground: the water's surface at 2 lies in between and is passed
        // over. From 11 up, the search no longer reaches anything.
        Assert.Equal(0.05f, height, 0.01f);
        Assert.False(game.getWorldHeight(new(20, 11, 0), out _));
        Assert.True(game.isWater(new(20, 1, 0), out float depth, out _));
        // The depth equals the surface's height of 2, not the 1 by which the point lies below it.
        // A point above the surface is not in water.
        Assert.Equal(2, depth, 0.01f);
        Assert.False(game.isWater(new(20, 2.5f, 0), out _, out _));
    }

    [Fact]
    public void theDeveloperLogWritesOnlyWhenSwitchedOnAndOnlyWhatItsSubjectAdmits()
    {
        LogMgr.log("Data", "unheard");
        // A message logged while the log is off must leave no file, and the final comparison shows
        // that it is not written later either.
        Assert.False(UserFolder.cache.exists("game.log"));

        LogMgr.enableLogging = true;
        LogMgr.log(LogMgr.LogLevel.DEBUG, "Data", "too fine");
        LogMgr.log("Data", "heard");

        Assert.Equal("[Data] heard\n"u8, UserFolder.cache.read("game.log")!);
    }
}
