/*
 * Turns the command line into one checked record, or into a LaunchException whose message Program
 * prints. parse lets System.CommandLine split the arguments, then parseSize and parseInput check
 * the texts that the library takes as plain strings. The content folder and the scene name pass
 * through unchecked; Program's play has them looked up later.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Ostral.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(
    (int width, int height)? size,
    bool isFullscreen,
    InputScheme input,
    string? content,
    bool isDev,
    string? scene
)
{
    private const int SMALLEST_SIDE = 200;
    private const int LARGEST_SIDE = 8192;

    /// <summary>Null when the command line only asked for help or the version, which has then been printed.</summary>
    /// <exception cref="LaunchException">An option is unknown or has a bad value.</exception>
    public static LaunchOptions? parse(string[] arguments)
    {
        var size = new Option<string>("--size")
        {
            Description = "The size of the picture in pixels.",
            HelpName = "WxH",
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the display." };
        var input = new Option<string>("--input") { Description = "The controls.", HelpName = "mouse|touch|gamepad" };
        var content = new Option<string>("--content") { Description = "Play another content pack.", HelpName = "DIR" };
        var dev = new Option<bool>("--dev") { Description = "Switch on the developer's aids." };
        var scene = new Option<string>("--scene") { Description = "Open this scene first.", HelpName = "NAME" };
        var command = new RootCommand("Ostral, a role-playing game.") { size, fullscreen, input, content, dev, scene };

        ParseResult result = command.Parse(arguments);
        // Errors come before the action, because the library also sets an action for a failed
        // parse, which would then pass for a request for help. Only the first error is reported.
        if (result.Errors is [ParseError first, ..])
            throw new LaunchException($"{first.Message} Try --help.");
        // The command has no action of its own, so one found here belongs to the built-in help or
        // version option.
        if (result.Action is not null)
        {
            result.Invoke();
            return null;
        }

        return new LaunchOptions(
            result.GetValue(size) is { } text ? parseSize(text) : null,
            result.GetValue(fullscreen),
            parseInput(result.GetValue(input)),
            result.GetValue(content),
            result.GetValue(dev),
            result.GetValue(scene)
        );
    }

    /// <summary>
    /// Exactly two parts are accepted: "1280x720" gives (1280, 720), while "1280", "1280x" and
    /// "1x2x3" all end in the exception.
    /// </summary>
    private static (int, int) parseSize(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && parseSide(across) is { } width
        && parseSide(down) is { } height
            ? (width, height)
            : throw new LaunchException(
                $"--size takes WxH with sides from {SMALLEST_SIDE} to {LARGEST_SIDE}, such as 1280x720, not '{text}'."
            );

    /// <summary>
    /// Null stands for text that is no whole number as well as for a side out of range; both limits
    /// are allowed, so 200 passes and 199 does not.
    /// </summary>
    private static int? parseSide(string text) =>
        int.TryParse(text, out int side) && side is >= SMALLEST_SIDE and <= LARGEST_SIDE ? side : null;

    /// <summary>
    /// A missing option means the mouse. The match is case-sensitive, so "Touch" is refused.
    /// </summary>
    private static InputScheme parseInput(string? text) =>
        text switch
        {
            null or "mouse" => InputScheme.Mouse,
            "touch" => InputScheme.Touch,
            "gamepad" => InputScheme.Gamepad,
            _ => throw new LaunchException($"--input takes mouse, touch or gamepad, not '{text}'."),
        };
}
