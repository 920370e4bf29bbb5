namespace Ostral.Pad;

/// <summary>
/// Plays the game with a gamepad that is not there: SDL's virtual one, worked by the commands read from the standard
/// input, or from a file or named pipe given with <c>--commands PATH</c>. A pipe is read again each time a writer has
/// closed it, so that each command of a script can be sent as it is wanted. Every other option goes to the game.
/// </summary>
internal static class Program
{
    private const string COMMANDS_OPTION = "--commands";

    private static int Main(string[] arguments)
    {
        int at = Array.IndexOf(arguments, COMMANDS_OPTION);
        if (at == arguments.Length - 1)
        {
            Console.Error.WriteLine($"{COMMANDS_OPTION} takes the path of a file or a named pipe.");
            return 1;
        }

        string? path = at < 0 ? null : arguments[at + 1];
        string[] forGame = at < 0 ? arguments : [.. arguments[..at], .. arguments[(at + 2)..]];
        using var pad = VirtualPad.attach();
        var commands = new PadCommands(pad, Thread.Sleep);
        new Thread(() => follow(commands, path)) { IsBackground = true, Name = "Pad commands" }.Start();
        return Desktop.Program.Main(forGame);
    }

    private static void follow(PadCommands commands, string? path)
    {
        if (path is null)
        {
            runAll(commands, Console.In);
            return;
        }

        try
        {
            bool isPipe;
            do
            {
                using var file = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read));
                isPipe = !file.BaseStream.CanSeek;
                runAll(commands, file);
            } while (isPipe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Pad: cannot read {path}: {error.Message}");
        }
    }

    private static void runAll(PadCommands commands, TextReader lines)
    {
        while (lines.ReadLine() is { } line)
        {
            try
            {
                commands.run(line);
            }
            catch (FormatException error)
            {
                Console.Error.WriteLine($"Pad: {error.Message}");
            }
        }
    }
}
