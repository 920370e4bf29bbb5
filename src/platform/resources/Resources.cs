using System.Runtime.CompilerServices;

namespace Ostral.Platform;

/// <summary>Loads templates and assets from the content pack, by path without extension, and shares them.</summary>
public static class Resources
{
    private static readonly Dictionary<(Type kind, string path), Entity?> loaded = [];
    private static readonly HashSet<(Type kind, string path)> loading = [];
    private static IReadOnlyList<string> folders = [];

    /// <summary>
    /// Raised when unused resources are let go, for those who hold copies of them; before the resources, so that what only
    /// such a copy held goes in the same collection, rather than stay loaded until the next.
    /// </summary>
    public static event Action? unloaded;

    /// <summary>Raised with the name of each file looked for, found or not, so that a tool can tell what it depends on.</summary>
    public static event Action<string>? sought;

    /// <summary>The resource, or null when it is missing, broken, of another kind or outside the pack.</summary>
    public static T? load<T>(string? path)
        where T : Entity => (T?)load(typeof(T), path);

    /// <summary>As <see cref="load{T}"/>. A component is taken from the root of the template at that path.</summary>
    public static Entity? load(Type kind, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (kind.IsSubclassOf(typeof(Component)))
            return load<SceneObject>(path)?.getComponent(kind);
        if (loaded.TryGetValue((kind, path), out Entity? known) && known is not { isDestroyed: true })
            return known;
        if (!loading.Add((kind, path)))
        {
            Log.error($"{path}: it needs itself in order to load");
            return null;
        }

        Entity? resource = read(kind, path);
        loading.Remove((kind, path));
        return loaded[(kind, path)] = resource;
    }

    /// <summary>The file at that path with that extension, if the pack has it.</summary>
    public static ResourceFile? findFile(string path, string extension)
    {
        if (!staysInsidePack(path))
            return null;
        sought?.Invoke(path + extension);
        foreach (string folder in folders)
        {
            string fullPath = Path.Combine(folder, path + extension);
            if (File.Exists(fullPath))
                return new ResourceFile(path, extension, fullPath);
        }
        return null;
    }

    /// <summary>Lets go of every resource that nothing refers to any more. It is slow: call it behind a loading screen.</summary>
    public static void unloadUnused()
    {
        unloaded?.Invoke();
        var held = loosen();
        GC.Collect();
        foreach (var (key, reference) in held)
        {
            if (reference.TryGetTarget(out Entity? resource))
                loaded[key] = resource;
        }
    }

    internal static void mount(IReadOnlyList<string> packFolders)
    {
        folders = packFolders;
        loaded.Clear();
    }

    // On its own frame, so that no local variable keeps a resource alive through the collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<((Type, string) key, WeakReference<Entity> reference)> loosen()
    {
        var held = loaded
            .Where(entry => entry.Value is not null)
            .Select(entry => (entry.Key, new WeakReference<Entity>(entry.Value!)))
            .ToList();
        loaded.Clear();
        return held;
    }

    private static Entity? read(Type kind, string path)
    {
        string[] pathAndPart = path.Split(':', 2);
        foreach (ResourceLoader loader in ResourceLoader.all)
        {
            if (!loader.kind.IsAssignableTo(kind) || findFile(pathAndPart[0], loader.extension) is not { } found)
                continue;
            ResourceFile file = found with { part = pathAndPart.ElementAtOrDefault(1) };
            if (file.attempt(() => loader.load(file)) is not { } resource)
                continue;
            if (resource is Asset { name: "" } asset)
                asset.name = file.part ?? file.name;
            return resource;
        }
        return null;
    }

    private static bool staysInsidePack(string path) =>
        path.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && path.Split('/').All(step => step is not ("" or "." or ".."));
}
