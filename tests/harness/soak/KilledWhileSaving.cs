using System.Diagnostics;
using System.Text.Json;
using Ostral.Data;
using Ostral.Framework;

namespace Ostral.Harness;

/// <summary>
/// A game in a process of its own that writes its files again and again, in the shipped town shop, into a folder that
/// it is given: the autosave, a save slot, the preferences and the achievements in turn. Each write says "saving FILE
/// TICK" before it starts, "writing FILE" once its bytes are in the unfinished copy, which then waits a while as on a
/// slow disk before it takes the old file's place, and "saved FILE TICK" once it is done. A save holds that game tick,
/// the preferences hold it under <see cref="TICK_KEY"/>, and the achievements gain one named after it.
/// </summary>
public sealed class SavingGame : GameTest
{
    public const string COMMAND = "saving";
    public const string TICK_KEY = "SavedTick";
    public const string ACHIEVEMENT_PREFIX = "Saved";

    /// <summary>Longer than the rest of a save takes, so that a kill timed from the opening of the file lands in it.</summary>
    public static readonly TimeSpan writeDelay = TimeSpan.FromMilliseconds(40);

    private const string SCENE = "harlow_shop";

    /// <summary>Far more than it is let make; a game whose killer died ends by itself.</summary>
    private const int MAX_WRITES = 1000;

    private static readonly string[] files = ["autosave.sav", "slot.sav", Preferences.FILE_NAME, Social.FILE_NAME];

    private SavingGame(string dataFolder)
        : base(shipped: true)
    {
        settings = settings with { dataFolder = dataFolder, cacheFolder = Path.Combine(dataFolder, "..", "cache") };
        restart();

        // Nothing else is written here, and the killed process could never clean up after itself.
        Directory.Delete(folder, recursive: true);
        UserFolder.writing += name =>
        {
            Console.WriteLine($"writing {name}");
            Thread.Sleep(writeDelay);
        };
    }

    /// <summary>Runs the saving game, if these are its arguments: the command and the folder.</summary>
    public static bool runIfAsked(string[] args)
    {
        if (args is not [COMMAND, string dataFolder])
            return false;

        var game = new SavingGame(dataFolder);
        game.writeOverAndOver();
        return true;
    }

    private void writeOverAndOver()
    {
        if (UserFolder.data.exists(files[0]))
            load(files[0]);
        else
            newGame(SCENE, ShippedPlaces.of(SCENE));

        for (int i = 0; i < MAX_WRITES; i++)
        {
            string file = files[i % files.Length];
            int tick = ++MyGameMgr.gameTick;
            Console.WriteLine($"saving {file} {tick}");
            write(file, tick);
            Console.WriteLine($"saved {file} {tick}");
            runFrames(1);
        }
    }

    private void write(string file, int tick)
    {
        switch (file)
        {
            case Preferences.FILE_NAME:
                Preferences.setInt(TICK_KEY, tick);
                Preferences.save();
                break;
            case Social.FILE_NAME:
                bool stored = false;
                Social.reportProgress(ACHIEVEMENT_PREFIX + tick, Social.COMPLETE, done => stored = done);
                if (!stored)
                    throw new IOException("The achievements were not stored.");
                break;
            default:
                save(file);
                break;
        }
    }
}

/// <summary>
/// Kills a <see cref="SavingGame"/> at random moments while it writes, most of them timed from the opening of the
/// file, and then checks every file it left: each save and the preferences must be the last that it finished or the
/// one it was writing, and the achievements must hold every one that it finished.
/// </summary>
public sealed class KilledWhileSaving(GameTest host, string childAssembly, int seed)
{
    private const string UNFINISHED = "*.part";

    private readonly Random dice = new(seed);
    private readonly Dictionary<string, TimeSpan> writeTimes = [];
    private readonly Dictionary<string, int> finished = [];
    private readonly Dictionary<string, int> started = [];
    private readonly HashSet<string> achieved = [];

