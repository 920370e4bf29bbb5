using System.Text;

namespace Ostral.Desktop.Tests;

/// <summary>
/// The real executable in a real window, driven by X input. Pixels count from the window's top left. Use it in a
/// <c>[SkippableFact]</c>.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    public const int LEFT_BUTTON = 1;
    public const int RIGHT_BUTTON = 3;

    private readonly TestDisplay display = new();
    private readonly string window;

    public WindowedGame(string[] options, params (string name, string value)[] environment)
    {
        process = new GameProcess(typeof(GameWindow), display.name, options, environment);
        try
        {
            process.waitForLog(GameLoop.RUNNING_MESSAGE);
            window = xdotool("search", "--all", "--onlyvisible", "--pid", process.id, "--name", GameWindow.TITLE)
                .Trim();
            xdotool("windowfocus", "--sync", window);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameProcess process { get; }

    /// <summary>Presses and releases with no pause between, which is far shorter than a frame.</summary>
    public void click(int x, int y, int button = LEFT_BUTTON) =>
        xdotool("mousemove", "--window", window, x, y, "mousedown", button, "mouseup", button);

    public void moveMouse(int x, int y) => xdotool("mousemove", "--window", window, x, y);

    /// <summary>Keys go by their X names: "w", "Return", "Escape".</summary>
    public void press(string key) => xdotool("key", key);

    public void type(string text) => xdotool("type", "--", text);

    public void resize(int width, int height) => xdotool("windowsize", "--sync", window, width, height);

    public string xdotool(params object[] arguments) =>
        Encoding.UTF8.GetString(display.run("xdotool", [.. arguments.Select(argument => $"{argument}")]));

    public Screenshot capture() => Screenshot.fromWindowDump(display.run("xwd", "-silent", "-nobdrs", "-id", window));

    /// <summary>Waits until the window shows something, and keeps the last picture whether it did or not.</summary>
    public Screenshot waitForPicture(string name, Func<Screenshot, bool> isExpected)
    {
        Screenshot? last = null;
        try
        {
            process.waitUntil(() => isExpected(last = capture()), $"the picture \"{name}\"");
            return last!;
        }
        finally
        {
            last?.save(name);
        }
    }

    /// <summary>Asks the game to end, as a desktop does on logging out, and returns its exit code.</summary>
    public int close()
    {
        display.run("sh", "-c", $"kill {process.id}");
        return process.waitForExit();
    }

    public void Dispose()
    {
        process.Dispose();
        display.Dispose();
    }
}
