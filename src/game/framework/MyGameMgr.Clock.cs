namespace Ostral.Framework;

// The game clock. Hours run 0..23 and hour 0 is noon, so a game begins at noon of day 1.
public partial class MyGameMgr : GameMgr
{
    public const int TICKS_PER_MINUTE_REAL_TIME = 30;

    private const int HOURS_PER_DAY = 24;
    private const int HOUR_NOON = 0;
    private const int HOUR_DUSK = 6;
    private const int HOUR_MIDNIGHT = 12;
    private const int HOUR_DAWN = 18;

    /// <summary>Ticks since the game began; saved with it.</summary>
    public static int gameTick { get; set; }

    public static int TICKS_PER_HOUR { get; private set; } = 30;

    public static int TICKS_PER_DAY => TICKS_PER_HOUR * HOURS_PER_DAY;

    /// <summary>True while <see cref="wait"/> lets hours pass.</summary>
    public static bool isWaiting { get; private set; }

    public static float gameTimeSeconds => gameTick * TICK_DURATION + timeSinceLastTick;

    public static int getTicksPerHour() => TICKS_PER_HOUR;

    public static void setTicksPerHour(int ticks) => TICKS_PER_HOUR = ticks;

    public static int getTotalTicksForHours(int hours) => hours * TICKS_PER_HOUR;

    public static float getTickPercentStep() => 1f / TICKS_PER_DAY;

    public static int ticksToMinutes(int ticks) => ticks / TICKS_PER_MINUTE_REAL_TIME;

    public static int getGameHour(int tick) => tick % TICKS_PER_DAY / TICKS_PER_HOUR;

    /// <summary>The day's number, from 1; it changes at midnight.</summary>
    public static int getGameDay(int tick)
    {
        int firstMidnight = TICKS_PER_DAY / 2;
        return tick < firstMidnight ? 1 : (tick - firstMidnight) / TICKS_PER_DAY + 2;
    }

    public static bool isExactGameHour(int tick, int hour) => tick % TICKS_PER_HOUR == 0 && getGameHour(tick) == hour;

    public bool isExactGameHour(int hour) => isExactGameHour(gameTick, hour);

    /// <summary>The latest tick at which that hour began, or 0 if it has not come yet.</summary>
    public int getLastTickAtHour(int hour)
    {
        int first = getTotalTicksForHours(hour);
        if (hour is < 0 or >= HOURS_PER_DAY || gameTick < first)
            return 0;

        return gameTick - (gameTick - first) % TICKS_PER_DAY;
    }

    public bool isNightTime() => isInTimeWindow(HOUR_DUSK, HOUR_DAWN);

    /// <summary>The end hour is excluded; a window whose end lies before its start wraps past noon.</summary>
    public bool isInTimeWindow(int hourStart, int hourEnd) => isHourInWindow(getGameHour(gameTick), hourStart, hourEnd);

    /// <inheritdoc cref="isInTimeWindow"/>
    public static bool isHourInWindow(int hour, int hourStart, int hourEnd) =>
        hourStart <= hourEnd ? hour >= hourStart && hour < hourEnd : hour >= hourStart || hour < hourEnd;

    public static float getPercentDay() => getPercentDay(gameTick);

    /// <summary>
    /// The fraction of the day since noon, moving smoothly between ticks. While a cut-scene holds the ticks back it
    /// runs ahead, even past 1.
    /// </summary>
    public static float getPercentDay(int tick) =>
        (tick % TICKS_PER_DAY + timeSinceLastTick / TICK_DURATION) / TICKS_PER_DAY;

    public static string getTimeDesc(int tick)
    {
        int hour = getGameHour(tick);
        string hourText = hour switch
        {
            HOUR_NOON => "Noon",
            HOUR_MIDNIGHT => "Midnight",
            > HOUR_MIDNIGHT => LanguageMgr.format($"{hour - HOUR_MIDNIGHT} AM"),
            _ => LanguageMgr.format($"{hour} PM"),
        };
        return LanguageMgr.format($"Day {getGameDay(tick)}, {hourText}");
    }

    /// <summary>Lets hours pass at once by running all their ticks within this frame.</summary>
    public void wait(int hours)
    {
        isWaiting = true;
        for (int left = getTotalTicksForHours(hours); left > 0; left--)
            tick();
        isWaiting = false;
    }
}
