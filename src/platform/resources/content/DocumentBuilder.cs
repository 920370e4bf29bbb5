/*
 * Turns the XML of a scene or template into objects in two passes, run by stepping build(). The
 * first walks the elements through buildContents, which creates objects, brings in templates and
 * included files, and notes each component's element in unread; the second hands those elements to
 * FieldReader. forScene leaves the stepping to its caller, while loadTemplate runs it to the end
 * at once. The walk is made of lazy iterators, so roots is complete only when the first pass has
 * finished.
 */
using System.Xml.Linq;

namespace Ostral.Platform;

/// <summary>Builds the objects of a scene or template file, outside the world. docs/scene-format.md has the format.</summary>
internal sealed class DocumentBuilder(ResourceFile mainFile, IReadOnlyList<XElement> topElements)
{
    /// <summary>
    /// Bounds nesting, so that a file which includes itself ends with a report instead of recursing
    /// for ever.
    /// </summary>
    private const int DEEPEST_INCLUDE = 8;

    private readonly List<SceneObject> builtRoots = [];
    /// <summary>
    /// Each element keeps the file it came from, so that a fault in an included component is
    /// reported against the included file.
    /// </summary>
    private readonly List<(Component component, XElement element, ResourceFile file)> unread = [];
    private int includeDepth;

    public IReadOnlyList<SceneObject> roots => builtRoots;

    public static DocumentBuilder forScene(ResourceFile file)
    {
        XElement root = file.readXml();
        return root.Name == "Scene" ? new(file, [.. root.Elements()]) : throw new FormatException("it is not a <Scene>");
    }

    /// <summary>Builds one object or component a step, and yields how far it has come.</summary>
    public IEnumerator<float> build()
    {
        // Included files make the true count unknown; the bar only has to keep moving.
        int expected = topElements.Sum(element => element.DescendantsAndSelf("Object").Count());
        int built = 0;
        foreach (SceneObject _ in buildContents(null, topElements, mainFile))
            yield return 0.7f * Maths.inverseLerp(0, expected, ++built);

        // Fields are read last, so that a reference may point forwards.
        for (int i = 0; i < unread.Count; i++)
        {
            var (component, element, file) = unread[i];
            // Paths start from the component's own object, and a "#Name" not found near it is
            // sought in all the roots.
            new FieldReader(file, path => ObjectPath.resolve(path, component.sceneObject, builtRoots)).read(component, element);
            // The second pass covers the range from 0.7 up: with 10 components, the fifth (i = 4)
            // yields 0.7 + 0.29 * 4 / 10 = 0.816.
            yield return 0.7f + 0.29f * i / unread.Count;
        }
    }

    [ResourceLoader(".xml")]
    private static SceneObject? loadTemplate(ResourceFile file)
    {
        XElement root = file.readXml();
        // Null tells Resources.read that the file is of another kind, so it goes on to the next
        // loader without a report.
        if (root.Name != "Object")
            return null;
        // A root without a name takes the file's. Written as an attribute, it is applied by fill
        // like any other.
        root.SetAttributeValue("name", root.Attribute("name")?.Value ?? file.name);
        var builder = new DocumentBuilder(file, [root]);
        for (IEnumerator<float> steps = builder.build(); steps.MoveNext(); ) { }
        // Null when the root's own template could not be loaded, as create then adds no root.
        return builder.roots.FirstOrDefault();
    }

    /// <summary>
    /// Carries out the elements in document order and yields each object as it is made. A null
    /// owner means the top level, where only Object and Include have a meaning.
    /// </summary>
    private IEnumerable<SceneObject> buildContents(SceneObject? owner, IEnumerable<XElement> elements, ResourceFile file)
    {
        // What the template or an included file brought, and no element has overridden yet.
        List<Component> inherited = owner is null ? [] : [.. owner.components];
        foreach (XElement element in elements)
        {
            IEnumerable<SceneObject> steps = [];
            if (element.Name == "Object")
                steps = fill(create(element, owner, file), element, file);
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

            foreach (SceneObject built in steps)
                yield return built;
        }
    }

    /// <summary>
    /// Makes an empty object or a copy of a template, leaving the shared template untouched. Only
    /// an object without a parent joins the roots. On null, already reported, fill skips the whole
    /// element.
    /// </summary>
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

    /// <summary>
    /// Applies the attributes at once, but the contents are built only as the result is enumerated,
    /// after the target itself is yielded. A faulty attribute is reported and the rest still apply.
    /// </summary>
    private IEnumerable<SceneObject> fill(SceneObject? target, XElement element, ResourceFile file)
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

    /// <summary>
    /// Builds the children of the included file's root for the same owner, as if they stood in
    /// place of the Include element. An empty path finds no file and is reported.
    /// </summary>
    private IEnumerable<SceneObject> include(SceneObject? owner, XElement element, List<Component> inherited, ResourceFile file)
    {
        string path = element.Attribute("file")?.Value ?? "";
        ResourceFile? included = includeDepth < DEEPEST_INCLUDE ? Resources.findFile(path, ".xml") : null;
        if (included?.attempt(included.readXml) is not { } root)
        {
            file.report(element, $"\"{path}\" cannot be included");
            yield break;
        }
        Component[] before = owner is null ? [] : [.. owner.components];
        includeDepth++;
        foreach (SceneObject built in buildContents(owner, root.Elements(), included))
            yield return built;
        includeDepth--;
        // What the file added counts as inherited from here on, so a later element of the same
        // class changes that component instead of adding a second.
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
        // Without a component attribute, the element removes a child object, and findChild reports
        // a missing one.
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
        // The exact class must match, and exists() passes over a component that an earlier Remove
        // destroyed.
        Component component = inherited.Find(each => each.GetType() == type && each.exists()) ?? owner.addComponent(type);
        // Each inherited component is overridden once: where a template brings one of a class and
        // two elements name that class, the first changes it and the second adds another.
        inherited.Remove(component);
        // Fields are read in this order, so where two elements fill one component, the later value
        // wins.
        unread.Add((component, element, file));
    }
}
