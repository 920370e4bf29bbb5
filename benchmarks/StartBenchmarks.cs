using System.Diagnostics;
using System.Reflection;
using Ostral.Data;
using Ostral.Desktop;
using Ostral.Framework;
using Ostral.Harness;
using Ostral.World;

namespace Ostral.Benchmarks;

/// <summary>
/// Waiting for the game, against starting a program that only opens the window: this executable with
/// <see cref="BARE_WINDOW"/>. Each is started as the player starts the game, with folders of its own; the game from its
/// own build.
/// </summary>
internal static class StartBenchmarks
{
    public const string BARE_WINDOW = "--bare-window";

    private const string SHOWN_MESSAGE = "The window is shown.";
    private const string MENU_MESSAGE = $"{GameLoop.SHOWN_MESSAGE} {MyGameMgr.SCENE_MAIN_MENU}";
    private const int STARTS = 5;
    private const int TRIPS_EACH_WAY = 3;
    private const float PAUSE_SECONDS = 2;

    private static readonly TimeSpan longestStart = TimeSpan.FromSeconds(120);

    private static string game =>
        Path.Combine(
            typeof(StartBenchmarks)
                .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(metadata => metadata.Key == "GameFolder")
                .Value!,
            Path.GetFileName(typeof(GameWindow).Assembly.Location)
        );

    /// <summary>Until the main menu's first picture is on the screen: its first frame is the slowest of the start.</summary>
    [Benchmark("start-ratio", 15)]
    private static double startRatio()
    {
        return Measure.median(
            Enumerable.Range(0, STARTS).Select(_ => secondsUntil(game, [], MENU_MESSAGE) / secondsToOpenWindow())
        );
    }

    /// <summary>
    /// The same, the second time: the driver has kept what it compiled the first time in its cache. The first start is
    /// given a moment on the menu, so that the driver can finish writing.
    /// </summary>
    [Benchmark("start-ratio-warm", 8)]
    private static double warmStartRatio()
    {
        return Measure.median(
            Enumerable.Range(0, STARTS).Select(_ => secondsToMenuTheSecondTime() / secondsToOpenWindow())
        );
    }

    /// <summary>
    /// Through the door between the country and the town, both ways. Each trip is timed from the moment the screen
    /// is black until the player can move again, with every frame drawn.
    /// </summary>
    [Benchmark("travel-ratio", 15)]
    private static double travelRatio()
    {
        double window = Measure.median(Enumerable.Range(0, STARTS).Select(_ => secondsToOpenWindow()));
        using Stage stage = GameBenchmarks.at("ostral_continent", new(-620, 10.1f, 61), facing: 180);
        List<double> intoTown = [],
            intoCountry = [];
        for (int trip = 0; trip < TRIPS_EACH_WAY; trip++)
        {
            intoTown.Add(secondsThrough(stage, "Harlow Ridge"));
            intoCountry.Add(secondsThrough(stage, "Ostral Kingdom"));
        }
        return Math.Max(Measure.median(intoTown), Measure.median(intoCountry)) / window;
    }

    /// <summary>Opens a window of the screen's size, shows one black picture, says so and ends.</summary>
    public static void showBareWindow()
    {
        using var window = GameWindow.open(Screen.width, Screen.height);
        window.gl.ClearColor(0, 0, 0, 1);
        window.gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        window.swap();
        window.gl.Finish();
        Console.WriteLine(SHOWN_MESSAGE);
    }

    // Compiled as the game is, rather than as the benchmarks are.
    private static double secondsToOpenWindow() =>
        secondsUntil(
            typeof(StartBenchmarks).Assembly.Location,
            [BARE_WINDOW],
            SHOWN_MESSAGE,
            ("DOTNET_TieredCompilation", "1")
        );

    private static double secondsThrough(Stage stage, string door)
    {
        string leaving = Scenes.currentName;
        long start = Stopwatch.GetTimestamp();
        GameTest.find<ZoneConnection>(door).onFadeOutComplete();
        stage.runUntil(() =>
            Scenes.currentName != leaving && Scenes.currentName == PlayerDataMgr.instance.currentScene && Time.scale > 0
        );
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        stage.runSeconds(PAUSE_SECONDS);
        return seconds;
    }

    private static double secondsToMenuTheSecondTime()
    {
        DirectoryInfo cache = Directory.CreateTempSubdirectory("ostral-cache-");
        try
        {
            (string, string) sameCache = ("XDG_CACHE_HOME", cache.FullName);
            secondsUntil(game, [], MENU_MESSAGE, sameCache, afterwards: TimeSpan.FromSeconds(PAUSE_SECONDS));
            return secondsUntil(game, [], MENU_MESSAGE, sameCache);
        }
        finally
        {
            cache.Delete(recursive: true);
        }
    }

    /// <summary>Starts the executable, and answers how long it took to print the line.</summary>
    private static double secondsUntil(
        string program,
        string[] options,
        string message,
        (string name, string value) environment = default,
        TimeSpan afterwards = default
    )
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        using var process = new GameProcess(program, display, options, environment.name is null ? [] : [environment])
        {
            patience = longestStart,
        };
        double seconds = process.waitForLog(message).TotalSeconds;
        Thread.Sleep(afterwards);
        return seconds;
    }
}
