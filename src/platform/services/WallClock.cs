using System.Globalization;

namespace Ostral.Platform;

/// <summary>The local date and time, for showing to the player. Durations come from <see cref="Time"/>.</summary>
public static class WallClock
{
    private static readonly DateTime repeatableStart = new(2030, 1, 1, 12, 0, 0);

    public static DateTime now => App.settings.isRepeatable ? repeatableStart.AddSeconds(Time.realNow) : DateTime.Now;

    /// <summary>Year, month and day, an order that reads the same in every language.</summary>
    public static string shortDate(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