    /// <summary>
    /// How many times the game was killed, how many of those kills fell inside the file write (between the opening of
    /// the unfinished file and its rename, which leaves that file behind), and how many saves were then loaded.
    /// </summary>
    public (int kills, int insideWrite, int loads) run(int kills)
    {
        host.bootToMenu();
        UserFolder.data.list(UNFINISHED).ForEach(file => UserFolder.data.delete(file.name));
        int loads = 0,
            insideWrite = 0;
        for (int i = 0; i < kills; i++)
        {
            if (killOnce())
                insideWrite++;
            loads += checkEveryFile();
        }
        return (kills, insideWrite, loads);
    }

    /// <summary>True when the kill left an unfinished file, which it then takes away as the game's next start would.</summary>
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

        int writesToLet = dice.Next(2, 10);
        bool fromOpening = dice.Next(4) > 0;
        string? target = null;
        var clock = Stopwatch.StartNew();
        TimeSpan began = default;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            switch (line.Split(' '))
            {
                case ["saving", var file, var number] when int.TryParse(number, out int tick):
                    started[file] = tick;
                    began = clock.Elapsed;
                    if (--writesToLet == 0)
                    {
                        target = file;
                        // Anywhere within the whole write, as long as the last one took, or a little after it.
                        if (!fromOpening)
                            killAfter(child, writeTimes.GetValueOrDefault(file, TimeSpan.FromMilliseconds(50)) * 1.2);
                    }
                    break;
                case ["writing", var file] when file == target && fromOpening:
                    killAfter(child, SavingGame.writeDelay * 1.1);
                    break;
                case ["saved", var file, var number] when int.TryParse(number, out int tick):
                    finished[file] = tick;
                    writeTimes[file] = clock.Elapsed - began;
                    if (file == Social.FILE_NAME)
                        achieved.Add(SavingGame.ACHIEVEMENT_PREFIX + tick);
                    break;
            }
        }
        child.WaitForExit();
        if (started.Count == 0)
            throw new InvalidOperationException("The saving game never saved.");

        List<StoredFile> unfinished = UserFolder.data.list(UNFINISHED);
        unfinished.ForEach(file => UserFolder.data.delete(file.name));
        return unfinished.Count > 0;
    }

    private void killAfter(Process child, TimeSpan longest)
    {
        Thread.Sleep(longest * dice.NextDouble());
        if (!child.HasExited)
            child.Kill();
    }

    /// <summary>Loads every save and reads the other files, and gives the number of saves loaded.</summary>
    private int checkEveryFile()
    {
        int loads = 0;
        foreach (StoredFile file in FileMgr.instance.getFilesLocal())
        {
            if (!GameConfig.loadGame(file.name))
                throw new InvalidDataException($"{file.name} does not load after a kill.");
            requireOldOrNew(file.name, MyGameMgr.gameTick);
            loads++;
        }

        foreach (StoredFile file in UserFolder.data.list("*.json"))
        {
            using JsonDocument document = JsonDocument.Parse(UserFolder.data.read(file.name));
            if (file.name == Preferences.FILE_NAME && started.ContainsKey(file.name))
                requireOldOrNew(file.name, storedTick(document));
            else if (file.name == Social.FILE_NAME)
                requireEveryAchievement(document);
        }
        return loads;
    }

    private void requireOldOrNew(string file, int tick)
    {
        if (tick != finished.GetValueOrDefault(file, -1) && tick != started.GetValueOrDefault(file, -1))
            throw new InvalidDataException(
                $"{file} holds tick {tick}; the last write finished had {finished.GetValueOrDefault(file)}."
            );
        finished[file] = tick;
    }

    private static int storedTick(JsonDocument preferences) =>
        preferences.RootElement.TryGetProperty("ints", out JsonElement ints)
        && ints.TryGetProperty(SavingGame.TICK_KEY, out JsonElement tick)
            ? tick.GetInt32()
            : -1;

    private void requireEveryAchievement(JsonDocument achievements)
    {
        var kept = achievements.RootElement.EnumerateObject().Select(entry => entry.Name).ToHashSet();
        if (achieved.FirstOrDefault(name => !kept.Contains(name)) is { } lost)
            throw new InvalidDataException($"{Social.FILE_NAME} lost {lost}, whose write had finished.");
    }
}
