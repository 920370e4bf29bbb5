using System.Globalization;

namespace Ostral.Platform;

/// <summary>Takes apart the short lists in which curves and controllers are written.</summary>
internal static class Words
{
    private const StringSplitOptions TIDY = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public static string[] split(string? text) => text?.Split((char[]?)null, TIDY) ?? [];

    public static string[] items(string? text) => text?.Split(',', TIDY) ?? [];

    /// <summary>A finite number; "true" and "false" are 1 and 0.</summary>
    public static float number(string word) =>
        word switch
        {
            "true" => 1,
            "false" => 0,
            _ when float.TryParse(word, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) =>
                value,
            _ => throw new FormatException($"'{word}' is not a number"),
        };
}
