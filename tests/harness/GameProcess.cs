using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ostral.Harness;

/// <summary>
/// An executable of the game's, started as the player starts it but with folders of its own and with no way to reach a
/// sound device. Each line it prints is kept with the moment it came.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly long started;
    private readonly ConcurrentQueue<(string text, long time)> lines = new();
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("ostral-");

    /// <param name="program">A type of the executable to run.</param>
    /// <param name="display">The X display to show the window on; null leaves the process without one.</param>
    public GameProcess(
        Type program,
        string? display,
        string[] options,
        params (string name, string value)[] environment
    )
        : this(program.Assembly.Location, display, options, environment) { }

    /// <param name="assembly">The path of the executable's assembly.</param>
    /// <param name="display">The X display to show the window on; null leaves the process without one.</param>
    public GameProcess(
        string assembly,
        string? display,
        string[] options,
        params (string name, string value)[] environment
    )
    {
        var start = new ProcessStartInfo("dotnet", [assembly, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["XDG_DATA_HOME"] = Path.Combine(home.FullName, "data"),
                ["XDG_CACHE_HOME"] = Path.Combine(home.FullName, "cache"),
            },
        };
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;

        started = Stopwatch.GetTimestamp();
        process = Process.Start(start)!;
        process.OutputDataReceived += record;
        process.ErrorDataReceived += record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>How long to wait for a line, or for the end, before giving up.</summary>
    public TimeSpan patience { get; init; } = TimeSpan.FromSeconds(60);

    public int id => process.Id;

    /// <summary>Everything printed so far.</summary>
    public string[] log => [.. lines.Select(line => line.text)];

    /// <summary>Waits for a line holding the text, and answers how long after the start it was printed.</summary>
    public TimeSpan waitForLog(string text)
    {
        waitUntil(() => lines.Any(line => line.text.Contains(text)), $"the line \"{text}\"");
        return Stopwatch.GetElapsedTime(started, lines.First(line => line.text.Contains(text)).time);
    }

    public void waitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            bool hasEnded = process.WaitForExit(TimeSpan.FromMilliseconds(30));
            if (hasEnded)
            {
                // What it printed last may still be on its way.
                process.WaitForExit();
                if (condition())
                    return;
            }
            if (hasEnded || waited.Elapsed > patience)
                throw new TimeoutException($"Waited in vain for {what}. The log:\n{string.Join('\n', log)}");
        }
    }

    public int waitForExit()
    {
        if (!process.WaitForExit(patience))
            throw new TimeoutException($"The game did not end. The log:\n{string.Join('\n', log)}");

        // Only the wait without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        home.Delete(recursive: true);
    }

    private void record(object sender, DataReceivedEventArgs output)
    {
        if (output.Data is not null)
            lines.Enqueue((output.Data, Stopwatch.GetTimestamp()));
    }
}
