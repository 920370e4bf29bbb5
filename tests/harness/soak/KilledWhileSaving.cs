using System.Diagnostics;
using Ostral.Data;
using Ostral.Framework;

namespace Ostral.Harness;

/// <summary>
/// A game in a process of its own that saves again and again, in the shipped town shop, into a folder that it is given:
/// each save says "saving FILE TICK" before it starts and "saved FILE TICK" once it is done, and holds that game tick.
/// </summary>
public sealed class SavingGame : GameTest
{
    public const string COMMAND = "saving";

    private const string SCENE = "harlow_shop";

    /// <summary>Far more than it is let make; a game whose killer died ends by itself.</summary>
    private const int MAX_SAVES = 1000;

    private static readonly string[] files = ["autosave.sav", "slot.sav"];

    private SavingGame(string dataFolder)
        : base(shipped: true)
    {
        settings = settings with { dataFolder = dataFolder, cacheFolder = Path.Combine(dataFolder, "..", "cache") };
        restart();

        // Nothing else is written here, and the killed process could never clean up after itself.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Runs the saving game, if these are its arguments: the command and the folder.</summary>
    public static bool runIfAsked(string[] args)
    {
        if (args is not [COMMAND, string dataFolder])
            return false;

        var game = new SavingGame(dataFolder);
        game.saveOverAndOver();
        return true;
    }

    private void saveOverAndOver()
    {
        if (UserFolder.data.exists(files[0]))
            load(files[0]);
        else
            newGame(SCENE, ShippedPlaces.of(SCENE));

        for (int i = 0; i < MAX_SAVES; i++)
        {
            string file = files[i % files.Length];
            MyGameMgr.gameTick++;
            Console.WriteLine($"saving {file} {MyGameMgr.gameTick}");
            save(file);
            Console.WriteLine($"saved {file} {MyGameMgr.gameTick}");
            runFrames(1);
        }
    }
}

/// <summary>
/// Kills a <see cref="SavingGame"/> at random moments while it saves, and then loads every save it left: each must
/// be the last one it finished or the one it was writing. Its other records must still be whole.
/// </summary>
public sealed class KilledWhileSaving(GameTest host, string childAssembly, int seed)
{
    /// <summary>How long the last whole save took, and so the span over which a kill falls.</summary>
    private TimeSpan saveTime = TimeSpan.FromMilliseconds(10);

    private readonly Random dice = new(seed);
    private readonly Dictionary<string, int> finished = [];
    private readonly Dictionary<string, int> started = [];

    /// <summary>
    /// How many times the game was killed, how many of those kills cut a save short, and how many saves were then
    /// loaded.
    /// </summary>
    public (int kills, int midSave, int loads) run(int kills)
    {
        host.bootToMenu();
        int loads = 0,
            midSave = 0;
        for (int i = 0; i < kills; i++)
        {
            if (killOnce())
                midSave++;
            loads += loadEverySave();
        }
        return (kills, midSave, loads);
    }

    /// <summary>True when the save under way had not finished.</summary>
    private bool killOnce()
    {
        var start = new ProcessStartInfo("dotnet", [childAssembly, SavingGame.COMMAND, UserFolder.data.path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();

        int savesToLet = dice.Next(2, 7);
        string? cutShort = null;
        var clock = Stopwatch.StartNew();
        TimeSpan saveStarted = default;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(' ') is not [var what, var file, var number] || !int.TryParse(number, out int tick))
                continue;
            (what == "saved" ? finished : started)[file] = tick;
            cutShort = what == "saving" ? file : null;
            if (what == "saved")
                saveTime = clock.Elapsed - saveStarted;
            saveStarted = clock.Elapsed;
            if (what == "saving" && --savesToLet == 0 && !child.HasExited)
            {
                // Anywhere within the writing of this save, as long as the last one took, or a little after it.
                Thread.Sleep(saveTime * dice.NextDouble() * 1.2);
                child.Kill();
            }
        }
        child.WaitForExit();
        if (started.Count == 0)
            throw new InvalidOperationException("The saving game never saved.");
        return cutShort is not null;
    }

    private int loadEverySave()
    {
        int loads = 0;
        foreach (StoredFile file in FileMgr.instance.getFilesLocal())
        {
            if (!GameConfig.loadGame(file.name))
                throw new InvalidDataException($"{file.name} does not load after a kill.");
            int tick = MyGameMgr.gameTick;
            if (tick != finished.GetValueOrDefault(file.name, -1) && tick != started[file.name])
                throw new InvalidDataException(
                    $"{file.name} holds tick {tick}; the last save finished had {finished.GetValueOrDefault(file.name)}."
                );
            finished[file.name] = tick;
            loads++;
        }

        // The preferences and achievements are written the same way, and must be as whole.
        foreach (StoredFile file in UserFolder.data.list("*.json"))
            System.Text.Json.JsonDocument.Parse(UserFolder.data.read(file.name)).Dispose();
        return loads;
    }
}
