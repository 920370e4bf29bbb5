using System.Text;

namespace Ostral.Framework;

/// <summary>Small operations on trees of scene objects. A tree includes its root, and an absent root does nothing.</summary>
public static partial class GameUtil
{
    /// <summary>The first object of that name in the tree, inactive ones included.</summary>
    public static SceneObject? FindFromBase(SceneObject? baseObj, string? objName) =>
        FindTFromBase(baseObj, objName)?.sceneObject;

    public static Transform? FindTFromBase(SceneObject? baseObj, string? objName) =>
        search(baseObj, objName, static (name, wanted) => name == wanted);

    /// <summary>The first object in the tree whose name contains the text, inactive ones included.</summary>
    public static SceneObject? FindFromBaseWildcard(SceneObject? baseObj, string? objName) =>
        FindTFromBaseWildcard(baseObj, objName)?.sceneObject;

    public static Transform? FindTFromBaseWildcard(SceneObject? baseObj, string? objName) =>
        search(baseObj, objName, static (name, wanted) => name.Contains(wanted));

    public static void disableByName(SceneObject? objRoot, string name) =>
        setActiveState(FindFromBase(objRoot, name), false);

    public static void setLayerRecursively(SceneObject? objBase, int layer)
    {
        if (!objBase.exists())
            return;

        objBase.layer = layer;
        foreach (var child in objBase.transform.children)
            setLayerRecursively(child.sceneObject, layer);
    }

    public static void setActiveState(SceneObject? obj, bool b) => obj.orNull()?.active = b;

    public static void setActiveRecursively(Transform? t, bool ac)
    {
        if (!t.exists())
            return;

        t.sceneObject.active = ac;

        // By index, because a child that wakes may rearrange its siblings.
        for (int i = 0; i < t.children.Length; i++)
            setActiveRecursively(t.children[i], ac);
    }

    public static SceneObject createTrackNode(Vector3 position) => createTrackNode("TrackNodeGame", position);

    public static SceneObject createTrackNode(string name, Vector3 position)
    {
        var node = new SceneObject(name);
        node.transform.position = position;
        node.addComponent<TrackNode>();
        return node;
    }

    /// <summary>Prints the tree on the developer console; with <c>--dev</c> only.</summary>
    /// <param name="excludeBips">Leaves out the bones, whose names contain "Bip".</param>
    public static void printHierarchy(Transform? t, bool excludeBips = false)
    {
        if (!App.isDev || !t.exists())
            return;

        var text = new StringBuilder();
        append(t, 0);
        Log.info(text.ToString());

        void append(Transform node, int depth)
        {
            if (!excludeBips || !node.sceneObject.name.Contains("Bip"))
                text.Append('\t', depth).Append(node.sceneObject.name).Append('\n');
            foreach (var child in node.children)
                append(child, depth + 1);
        }
    }

    private static Transform? search(SceneObject? root, string? wanted, Func<string, string, bool> matches)
    {
        if (!root.exists() || wanted is null)
            return null;
        if (matches(root.name, wanted))
            return root.transform;

        foreach (var child in root.transform.children)
        {
            if (search(child.sceneObject, wanted, matches) is { } found)
                return found;
        }
        return null;
    }
}
