using System.Collections;
using System.Xml.Linq;
using Ostral.Data;

namespace Ostral.Content;

/// <summary>
/// What a rule examines a pack with. The platform is running on the pack, and every error that it logs, such as those of
/// <see cref="ResourceFile.report(XObject, string)"/>, is a finding.
/// </summary>
public sealed class Checker
{
    private const string SCENES = "scenes/";
    private const string DEFINITIONS = "Data/";

    private readonly string folder;
    private readonly Action<string>? onRemark;
    private readonly Lazy<List<(ResourceFile file, XElement root)>> parsed;
    private readonly Lazy<List<(ResourceFile file, SceneObject root)>> built;

    private Checker(string folder, Action<string>? onRemark)
    {
        this.folder = folder;
        this.onRemark = onRemark;
        parsed = new(() =>
            [.. from file in files(".xml") let root = file.attempt(file.readXml) where root != null select (file, root)]
        );
        built = new(() => [.. documents.SelectMany(d => rootsOf(d.file, d.root).Select(root => (d.file, root)))]);
    }

    /// <summary>Every XML file that is well formed, with line numbers.</summary>
    public IReadOnlyList<(ResourceFile file, XElement root)> documents => parsed.Value;

    /// <summary>The top objects of every scene and XML template. They are built but never wake.</summary>
    public IReadOnlyList<(ResourceFile file, SceneObject root)> roots => built.Value;

    /// <summary>The objects of each scene, at any depth, by the scene's name.</summary>
    public ILookup<string, (ResourceFile file, SceneObject obj)> sceneObjects =>
        field ??= (
            from top in roots
            where documents.Any(d => d.file == top.file && d.root.Name == "Scene")
            from transform in top.root.getComponentsInChildren<Transform>(true)
            select (top.file, transform.sceneObject)
        ).ToLookup(found => found.file.path[SCENES.Length..]);

    /// <summary>Runs every rule, and returns the findings without repeats.</summary>
    /// <param name="onRemark">Is given what is worth knowing but no fault.</param>
    public static List<string> check(string packFolder, Action<string>? onRemark = null)
    {
        using var platform = new PlatformRun(packFolder);
        loadDefinitions();
        new Checker(packFolder, onRemark).runRules();

        // The reference rules name each loot item that names no item, where it is written.
        platform.errors.Remove(DefinitionLoader.LOOT_NOT_VERIFIED);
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

    /// <summary>The elements of that name in the definition files.</summary>
    public IEnumerable<(ResourceFile file, XElement element)> definitions(string name) =>
        from document in documents
        where document.file.path.StartsWith(DEFINITIONS)
        from element in document.root.Descendants(name)
        select (document.file, element);

    /// <summary>Every value of a type that a component holds, in its lists and records too, with its field's name.</summary>
    public IEnumerable<(ResourceFile file, Component component, string name, T value)> values<T>() =>
        from found in components<Component>()
        from held in valuesIn(found.component)
        where held.value is T
        select (found.file, found.component, held.name, (T)held.value);

    public void remark(string line) => onRemark?.Invoke(line);

    public void report(ResourceFile file, Component component, string message) =>
        file.report(0, $"{component.sceneObject.path}: {message}");

    // The game lets a misspelt member pass; here it is a finding.
    private static void loadDefinitions()
    {
        DefinitionLoader.enumFellBack += objectTo;
        try
        {
            DefinitionLoader.loadDefinitions();
        }
        finally
        {
            DefinitionLoader.enumFellBack -= objectTo;
        }

        static void objectTo(EnumFallback fallback) => Log.error(fallback.ToString());
    }

    private static IEnumerable<(string name, object value)> valuesIn(object owner)
    {
        foreach (AuthoredMember member in AuthoredMember.allOf(owner.GetType()))
        {
            object? held = member.get(owner);
            foreach (object value in (held as IList ?? new[] { held }).OfType<object>())
            {
                yield return (member.name, value);
                if (value is Entity || !value.GetType().IsDefined(typeof(AuthoredAttribute), inherit: true))
                    continue;
                foreach (var inner in valuesIn(value))
                    yield return inner;
            }
        }
    }

    private void runRules()
    {
        Target.written =
        [
            .. from document in documents
            where document.file.path.StartsWith(DEFINITIONS)
            from element in document.root.Descendants()
            let id = element.Attribute("id")
            where id is not null
            select (element.Name.LocalName, id.Value),
        ];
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
