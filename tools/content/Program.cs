/*
 * Turns the command line into one of three actions on the content pack and returns an exit code.
 * Both check without a folder and sheet bring the pack up to date through build first, then do
 * their own work on it. Errors from each step go through report, which prints them and gives 0 or
 * 1, and Math.Max joins two steps so that a failure in either one shows.
 */
using System.CommandLine;
using System.Reflection;

namespace Ostral.Content;

/// <summary>The command line: build, check and sheet.</summary>
internal static class Program
{
    /// <summary>
    /// Single throws if the build did not embed exactly one such entry, and then no command can
    /// run.
    /// </summary>
    private static readonly string root = typeof(Program)
        .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "RepositoryRoot")
        .Value!;

    /// <summary>
    /// Must stay below root: static initializers run in the order of the text, and Path.Combine
    /// throws on null.
    /// </summary>
    private static readonly string packFolder = Path.Combine(root, "artifacts", "pack");

    private static int Main(string[] arguments) =>
        new RootCommand("Builds, checks and shows Ostral's content pack.") { buildCommand(), checkCommand(), sheetCommand() }
            .Parse(arguments)
            .Invoke();

    private static Command buildCommand()
    {
        var command = new Command("build", "Bring artifacts/pack up to date.");
        command.SetAction(_ => build());
        return command;
    }

    private static Command checkCommand()
    {
        // Without an argument the value is null, which selects the game's own pack; a folder that
        // does not exist is rejected while parsing.
        var folder = new Argument<DirectoryInfo>("DIR")
        {
            Description = "A pack to check in place of the game's own.",
            Arity = ArgumentArity.ZeroOrOne,
        }.AcceptExistingOnly();
        var command = new Command("check", "Load everything in a pack and report what is wrong.") { folder };
        // Arguments are evaluated from left to right, so the build comes first, and the check
        // still runs if the build reported errors.
        command.SetAction(parsed =>
            parsed.GetValue(folder) is { } chosen ? check(chosen.FullName) : Math.Max(build(), check(packFolder))
        );
        return command;
    }

    private static Command sheetCommand()
    {
        var command = new SheetCommand();
        string defaultOutput = Path.Combine(root, "artifacts", "screens", "sheet.png");
        // The sheet is made even after a build with errors, from whatever the pack folder then
        // holds.
        command.SetAction(parsed => Math.Max(build(), report(command.run(parsed, packFolder, defaultOutput))));
        return command;
    }

    private static int build()
    {
        var cache = new ContentCache(ContentCache.defaultFolder);
        var builder = new PackBuilder(Path.Combine(root, "content"), packFolder, cache, Console.Out);
        return report(builder.build(Recipe.findAll(SourceIndex.ofThisProgram(root))));
    }

    private static int check(string folder)
    {
        List<string> findings = Checker.check(folder, Console.WriteLine);
        int exitCode = report(findings);
        Console.WriteLine($"Checked {Disk.filesUnder(folder).Count()} files: {findings.Count} errors.");
        return exitCode;
    }

    // In the form that MSBuild recognises, so that a quiet build shows them too.
    private static int report(List<string> errors)
    {
        foreach (string error in errors)
            Console.Error.WriteLine($"content : error : {error}");
        // One and not the number of errors: Unix keeps only the low eight bits of an exit code, so
        // 256 would read as success.
        return errors.Count > 0 ? 1 : 0;
    }
}
