/*
 * Searches the loaded scenes from Scenes.roots downwards, leaving out inactive branches.
 * Single-object lookups share findFirst and findBelow, which stop at the first match, while the
 * plural ones gather everything through collectComponentsInChildren. Nothing is cached, so each
 * call walks the scene again.
 */
namespace Ostral.Platform;

public sealed partial class SceneObject
{
    /// <summary>The first active object of that name, in any loaded scene.</summary>
    public static SceneObject? find(string name) =>
        findFirst(name, static (each, name) => (each.searchName ?? each.name) == name);

    public static SceneObject? findWithTag(string tag) => findFirst(tag, static (each, tag) => each.tag == tag);

    /// <summary>
    /// Every object contributes its one Transform to the list, so each active object is tested
    /// once.
    /// </summary>
    public static List<SceneObject> findAllWithTag(string tag) =>
        [.. findComponents<Transform>().Select(each => each.sceneObject).Where(each => each.tag == tag)];

    /// <summary>The first <typeparamref name="T"/> on any active object. It walks the world, so keep the answer.</summary>
    public static T? findComponent<T>()
        where T : class => findFirst("", static (each, _) => each.getComponent<T>() is not null)?.getComponent<T>();

    public static List<T> findComponents<T>()
        where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in Scenes.roots)
        {
            // collectComponentsInChildren checks the switches of children but not of the object it
            // starts from, so the root is checked here.
            if (root.active)
                root.collectComponentsInChildren(found);
        }
        return found;
    }

    /// <summary>
    /// The text is passed alongside the test so that the lambdas can be static and capture nothing.
    /// </summary>
    private static SceneObject? findFirst(string text, Func<SceneObject, string, bool> matches)
    {
        foreach (SceneObject root in Scenes.roots)
        {
            if (root.findBelow(text, matches) is { } found)
                return found;
        }
        return null;
    }

    private SceneObject? findBelow(string text, Func<SceneObject, string, bool> matches)
    {
        if (!activeInHierarchy)
            return null;
        if (matches(this, text))
            return this;
        // Depth first: a match deep under the first child is returned before the second child is
        // looked at.
        foreach (Transform child in transform.children)
        {
            if (child.sceneObject.findBelow(text, matches) is { } found)
                return found;
        }
        return null;
    }
}
