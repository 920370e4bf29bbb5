using static System.Environment;

namespace Ostral.Desktop;

/// <summary>Where things are on this computer.</summary>
internal static class Folders
{
    private const string GAME_FOLDER = "ostral";

    public static string data =>
        Path.Combine(fromVariable("XDG_DATA_HOME") ?? special(SpecialFolder.LocalApplicationData), GAME_FOLDER);

    public static string cache =>
        (fromVariable("XDG_CACHE_HOME") ?? systemCache) is { } root
            ? Path.Combine(root, GAME_FOLDER)
            : Path.Combine(data, "cache");

    private static string? systemCache =>
        OperatingSystem.IsWindows()
            ? null
            : Path.Combine(special(SpecialFolder.UserProfile), OperatingSystem.IsMacOS() ? "Library/Caches" : ".cache");

    /// <summary>The chosen pack; or else the one beside a published executable, or the one that a checkout built.</summary>
    /// <exception cref="LaunchException">There is no pack there.</exception>
    public static string findPack(string? chosen)
    {
        // In a checkout the executable is in artifacts/bin/PROJECT/CONFIGURATION.
        string home = AppContext.BaseDirectory;
        string[] places = chosen is null ? [Path.Combine(home, "pack"), Path.Combine(home, "../../../pack")] : [chosen];
        return Array.Find(places, place => Directory.Exists(Path.Combine(place, "scenes"))) is { } found
            ? Path.GetFullPath(found)
            : throw new LaunchException($"There is no content pack in '{places[0]}'.");
    }

    private static string? fromVariable(string name) =>
        GetEnvironmentVariable(name) is { } path && Path.IsPathRooted(path) ? path : null;

    private static string special(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
