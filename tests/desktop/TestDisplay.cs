using System.Diagnostics;

namespace Ostral.Desktop.Tests;

/// <summary>An X display for window tests: the user's if there is one, otherwise a private Xvfb.</summary>
public sealed class TestDisplay : IDisposable
{
    private readonly Process? server;

    /// <summary>Skips the running test when there can be no display; in CI it fails instead.</summary>
    public TestDisplay()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        requireTool("xdotool");
        requireTool("xwd");
        if (!string.IsNullOrEmpty(existing))
        {
            name = existing;
            return;
        }

        requireTool("Xvfb");
        server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x1000x24 -nolisten tcp -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        server.BeginErrorReadLine();
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string name { get; }

    public bool isPrivate => server is not null;

    /// <summary>Runs an X client to its end and returns what it printed.</summary>
    public byte[] run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = name },
        };
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"Failed: {tool} {string.Join(' ', arguments)}");
        return output.ToArray();
    }

    public void Dispose()
    {
        if (server is null)
            return;

        // Asked rather than killed, the server removes its socket.
        run("sh", "-c", $"kill {server.Id}");
        server.WaitForExit();
        server.Dispose();
    }

    private static void requireTool(string tool)
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        if (folders.Any(folder => File.Exists(Path.Combine(folder, tool))))
            return;

        string reason = $"Window tests need {tool}, which is not installed.";
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")), reason);
        Assert.Fail(reason);
    }
}
