namespace Ostral.Platform;

/// <summary>How the program was launched.</summary>
public static partial class App
{
    public static EngineSettings settings { get; internal set; } = new();

    /// <summary>Whether the developer's aids are switched on.</summary>
    public static bool isDev => settings.isDev;
}
