using System.Xml.Linq;

namespace Ostral.Platform;

/// <summary>Builds the objects of a scene or template file, outside the world. docs/scene-format.md has the format.</summary>
internal sealed class DocumentBuilder(ResourceFile mainFile, IReadOnlyList<XElement> topElements)
{
    private const int DEEPEST_INCLUDE = 8;

    private readonly List<SceneObject> builtRoots = [];
    private readonly IReadOnlyList<XElement> topElements = topElements;
    private readonly List<(Component component, XElement element, ResourceFile file)> unread = [];
    private int includeDepth;
    private int expected;

    /// <summary>The templates that are to be built in steps, each with its file, or null where there is no such file.</summary>
    private readonly Dictionary<string, (ResourceFile file, DocumentBuilder? template)?> foreseen = [];

    public IReadOnlyList<SceneObject> roots => builtRoots;

    public static DocumentBuilder forScene(ResourceFile file, bool buildsTemplatesInSteps = false)
    {
        XElement root = file.readXml();
        return root.Name == "Scene"
            ? new(file, [.. root.Elements()]) { buildsTemplatesInSteps = buildsTemplatesInSteps }
            : throw new FormatException("it is not a <Scene>");
    }

    /// <summary>
    /// Whether a template that no one has loaded yet is built here a step at a time, as the scene's own objects are,
    /// before the object that first uses it: behind the loading bar, a large one such as a land's ground would otherwise
    /// be built within a single step.
    /// </summary>
    public bool buildsTemplatesInSteps { get; init; }

    /// <summary>Whether this is a template, whose fields are read among the steps of the scene that first uses it.</summary>
    private bool isTemplate { get; init; }

    /// <summary>Builds one object or component a step, and yields how far it has come.</summary>
    public IEnumerator<float> build()
    {
        // Included files and templates built in steps add to the count as they are met; the bar only has to keep moving.
        expected = countSteps(topElements, withComponents: isTemplate) + foreseeTemplates(topElements);
        int built = 0;
        foreach (SceneObject? _ in buildContents(null, topElements, mainFile))
            yield return 0.7f * Maths.inverseLerp(0, expected, ++built);

        // Fields are read last, so that a reference may point forwards.
        for (int i = 0; i < unread.Count; i++)
        {
            var (component, element, file) = unread[i];
            new FieldReader(file, path => ObjectPath.resolve(path, component.sceneObject, builtRoots)).read(component, element);
            yield return 0.7f + 0.29f * i / unread.Count;
        }
    }

    [ResourceLoader(".xml")]
    private static SceneObject? loadTemplate(ResourceFile file)
    {
        if (forTemplate(file) is not { } builder)
            return null;
        for (IEnumerator<float> steps = builder.build(); steps.MoveNext(); ) { }
        return builder.roots.FirstOrDefault();
    }

    private static DocumentBuilder? forTemplate(ResourceFile file, bool buildsTemplatesInSteps = false)
    {
        XElement root = file.readXml();
        if (root.Name != "Object")
            return null;
        root.SetAttributeValue("name", root.Attribute("name")?.Value ?? file.name);
        return new DocumentBuilder(file, [root]) { isTemplate = true, buildsTemplatesInSteps = buildsTemplatesInSteps };
    }

    private static bool isObject(XElement element) => element.Name == "Object" || element.Name == "Child";

    // The objects and children of templates, each of which is a step, and with them the components, whose fields are a
    // step each.
    private static int countSteps(IEnumerable<XElement> elements, bool withComponents) =>
        elements
            .SelectMany(element => element.DescendantsAndSelf())
            .Count(each =>
                isObject(each)
                || withComponents
                    && each.Parent is { } owner
                    && isObject(owner)
                    && each.Name != "Include"
                    && each.Name != "Remove"
            );

    /// <summary>
    /// Makes ready the templates, not loaded yet, that the elements use and that are built here in steps, so that their
    /// steps are foreseen from the start; a template's own templates are foreseen once it begins.
    /// </summary>
    private int foreseeTemplates(IEnumerable<XElement> elements)
    {
        if (!buildsTemplatesInSteps)
            return 0;
        string[] paths =
        [
            .. elements
                .SelectMany(element => element.DescendantsAndSelf("Object"))
                .Select(element => element.Attribute("template")?.Value)
                .OfType<string>()
                .Distinct()
                .Where(path => !Resources.isLoaded(typeof(SceneObject), path) && !foreseen.ContainsKey(path)),
        ];
        int steps = 0;
        foreach (string path in paths)
        {
            ResourceFile? file = Resources.findFile(path, ".xml");
            DocumentBuilder? template = file?.attempt(() => forTemplate(file, buildsTemplatesInSteps: true));
            foreseen[path] = file is null ? null : (file, template);
            steps += template is null ? 0 : countSteps(template.topElements, withComponents: true);
        }
        return steps;
    }

