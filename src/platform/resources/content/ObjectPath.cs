namespace Ostral.Platform;

/// <summary>Follows a reference between objects of one document: "#Name", "." or "..", then any "/Child" steps.</summary>
internal static class ObjectPath
{
    public static SceneObject? resolve(string path, SceneObject from, IReadOnlyList<SceneObject> roots)
    {
        Transform? at = from.transform;
        foreach (string step in path.Split('/'))
        {
            at = step switch
            {
                _ when at is null => null,
                "." => at,
                ".." => at.parent,
                ['#', .. var name] => findNearest(name, at, roots),
                _ => at.findChild(step) ?? at.findDescendant(step),
            };
        }
        return at?.sceneObject;
    }

    /// <summary>Looks below the object, then below each of its ancestors in turn, then everywhere.</summary>
    private static Transform? findNearest(string name, Transform from, IReadOnlyList<SceneObject> roots)
    {
        for (Transform? scope = from; scope is not null; scope = scope.parent)
        {
            if (findWithin(name, scope) is { } near)
                return near;
        }
        return roots.Select(root => findWithin(name, root.transform)).FirstOrDefault(found => found is not null);
    }

    private static Transform? findWithin(string name, Transform scope) =>
        scope.sceneObject.name == name ? scope : scope.findChild(name) ?? scope.findDescendant(name);
}
