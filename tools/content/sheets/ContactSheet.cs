/*
 * Turns names of pack resources into one picture made of labelled cells. The files of each name
 * are found and loaded one after another; a model gives a cell for each view, or for each frame of
 * its matching clips. Geometry is captured while the cells are made, so a cell's draw function
 * does not need the model to be still in its pose. layOut then runs those functions in parallel
 * and places the results in the order of the cells.
 */
using System.IO.Enumeration;
using SkiaSharp;

namespace Ostral.Content;

/// <summary>Lays out labelled pictures of models, templates, clips, images and sounds, loaded as the game loads them.</summary>
internal sealed class ContactSheet(SheetOptions options)
{
    private const int LINE_HEIGHT = 15;
    private const int GAP = 4;

    private static readonly string[] shownExtensions = [".glb", ".gltf", ".xml", ".png", ".wav"];

    /// <summary>Loading must be done in turn, but the drawing is put off and done side by side.</summary>
    private sealed record Cell(string title, string detail, Func<Picture> draw);

    /// <summary>The platform must be running on the pack.</summary>
    /// <param name="names">Resource paths, folders or patterns of the pack.</param>
    public Picture draw(string packFolder, IEnumerable<string> names)
    {
        List<Cell> cells = [];
        foreach (string name in names)
        {
            // The array finishes loading one name before the next begins. A single name without
            // cells stops the whole sheet.
            Cell[] found = [.. filesNamed(packFolder, name).SelectMany(cellsOf)];
            cells.AddRange(found.Length > 0 ? found : throw new FileNotFoundException($"'{name}' has nothing to show."));
        }
        return layOut(cells);
    }

    /// <summary>
    /// A name may be a full file name, a path without its extension, or a folder: models/rat takes
    /// models/rat.glb and, since * also crosses slashes, models/rat/old/a.png.
    /// </summary>
    private static IEnumerable<string> filesNamed(string packFolder, string name) =>
        Disk.filesUnder(packFolder)
            .Where(file => shownExtensions.Contains(Path.GetExtension(file)))
            .Where(file => matches([name, name + ".*", name.TrimEnd('/') + "/*"], file))
            .Order(StringComparer.Ordinal);

