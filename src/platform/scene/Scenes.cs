using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>The loaded world. A scene called NAME is the resource "scenes/NAME".</summary>
public static class Scenes
{
    private static readonly List<SceneObject> rootList = [];

    /// <summary>Raised between the old scene's destruction and the new one's waking.</summary>
    public static event Action? replacing;

    /// <summary>The scene of the last replacing load.</summary>
    public static string currentName { get; private set; } = "";

    /// <summary>The objects that have no parent, oldest first.</summary>
    public static ReadOnlySpan<SceneObject> roots => CollectionsMarshal.AsSpan(rootList);

    public static bool exists(string name) => SceneLoad.findFile(name) is not null;

    /// <summary>Replaces the scene at the start of the next frame, and cancels the loads under way.</summary>
    public static SceneLoad load(string name) => SceneLoader.request(name, isAdditive: false, isSpread: false);

    /// <summary>Like <see cref="load"/>, but the old scene runs on while the new is built over several frames.</summary>
    public static SceneLoad loadAsync(string name) => SceneLoader.request(name, isAdditive: false, isSpread: true);

    /// <summary>Adds a scene's objects to the world at the start of the next frame.</summary>
    public static SceneLoad add(string name) => SceneLoader.request(name, isAdditive: true, isSpread: false);

    public static SceneLoad addAsync(string name) => SceneLoader.request(name, isAdditive: true, isSpread: true);

    /// <summary>Builds a scene's objects as templates, which never wake: for tools that look at a scene.</summary>
    public static IReadOnlyList<SceneObject> inspect(string name)
    {
        var load = new SceneLoad(name, isAdditive: true, isSpread: false);
        load.build(int.MaxValue);
        return load.roots;
    }

    internal static void addRoot(SceneObject root) => rootList.Add(root);

    internal static void removeRoot(SceneObject root)
    {
        if (rootList.LastIndexOf(root) is >= 0 and var index)
            rootList.RemoveAt(index);
    }

    /// <summary>Runs a rare hook on every live component.</summary>
    internal static void broadcast(Hook hook) => run(hook, SceneObject.findComponents<Component>());

    internal static void replace(string name, IReadOnlyList<SceneObject> newRoots)
    {
        foreach (SceneObject root in rootList.FindAll(root => !root.isKept))
            root.destroyNow();
        List<Component> survivors = SceneObject.findComponents<Component>();

        currentName = name;
        replacing?.Invoke();
        SceneObject.enterWorld(newRoots);
        run(Hook.SceneLoaded, survivors);
    }

    internal static void destroyAll()
    {
        foreach (SceneObject root in rootList.ToArray())
            root.destroyNow();
    }

    private static void run(Hook hook, List<Component> components)
    {
        foreach (Component component in components)
        {
            if (component.isLive)
                component.run(hook);
        }
    }
}
