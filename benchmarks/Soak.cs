/*
 * Splits long robustness tests into parts, runs each in a process of its own and adds up their
 * counts. runAll builds the parts and hands them to parallel workers; runInOwnProcess starts this
 * assembly again with the part as arguments. In that child, runPartIfAsked reads the arguments
 * back, runPart does the work, and the counts return on a line starting with COUNTS. The number
 * and order of the counts depend on the kind, and runPart and report must agree on them.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Ostral.Data;
using Ostral.Harness;

namespace Ostral.Benchmarks;

/// <summary>
/// The long forms of the tests that nothing is lost: kills while saving, damaged files and a million frames of random
/// play. The work is shared out among processes of its own, each printing its counts on one line, which are added up.
/// </summary>
internal static class Soak
{
    public const string COMMAND = "soak";
    private const string PART_COMMAND = "soak-part";

    private const int KILLS = 200;
    private const int ALTERATIONS = 10_000;
    private const int FRAMES = 1_000_000;
    private const int FRAMES_PER_SCENE = 5_000;

    /// <summary>Damaged saves that load are also played, up to this many in each part.</summary>
    private const int DAMAGED_SAVES_PLAYED = 50;

    private const string SAVED_SCENE = "harlow_ridge";

    /// <summary>A part that runs longer than this has hung.</summary>
    private static readonly TimeSpan PART_TIME_LIMIT = TimeSpan.FromMinutes(20);

    /// <summary>The cuts of the save are shared out by their length, every fourth to each part.</summary>
    private const int CUT_PARTS = 4;

    /// <summary>
    /// The seed makes a part repeatable and sets it apart from others of its kind. For save cuts it
    /// picks the share instead. The scheme is set for random play alone.
    /// </summary>
    private sealed record Part(string kind, int seed, int count, string scheme = "");

    /// <summary>
    /// Thirty play parts take these in turn, so each scheme gets ten.
    /// </summary>
    private static readonly InputScheme[] schemes = [InputScheme.Mouse, InputScheme.Touch, InputScheme.Gamepad];

    /// <summary>Runs every part, and prints the counts. Exit code 1 when anything was lost or broke.</summary>
    public static int runAll()
    {
        // The slowest first.
        List<Part> parts =
        [
            .. split("preference-alterations", ALTERATIONS, 20),
            .. split("kills", KILLS, 4),
            .. split("save-cuts", CUT_PARTS, CUT_PARTS),
            .. split("save-alterations", ALTERATIONS, 4),
            new("detail-pack-alterations", 1, ALTERATIONS),
            .. Enumerable
                .Range(0, 30)
                .Select(i => new Part("play", 1000 + i, FRAMES / 30, schemes[i % schemes.Length].ToString())),
        ];
        var totals = new Dictionary<string, long[]>();
        int failures = 0;
        var clock = Stopwatch.StartNew();

        // One part at a time to each worker, so that no quick one waits behind a slow one.
        Parallel.ForEach(
            Partitioner.Create(parts, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 8) },
            part =>
            {
                var (ok, counts, output) = runInOwnProcess(part);
                // Workers finish at the same time, so this lock guards the totals and the failure
                // count, and keeps the lines of one failure together.
                lock (totals)
                {
                    if (!ok)
                    {
                        failures++;
                        Console.WriteLine($"FAILED {describe(part)}:\n{output}");
                        Console.WriteLine($"  again: dotnet run --project benchmarks -c Release -- {arguments(part)}");
                        // A failed part adds nothing to the totals, even if it printed counts.
                        return;
                    }
                    // The first part of a kind sets the length of the sum, so all parts of one
                    // kind must return equally many counts.
                    long[] sum = totals.TryGetValue(part.kind, out var known) ? known : new long[counts.Length];
                    for (int i = 0; i < counts.Length; i++)
                        sum[i] += counts[i];
                    totals[part.kind] = sum;
                }
            }
        );

        foreach (var (kind, sum) in totals.OrderBy(total => total.Key, StringComparer.Ordinal))
            Console.WriteLine(report(kind, sum));
        // Kills that miss the file write prove little about it. Of 200 kills, 100 inside the write
        // are enough and 99 are not.
        if (totals.TryGetValue("kills", out long[]? kills) && kills[1] * 2 < kills[0])
        {
            failures++;
            Console.WriteLine("FAILED kills: fewer than half fell inside the file write.");
        }
        Console.WriteLine($"soak took {clock.Elapsed.TotalMinutes:0.0} min, {failures} failed");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Runs one part in this process, if these are its arguments, and prints its counts.</summary>
    public static bool runPartIfAsked(string[] args)
    {
        // False means that the arguments are not for a part, and lets Program go on to its other
        // commands.
        if (args is not [PART_COMMAND, var kind, var seedText, var countText, .. var rest])
            return false;

        var part = new Part(kind, int.Parse(seedText), int.Parse(countText), rest is [var scheme] ? scheme : "");
        Console.WriteLine($"COUNTS {string.Join(' ', runPart(part))}");
        return true;
    }

    /// <summary>
    /// Seeds run from 1, so 200 kills in 4 pieces become seeds 1 to 4 with 50 each. The division
    /// drops any remainder, so the total should be a multiple of the pieces.
    /// </summary>
    private static IEnumerable<Part> split(string kind, int total, int pieces) =>
        Enumerable.Range(0, pieces).Select(i => new Part(kind, i + 1, total / pieces));

    /// <summary>
    /// The fields are joined by single spaces and split at them again for the child, so none may
    /// contain a space. Without TrimEnd, an empty scheme would become an extra, empty argument.
    /// </summary>
    private static string arguments(Part part) =>
        $"{PART_COMMAND} {part.kind} {part.seed} {part.count} {part.scheme}".TrimEnd();

    private static string describe(Part part) =>
        $"{part.kind} with seed {part.seed}{(part.scheme == "" ? "" : $", {part.scheme}")}";

    /// <summary>
    /// Reads the counts by position, in the order in which runPart returned them. The last case
    /// serves every kind that counts files loaded and refused.
    /// </summary>
    private static string report(string kind, long[] sum) =>
        kind switch
        {
            "kills" => $"soak kills {sum[0]}, {sum[1]} of them inside the file write; {sum[2]} saves loaded after them",
            "play" => $"soak random-frames {sum[0]}: {sum[1]} saves, {sum[2]} loads, {sum[3]} trips to the main menu",
            _ => $"soak {kind} {sum[0] + sum[1]}: {sum[0]} loaded, {sum[1]} refused",
        };

    /// <summary>
    /// Succeeds only if the child exits with 0 and has printed its counts. Everything else it
    /// wrote, on either stream, is kept as the output to show on failure.
    /// </summary>
    private static (bool ok, long[] counts, string output) runInOwnProcess(Part part)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Soak).Assembly.Location, .. arguments(part).Split(' ')])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Fires once. Ending the whole process tree also closes the child's output, which lets the
        // reading loop below finish instead of waiting forever.
        using var watchdog = new Timer(
            _ => process.Kill(entireProcessTree: true),
            null,
            PART_TIME_LIMIT,
            Timeout.InfiniteTimeSpan
        );
        var output = new StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            // Error lines arrive on another thread while the loop below appends to the same
            // builder.
            lock (output)
                output.AppendLine(line.Data);
        };
        // Errors are read in the background while this thread reads the standard output. If one
        // stream were left unread, its pipe could fill up and block the child.
        process.BeginErrorReadLine();
        long[] counts = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // The prefix is 7 characters long, so the rest of the line is the numbers: "COUNTS 50
            // 31 50" gives 50, 31 and 50.
            if (line.StartsWith("COUNTS "))
                counts = [.. line[7..].Split(' ').Select(long.Parse)];
            else
                lock (output)
                    output.AppendLine(line);
        }
        // Without a time limit, this also waits for the last error lines, so the output is
        // complete when it is read below.
        process.WaitForExit();
        if (process.ExitCode != 0 && counts.Length == 0)
            output.AppendLine($"It ended with {process.ExitCode}, or hung and was ended after {PART_TIME_LIMIT}.");
        return (process.ExitCode == 0 && counts.Length > 0, counts, output.ToString().Trim());
    }

    /// <summary>
    /// Does the work of one part inside the child process. The host lives for the whole part and is
    /// disposed of on the way out, also when the work throws, which then ends the child with a
    /// failure.
    /// </summary>
    private static long[] runPart(Part part)
    {
        using var host = new Host();
        switch (part.kind)
        {
            case "kills":
                var (kills, midSave, loads) = new KilledWhileSaving(
                    host,
                    typeof(Soak).Assembly.Location,
                    part.seed
                ).run(part.count);
                return [kills, midSave, loads];
            case "save-cuts":
                // Seeds 1 to 4 become shares 0 to 3, so together the four parts cover the cuts.
                return undrawn(host, (files, save) => files.saves(Damage.cuts(save, CUT_PARTS, part.seed - 1)));
            case "save-alterations":
                return undrawn(
                    host,
                    (files, save) => files.saves(Damage.alterations(save, part.seed, part.count), DAMAGED_SAVES_PLAYED)
                );
            case "detail-pack-alterations":
                host.bootToMenu();
                byte[] pack = Resources.load<DataAsset>("DetailPacks/" + SAVED_SCENE)!.bytes;
                return counts(new DamagedFiles(host).detailPacks(Damage.alterations(pack, part.seed, part.count)));
            case "preference-alterations":
                var settings = new DamagedFiles(host);
                string preferences = settings.samplePreferences();
                return counts(
                    settings.preferences(Damage.jsonAlterations(preferences, part.seed, part.count), SAVED_SCENE, 50)
                );
            case "play":
                // The scheme must name an InputScheme, so a play part started by hand without one
                // throws here.
                RandomPlay.launch(host, Enum.Parse<InputScheme>(part.scheme));
                var play = new RandomPlay(host, part.seed);
                play.play(part.count, FRAMES_PER_SCENE);
                return [play.frames, play.saves, play.loads, play.tripsHome];
            default:
                throw new ArgumentException($"No part of the soak is called {part.kind}.");
        }
    }

    /// <summary>
    /// Loaded comes before refused, as report expects.
    /// </summary>
    private static long[] counts(DamageCount count) => [count.loaded, count.refused];

    /// <summary>
    /// Damages a save whose picture was taken in a hidden window, as a player's is, so that a damaged picture is
    /// decoded too. The damaged saves are then tried without drawing.
    /// </summary>
    private static long[] undrawn(Host host, Func<DamagedFiles, byte[], DamageCount> tryDamaged)
    {
        using var window = new Window();
        var files = new DamagedFiles(host);
        // Set before the sample save is made, so that its frames are drawn by the window and the
        // picture shows something.
        host.frameRunner = window.runFrame;
        byte[] save = files.sampleSave(SAVED_SCENE);
        // Checked before any damage is done: with a blank picture the test would pass without
        // trying what it is meant to try.
        requirePicture(save);

        DamageCount count = default;
        window.undrawn(() => count = tryDamaged(files, save));
        return counts(count);
    }

    /// <summary>
    /// Throws unless the save holds a picture with at least two colours. It compares every seventh
    /// pixel across and down with the top-left one and stops at the first that differs; a missing
    /// picture counts as blank.
    /// </summary>
    private static void requirePicture(byte[] save)
    {
        Texture? picture = Texture.fromPng(
            new SavedTables(save).value(Data.PlayerDataMgr.DATA_TABLE_NAME, Data.PlayerDataMgr.PROP_SCREENSHOT)
                as byte[]
        );
        Color first = picture?.getPixel(0, 0) ?? default;
        bool varied = false;
        for (int y = 0; picture is not null && y < picture.height && !varied; y += 7)
        for (int x = 0; x < picture.width && !varied; x += 7)
            varied = picture.getPixel(x, y) != first;
        if (!varied)
            throw new InvalidDataException("The sample save has no picture of the view.");
    }

    /// <summary>The game with the shipped pack, without a window.</summary>
    private sealed class Host() : GameTest(shipped: true);
}
