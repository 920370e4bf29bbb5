/*
 * Takes the game from the command line to its running loop. Main parses the options and hands them
 * to play, which starts the engine, opens the window, loads the first scene and stays in the loop
 * until the game ends. A LaunchException from any of these steps becomes a line on the error
 * stream and exit code 1.
 */
using System.Reflection;
using Ostral.Framework;

namespace Ostral.Desktop;

internal static class Program
{
    private const string FIRST_SCENE = "Launch";

    private static readonly (int width, int height) defaultSize = (1280, 720);

    internal static int Main(string[] arguments)
    {
        try
        {
            if (LaunchOptions.parse(arguments) is { } options)
                play(options);
            return 0;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine($"Ostral cannot start: {error.Message}");
            return 1;
        }
    }

    private static void play(LaunchOptions options)
    {
        // Without one nothing would answer the controls: the gamepad's screens have no pointer to fall back on.
        if (options.input == InputScheme.Gamepad && !GamepadReader.isAnyConnected())
            throw new LaunchException("--input gamepad was chosen, but no gamepad is connected.");

        // Subscribed before the engine starts, so that lines logged during the start are printed
        // too.
        Log.written += print;
        Engine.start(
            new EngineSettings
            {
                packFolders = [Folders.findPack(options.content)],
                componentAssemblies = [Assembly.Load("Ostral.Game")],
                dataFolder = Folders.data,
                cacheFolder = Folders.cache,
                isDev = options.isDev,
                inputScheme = options.input,
                seed = Random.Shared.Next(),
            }
        );

        string scene = options.scene ?? FIRST_SCENE;
        if (DebugGame.whyNotFirst(scene) is { } refusal)
            throw new LaunchException(refusal);

        (int width, int height) = options.size ?? (options.isFullscreen ? GameWindow.displaySize() : defaultSize);
        // A size given with --size wins even in fullscreen; the display's own size is used only
        // without one. Disposal runs in reverse, so the loop releases its graphics while the
        // window's context still exists.
        using var window = GameWindow.open(width, height, options.isFullscreen);
        using var loop = new GameLoop(window);
        Scenes.load(scene);
        loop.run();
    }

    private static void print(LogKind kind, string line)
    {
        if (kind == LogKind.Info)
            Console.WriteLine(line);
        else
            Console.Error.WriteLine($"{kind}: {line}");
    }
}
