using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>
/// What a rule examines a pack with. The platform is running on the pack, and every error that it logs, such as those of
/// <see cref="ResourceFile.report(XObject, string)"/>, is a finding.
/// </summary>
public sealed class Checker
{
    private const string SCENES = "scenes/";

    private readonly string folder;
    private readonly Lazy<List<(ResourceFile file, XElement root)>> parsed;
    private readonly Lazy<List<(ResourceFile file, SceneObject root)>> built;

    private Checker(string folder)
    {
        this.folder = folder;
        parsed = new(() =>
            [.. from file in files(".xml") let root = file.attempt(file.readXml) where root != null select (file, root)]
        );
        built = new(() => [.. documents.SelectMany(d => rootsOf(d.file, d.root).Select(root => (d.file, root)))]);
    }

    /// <summary>Every XML file that is well formed, with line numbers.</summary>
    public IReadOnlyList<(ResourceFile file, XElement root)> documents => parsed.Value;

    /// <summary>The top objects of every scene and XML template. They are built but never wake.</summary>
    public IReadOnlyList<(ResourceFile file, SceneObject root)> roots => built.Value;

    /// <summary>Runs every rule, and returns the findings without repeats.</summary>
    public static List<string> check(string packFolder)
    {
        using var platform = new PlatformRun(packFolder);
        new Checker(packFolder).runRules();
        return platform.errors;
    }

    /// <summary>The pack's files with that extension, in order.</summary>
    public IEnumerable<ResourceFile> files(string extension) =>
        Disk.filesUnder(folder)
            .Where(name => name.EndsWith(extension, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name => new ResourceFile(name[..^extension.Length], extension, Path.Combine(folder, name)));

    /// <summary>Every component of a class in the scenes and XML templates, on inactive objects too.</summary>
    public IEnumerable<(ResourceFile file, T component)> components<T>()
        where T : Component =>
        roots.SelectMany(top => top.root.getComponentsInChildren<T>(true).Select(component => (top.file, component)));

    public void report(ResourceFile file, Component component, string message) =>
        file.report(0, $"{component.sceneObject.path}: {message}");

    private void runRules()
    {
        foreach (var rule in MarkedMethods.find<CheckAttribute>())
        {
            try
            {
                rule.CreateDelegate<Action<Checker>>()(this);
            }
            catch (Exception error)
            {
                Log.exception(MarkedMethods.nameOf(rule), error);
            }
        }
    }

    private IReadOnlyList<SceneObject> rootsOf(ResourceFile file, XElement root)
    {
        if (root.Name == "Object")
            return Resources.load<SceneObject>(file.path) is { } template ? [template] : [];

        // A file that others include may refer to their objects, so it is checked as a part of them.
        bool isScene = root.Name == "Scene" && file.path.StartsWith(SCENES) && !isIncluded(file);
        return isScene ? Scenes.inspect(file.path[SCENES.Length..]) : [];
    }

    private bool isIncluded(ResourceFile file) =>
        documents.SelectMany(d => d.root.Descendants("Include")).Any(e => e.Attribute("file")?.Value == file.path);
}
