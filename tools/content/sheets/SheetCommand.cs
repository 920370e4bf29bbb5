/*
 * Declares the command line of the sheet command and carries it out. The constructor registers the
 * arguments; run turns their parsed values into SheetOptions, starts the platform on the pack, has
 * a ContactSheet drawn, writes it to a file and prints the file's path. An IOException is logged,
 * and the errors that the platform gathered go back to the caller.
 */
using System.CommandLine;

namespace Ostral.Content;

/// <summary>The arguments of <c>sheet</c>.</summary>
internal sealed class SheetCommand : Command
{
    /// <summary>
    /// The help texts and the fallbacks in run both read these, so the two agree.
    /// </summary>
    private static readonly SheetOptions defaults = new();

    private readonly Argument<string[]> names = new("NAME")
    {
        Description = "Resource paths, folders or patterns of the pack: models, templates, scenes, images, sounds.",
        Arity = ArgumentArity.OneOrMore,
    };
    private readonly Option<string> output = new("--out") { Description = "The PNG to write [artifacts/screens/sheet.png]." };
    private readonly Option<int?> cell = count("--cell", $"The side of a picture in pixels [{defaults.cell}].");
    private readonly Option<int?> columns = count("--columns", "Pictures in a row.");
    /// <summary>
    /// Has no effect together with --clip, which shows its frames from one side.
    /// </summary>
    private readonly Option<int?> views = count("--views", "From how many sides each model is seen.");
    private readonly Option<int?> frames = count("--frames", $"Pictures of each clip [{defaults.frames}].");
    private readonly Option<float?> yaw = new("--yaw") { Description = "Degrees round from the model's front." };
    private readonly Option<float?> pitch = new("--pitch") { Description = "Degrees above the horizon." };
    private readonly Option<string> clips = new("--clip") { Description = "Clips to play, such as \"Walk,Attack*\"." };
    private readonly Option<string> clipSource = new("--from") { Description = "Another model that has the clips." };

    public SheetCommand()
        : base("sheet", "Draw labelled pictures of things in the pack on one image.")
    {
        Arguments.Add(names);
        foreach (Option option in (Option[])[output, cell, columns, views, yaw, pitch, clips, clipSource, frames])
            Options.Add(option);
    }

    /// <summary>Returns the errors that were met on the way.</summary>
    public List<string> run(ParseResult parsed, string packFolder, string defaultOutput)
    {
        // An option that was not given reads as null and takes its default; columns stays null so
        // that the layout chooses. The names in --clip are split at commas without trimming.
        var options = new SheetOptions
        {
            cell = parsed.GetValue(cell) ?? defaults.cell,
            columns = parsed.GetValue(columns),
            views = parsed.GetValue(views) ?? defaults.views,
            yaw = parsed.GetValue(yaw) ?? defaults.yaw,
            pitch = parsed.GetValue(pitch) ?? defaults.pitch,
            clips = parsed.GetValue(clips)?.Split(',') ?? [],
            clipSource = parsed.GetValue(clipSource),
            frames = parsed.GetValue(frames) ?? defaults.frames,
        };

        // Must come before the drawing, which loads its resources from the running platform.
        using var platform = new PlatformRun(packFolder);
        try
        {
            string file = Path.GetFullPath(parsed.GetValue(output) ?? defaultOutput);
            // The sheet is fully drawn and encoded before replace is called, so a failed drawing
            // leaves an earlier file alone.
            Disk.replace(file, new ContactSheet(options).draw(packFolder, parsed.GetRequiredValue(names)).toBytes());
            Console.WriteLine(file);
        }
        catch (IOException error)
        {
            Log.error(error.Message);
        }
        return platform.errors;
    }

    /// <summary>
    /// Zero must not get through: columns is a divisor in the layout, and no views or frames would
    /// leave nothing to draw.
    /// </summary>
    private static Option<int?> count(string name, string description)
    {
        var option = new Option<int?>(name) { Description = description };
        option.Validators.Add(result =>
        {
            // Text that is not an integer passes here; the option's own conversion to int reports
            // it.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int value) && value < 1)
                result.AddError($"{name} must be at least 1.");
        });
        return option;
    }
}
