/*
 * Starts the game as a child process, gathers what it prints and lets a test wait for a condition
 * or for the end. The output handlers add lines to a concurrent queue on other threads while the
 * test's thread polls it. A wait that fails puts the whole log into its message. Dispose kills the
 * process and deletes its folders.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ostral.Desktop.Tests;

/// <summary>The real executable, run with folders of its own and with no way to reach a sound device.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("ostral-");

    public GameProcess(string? display, string[] options, params (string name, string value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, .. options])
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
        // Set last, so that a caller's value replaces a default of the same name, such as
        // XDG_DATA_HOME.
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        // The handlers are attached before reading begins, so that no early line is missed.
        process.OutputDataReceived += record;
        process.ErrorDataReceived += record;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int id => process.Id;

    /// <summary>Everything printed so far.</summary>
    public string[] log => [.. lines];

    public void waitForLog(string text) =>
        waitUntil(() => lines.Any(line => line.Contains(text)), $"the line \"{text}\"");

    public void waitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            // The wait for the exit is also the pause between two looks, and it makes a game that
            // has ended fail the test at once instead of after 60 seconds.
            if (process.WaitForExit(TimeSpan.FromMilliseconds(30)) || waited.Elapsed > patience)
                Assert.Fail($"Waited in vain for {what}. The log:\n{string.Join('\n', lines)}");
        }
    }

    public int waitForExit()
    {
        Assert.True(process.WaitForExit(patience), $"The game did not end. The log:\n{string.Join('\n', lines)}");

        // Only the wait without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        // Kill does not wait for the end, and the folder should go only once the process has
        // stopped using it.
        process.WaitForExit();
        process.Dispose();
        home.Delete(recursive: true);
    }

    private void record(object sender, DataReceivedEventArgs output)
    {
        // Null marks the end of a stream.
        if (output.Data is not null)
            lines.Enqueue(output.Data);
    }
}
