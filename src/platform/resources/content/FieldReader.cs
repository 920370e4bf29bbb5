/*
 * Sets the members of an object from the attributes and child elements of an XML element. read
 * passes each to assign, which finds the AuthoredMember and stores what readText or readElement
 * makes of it. readElement calls read again for a nested record, so records may nest to any depth.
 * Faults are thrown as exceptions from below and reported in assign, which lets the remaining
 * fields go on.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Ostral.Platform;

/// <summary>Fills a component or a record from an XML element. A faulty field is reported and keeps its value.</summary>
/// <param name="findObject">Resolves a reference to an object of the same document, where there are any.</param>
public sealed class FieldReader(ResourceFile file, Func<string, SceneObject?>? findObject = null)
{
    /// <summary>
    /// Names the subclass of a record to create; read skips this attribute, so it is not taken for
    /// a field.
    /// </summary>
    private const string SUBCLASS = "class";

    public void read(object target, XElement element)
    {
        foreach (XAttribute attribute in element.Attributes().Where(attribute => attribute.Name != SUBCLASS))
            assign(target, attribute, attribute.Name, member => readText(member.type, attribute.Value));
        // The current value goes along, so that a nested record keeps the fields its element does
        // not mention.
        foreach (XElement child in element.Elements())
            assign(target, child, child.Name, member => readElement(member.type, child, member.get(target)));
    }

    private void assign(object target, XObject source, XName name, Func<AuthoredMember, object?> readValue)
    {
        if (AuthoredMember.find(target.GetType(), name.LocalName) is not { } member)
        {
            file.report(source, $"{target.GetType().Name} has no field \"{name}\" that content can set");
            return;
        }
        try
        {
            // Storing the result is needed even for a record changed in place: a struct came from
            // get as a boxed copy.
            member.set(target, readValue(member));
        }
        catch (Exception error) when (error is FormatException or OverflowException or TargetInvocationException)
        {
            // A property setter's own exception arrives wrapped by reflection, so the innermost
            // message is the useful one.
            file.report(source, $"{target.GetType().Name}.{name}: {error.GetBaseException().Message}");
        }
    }

    private object? readText(Type type, string text)
    {
        if (ContentTypes.itemTypeOf(type) is { } itemType)
        {
            // Empty text is an empty list, but an empty item is kept: "1,,3" for an int[] gives 1,
            // 0, 3.
            string[] items = text == "" ? [] : text.Split(',', StringSplitOptions.TrimEntries);
            return ContentTypes.createList(type, Array.ConvertAll(items, item => readText(itemType, item)));
        }
        if (text == "" && type != typeof(string))
            return null;
        return ContentTypes.isReference(type) ? readReference(type, text) : ValueText.read(type, text);
    }

    private object? readElement(Type type, XElement element, object? current)
    {
        // Child elements are the items, whatever their names; without any, the text is read as a
        // comma-separated list.
        if (ContentTypes.itemTypeOf(type) is { } itemType && element.HasElements)
            return ContentTypes.createList(type, [.. element.Elements().Select(item => readElement(itemType, item, null))]);
        // A record holding only text is read as a plain value or reference, while an empty element
        // still makes a record.
        if (!ContentTypes.isRecord(type) || !(element.HasAttributes || element.HasElements || element.Value == ""))
            return readText(type, element.Value);

        if (element.Attribute(SUBCLASS)?.Value is { } subclass)
        {
            type = ContentTypes.findRecord(type, subclass) ?? throw new FormatException($"\"{subclass}\" is no {type.Name}");
            // A named subclass starts from a new object, dropping the values of the current one.
            current = null;
        }
        if (current is null && type.IsAbstract)
            throw new FormatException($"say which kind of {type.Name} with {SUBCLASS}=\"...\"");
        current ??= ContentTypes.create(type);
        read(current, element);
        return current;
    }

    private object readReference(Type type, string text)
    {
        // The text is not empty here, since readText has already turned that into null. A first
        // '#' or '.' means an object of this document, anything else a path in the pack.
        if (text[0] is not ('#' or '.'))
            return Resources.load(type, text) ?? throw new FormatException($"there is no {type.Name} \"{text}\" in the pack");

        string[] pathAndClass = text.Split(':', 2);
        SceneObject found = findObject?.Invoke(pathAndClass[0]) ?? throw new FormatException($"there is no object \"{text}\"");
        if (type == typeof(SceneObject))
            return found;
        // A class after the colon picks the component: "#Lamp:Light" finds the object Lamp, then
        // its Light. Without one, the field's type decides.
        Type? wanted = pathAndClass.Length == 2 ? ContentTypes.findComponent(pathAndClass[1]) : type;
        return (wanted?.IsAssignableTo(type) == true ? found.getComponent(wanted) : null)
            ?? throw new FormatException($"\"{text}\" has no {type.Name}");
    }
}