    /// <summary>
    /// Builds the template of an object a step at a time, if that is wanted and no one has loaded it yet, and leaves it
    /// loaded for the object to find. What it yields are the template's steps, not objects of this document.
    /// </summary>
    private IEnumerable<SceneObject?> readTemplateInSteps(XElement element)
    {
        Type kind = typeof(SceneObject);
        if (element.Attribute("template")?.Value is not { } path || !foreseen.Remove(path, out var ready))
            yield break;
        if (ready is not ({ } file, { } template) || Resources.isLoaded(kind, path) || !Resources.startReading(kind, path))
            yield break;

        int counted = countSteps(template.topElements, withComponents: true);
        bool? isBuilding = true;
        try
        {
            using IEnumerator<float> steps = template.build();
            while (isBuilding == true)
            {
                // A template that cannot be read is reported and left out, as when it is loaded at once.
                isBuilding = file.attempt<object>(() => steps.MoveNext()) as bool?;
                if (isBuilding != true)
                    break;
                expected += template.expected - counted;
                counted = template.expected;
                yield return null;
            }
            Resources.finishReading(kind, path, isBuilding is null ? null : template.roots.FirstOrDefault());
        }
        finally
        {
            // A load that is cancelled part of the way leaves the template to whoever asks for it next.
            if (isBuilding == true)
                Resources.abandonReading(kind, path);
        }
    }

    private IEnumerable<SceneObject?> buildContents(SceneObject? owner, IEnumerable<XElement> elements, ResourceFile file)
    {
        // What the template or an included file brought, and no element has overridden yet.
        List<Component> inherited = owner is null ? [] : [.. owner.components];
        foreach (XElement element in elements)
        {
            IEnumerable<SceneObject?> steps = [];
            if (element.Name == "Object")
            {
                foreach (SceneObject? step in readTemplateInSteps(element))
                    yield return step;
                steps = fill(create(element, owner, file), element, file);
            }
            else if (element.Name == "Include")
                steps = include(owner, element, inherited, file);
            else if (owner is null)
                file.report(element, $"<{element.Name}> belongs inside an <Object>");
            else if (element.Name == "Child")
                steps = fill(findChild(owner, element, file), element, file);
            else if (element.Name == "Remove")
                remove(owner, element, file);
            else
                addComponent(owner, element, inherited, file);

            foreach (SceneObject? built in steps)
                yield return built;
        }
    }

    private SceneObject? create(XElement element, SceneObject? parent, ResourceFile file)
    {
        SceneObject? made = null;
        if (element.Attribute("template")?.Value is not { } path)
            made = SceneObject.createTemplate("Object");
        else if (Resources.load<SceneObject>(path) is { } template)
            made = Cloner.copy(template);
        else
            file.report(element, $"there is no template \"{path}\" in the pack");

        if (parent is not null)
            made?.transform.link(parent.transform);
        else if (made is not null)
            builtRoots.Add(made);
        return made;
    }

    private IEnumerable<SceneObject?> fill(SceneObject? target, XElement element, ResourceFile file)
    {
        if (target is null)
            return [];
        foreach (XAttribute attribute in element.Attributes())
        {
            try
            {
                ObjectAttributes.apply(target, attribute);
            }
            catch (FormatException error)
            {
                file.report(attribute, $"{attribute.Name}: {error.Message}");
            }
        }
        return buildContents(target, element.Elements(), file).Prepend(target);
    }

    private IEnumerable<SceneObject?> include(SceneObject? owner, XElement element, List<Component> inherited, ResourceFile file)
    {
        string path = element.Attribute("file")?.Value ?? "";
        ResourceFile? included = includeDepth < DEEPEST_INCLUDE ? Resources.findFile(path, ".xml") : null;
        if (included?.attempt(included.readXml) is not { } root)
        {
            file.report(element, $"\"{path}\" cannot be included");
            yield break;
        }
        Component[] before = owner is null ? [] : [.. owner.components];
        expected += countSteps(root.Elements(), withComponents: isTemplate) + foreseeTemplates(root.Elements());
        includeDepth++;
        foreach (SceneObject? built in buildContents(owner, root.Elements(), included))
            yield return built;
        includeDepth--;
        inherited.AddRange(owner?.components.ToArray().Except(before) ?? []);
    }

    private static SceneObject? findChild(SceneObject owner, XElement element, ResourceFile file)
    {
        string path = element.Attribute("path")?.Value ?? "";
        Transform? child = owner.transform.findChild(path) ?? owner.transform.findDescendant(path);
        if (child is null)
            file.report(element, $"{owner.name} has no child \"{path}\"");
        return child?.sceneObject;
    }

    private static void remove(SceneObject owner, XElement element, ResourceFile file)
    {
        if (element.Attribute("component")?.Value is not { } name)
            findChild(owner, element, file)?.destroyNow();
        else if (ContentTypes.findComponent(name) is { } type && owner.getComponent(type) is { } component)
            component.destroyNow();
        else
            file.report(element, $"{owner.name} has no {name} to remove");
    }

    private void addComponent(SceneObject owner, XElement element, List<Component> inherited, ResourceFile file)
    {
        if (ContentTypes.findComponent(element.Name.LocalName) is not { } type)
        {
            file.report(element, $"there is no component <{element.Name}>");
            return;
        }
        Component component = inherited.Find(each => each.GetType() == type && each.exists()) ?? owner.addComponent(type);
        inherited.Remove(component);
        unread.Add((component, element, file));
    }
}
