/*
 * Works in two passes over an object tree. copyTree makes all objects and components and records
 * each original with its copy; only then does copyMembers carry over the authored values, so that
 * a reference to a later part of the tree already finds its copy. Records and lists inside the
 * values are copied in depth, through copyValue.
 */
using System.Collections;

namespace Ostral.Platform;

/// <summary>
/// Copies an object tree with what content can set on its components. References into the tree follow it to the
/// copy; references to anything else stay as they are.
/// </summary>
internal sealed class Cloner
{
    /// <summary>
    /// Compared by reference, so two records with equal contents remain two.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component original, Component copy)> components = [];

    /// <summary>The copy, as a template that has yet to be placed.</summary>
    public static SceneObject copy(SceneObject original)
    {
        var cloner = new Cloner();
        SceneObject root = cloner.copyTree(original, null);
        foreach (var (from, to) in cloner.components)
            cloner.copyMembers(from, to);
        return root;
    }

    private SceneObject copyTree(SceneObject original, Transform? parent)
    {
        SceneObject copy = parent is null ? SceneObject.createTemplate(original.name) : new(original.name, parent);
        (copy.tag, copy.layer, copy.active) = (original.tag, original.layer, original.active);
        Transform pose = original.transform;
        copy.transform.setLocalPose(pose.localPosition, pose.localRotation, pose.localScale);
        copies[original] = copy;
        copies[pose] = copy.transform;

        foreach (Component component in original.components)
        {
            // A component about to be destroyed gets no twin, and references to it keep pointing
            // to the original.
            if (component.isDoomed)
                continue;
            Component twin = copy.addComponent(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (Transform child in pose.children)
            copyTree(child.sceneObject, copy.transform);
        return copy;
    }

    private object copyMembers(object from, object to)
    {
        foreach (AuthoredMember member in AuthoredMember.allOf(from.GetType()))
            member.set(to, copyValue(member.get(from)));
        return to;
    }

    private object? copyValue(object? value)
    {
        if (value is null or string)
            return value;
        // Comes before the Entity test, which would otherwise leave references into the tree
        // pointing at the original.
        if (copies.TryGetValue(value, out object? known))
            return known;
        if (value is IList list)
            return copyList(list);
        if (value is Entity || !ContentTypes.isRecord(value.GetType()))
            return value;
        // The new record is registered before its members are copied, so a cycle ends here and a
        // record used twice stays shared.
        return copyMembers(value, copies[value] = ContentTypes.create(value.GetType()));
    }

    /// <summary>
    /// Lists are not recorded in copies, so a list that two members share becomes two lists, though
    /// their items still follow the tree.
    /// </summary>
    private IList copyList(IList list)
    {
        var items = new object?[list.Count];
        for (int i = 0; i < items.Length; i++)
            items[i] = copyValue(list[i]);
        return ContentTypes.createList(list.GetType(), items);
    }
}