    private static bool matches(string[] patterns, string name) =>
        patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false));

    private IEnumerable<Cell> cellsOf(string file)
    {
        string path = Path.ChangeExtension(file, null);
        string title = Path.GetFileName(path);
        return Path.GetExtension(file) switch
        {
            ".png" => Resources.load<Texture>(path) is { } image
                ? [new Cell(title, $"{image.width} x {image.height}", () => FlatPreviews.image(image))]
                : [],
            ".wav" => Resources.load<AudioClip>(path) is { } sound
                ? [new Cell(title, FlatPreviews.describe(sound), () => FlatPreviews.sound(sound, options.cell))]
                : [],
            _ => modelAt(path) is not { } model ? []
            : options.clips.Length > 0 ? clipsFor(model).SelectMany(clip => framesOf(model, clip))
            : viewsOf(title, Surface.under(model)),
        };
    }

    /// <summary>
    /// XML whose root is not Object gives an empty holder, filled only if the path starts with
    /// scenes: scenes/caves/deep inspects the scene caves/deep. An unfilled holder has no
    /// triangles, so viewsOf makes no cell of it.
    /// </summary>
    private static SceneObject? modelAt(string path)
    {
        ResourceFile? xml = Resources.findFile(path, ".xml");
        if (xml is null || xml.attempt(xml.readXml)?.Name == "Object")
            return Resources.load<SceneObject>(path);

        SceneObject scene = SceneObject.createTemplate(Path.GetFileName(path));
        if (path.Split('/', 2) is ["scenes", var name])
        {
            foreach (SceneObject root in Scenes.inspect(name))
                root.transform.parent = scene.transform;
        }
        return scene;
    }

    private IEnumerable<Cell> viewsOf(string title, List<Surface> surfaces)
    {
        Shape all = Shape.combine(surfaces.Select(surface => surface.shape));
        if (all.triangleCount == 0)
            return [];

        Vector3 size = all.extent.max - all.extent.min;
        string detail = $"{all.triangleCount} tris  {size.X:0.0#} x {size.Y:0.0#} x {size.Z:0.0#} m";
        Vector3[] points = pointsOf(surfaces);
        // The views divide the full circle, starting at yaw: 4 views from 30 stand at 30, 120, 210
        // and 300 degrees.
        return Enumerable
            .Range(0, options.views)
            .Select(view => new Studio(options.cell, options.yaw + view * 360f / options.views, options.pitch))
            .Select(studio => new Cell(title, detail, () => studio.photograph(surfaces, points)));
    }

    private IEnumerable<AnimationClip> clipsFor(SceneObject model)
    {
        SceneObject? source = options.clipSource is null ? model : Resources.load<SceneObject>(options.clipSource);
        return (source?.getComponentsInChildren<ClipPlayer>(true) ?? [])
            .SelectMany(player => player.clips)
            .OfType<AnimationClip>()
            .Where(clip => matches(options.clips, clip.name));
    }

    /// <summary>Evenly spaced, but the frame nearest to each event is moved on to it and names it.</summary>
    private IEnumerable<Cell> framesOf(SceneObject model, AnimationClip clip)
    {
        // A loop's end leads back to its start, so its last frame stops one step short; other
        // clips end on their last moment. For 8 frames of a 2 s clip the step is 0.25 s in a loop
        // and 2/7 s otherwise. The 1 avoids a division by zero when a single frame is asked for.
        float step = clip.length / Math.Max(clip.wrapMode == ClipWrap.Loop ? options.frames : options.frames - 1, 1);
        var moments = Enumerable.Range(0, options.frames).Select(i => new ClipEvent(i * step, "")).ToArray();
        // With a step of 0.25 s, an event at 0.6 s replaces frame 2, which was at 0.5 s. Of two
        // events nearest to the same frame, the later in the list stays.
        foreach (ClipEvent raised in clip.events)
            moments[Math.Clamp((int)MathF.Round(raised.time / step), 0, moments.Length - 1)] = raised;

        // Posing moves the one shared model, so it is finished here, in turn, before the drawing
        // starts in parallel.
        List<Surface>[] frames = [.. moments.Select(moment => posed(model, clip, moment.time))];
        Vector3[] points = pointsOf(frames.SelectMany(frame => frame));
        var studio = new Studio(options.cell, options.yaw, options.pitch);
        return moments.Zip(
            frames,
            (at, frame) => new Cell(clip.name, $"{at.time:0.00} s  {at.name}", () => studio.photograph(frame, points))
        );
    }

    private static List<Surface> posed(SceneObject model, AnimationClip clip, float time)
    {
        // The list must be filled before the clip moves the bones; a lazy query would read the new
        // pose and restore that.
        var rest = model
            .getComponentsInChildren<Transform>(true)
            .Select(bone => (bone, bone.localPosition, bone.localRotation, bone.localScale))
            .ToList();
        clip.pose(model.transform, time);
        List<Surface> surfaces = Surface.under(model);
        foreach ((Transform bone, Vector3 position, Quaternion rotation, Vector3 scale) in rest)
            bone.setLocalPose(position, rotation, scale);
        return surfaces;
    }

    /// <summary>
    /// Without vertices this holds one zero point, because the users of the points call Aggregate
    /// and Max, which throw on an empty sequence.
    /// </summary>
    private static Vector3[] pointsOf(IEnumerable<Surface> surfaces) =>
        [.. surfaces.SelectMany(surface => surface.shape.vertices).Select(p => p.position).Distinct().DefaultIfEmpty()];

    private Picture layOut(List<Cell> cells)
    {
        // Unless columns is set, each clip or each model with several views fills a row. Otherwise
        // 10 cells make ceil(sqrt(15)) = 4 columns, and the row count below is rounded up to 3.
        int columns =
            options.columns
            ?? (
                options.clips.Length > 0 ? options.frames
                : options.views > 1 ? options.views
                : Math.Min((int)Math.Ceiling(Math.Sqrt(cells.Count * 1.5)), cells.Count)
            );
        (int width, int height) = (options.cell + GAP, options.cell + 2 * LINE_HEIGHT + 2 * GAP);
        var sheet = new Picture(columns * width, (cells.Count + columns - 1) / columns * height);
        sheet.canvas.Clear(Ink.toSkia(Palette.ink));

        Picture[] pictures = [.. cells.AsParallel().AsOrdered().Select(cell => cell.draw())];
        foreach ((int i, Picture picture) in pictures.Index())
        {
            (int x, int y) = (i % columns * width, i / columns * height);
            // The longer side fills the cell, so a 512 x 128 image is drawn 256 x 64 in a cell of
            // 256.
            float scale = options.cell / (float)Math.Max(picture.width, picture.height);
            sheet.fill(Figure.rect(x, y, options.cell, height - GAP), Palette.ink.lighter(0.1f));
            sheet.place(picture, x, y, picture.width * scale, picture.height * scale);
            label(sheet, cells[i].title, x, y + options.cell + LINE_HEIGHT, Palette.parchment);
            label(sheet, cells[i].detail, x, y + options.cell + 2 * LINE_HEIGHT, Palette.stone);
        }
        return sheet;
    }

    private static void label(Picture sheet, string text, int x, int baseline, Color color)
    {
        using var font = new SKFont(Typefaces.regular, LINE_HEIGHT - 3);
        using var paint = new SKPaint { Color = Ink.toSkia(color), IsAntialias = true };
        sheet.canvas.DrawText(text, x + GAP, baseline, SKTextAlign.Left, font, paint);
    }
}
