namespace Ostral.Platform;

/// <summary>One request to load a scene.</summary>
public sealed class SceneLoad
{
    private readonly string name;
    private IEnumerator<float>? steps;
    private DocumentBuilder? builder;

    internal SceneLoad(string name, bool isAdditive, bool isSpread)
    {
        this.name = name;
        this.isAdditive = isAdditive;
        this.isSpread = isSpread;
    }

    /// <summary>From 0 to 1, which it reaches when the load is done.</summary>
    public float progress { get; private set; }

    /// <summary>Whether the load is over, for better or worse.</summary>
    public bool isDone { get; private set; }

    /// <summary>Whether the scene arrived: it was neither missing, nor unreadable, nor cancelled.</summary>
    public bool hasSucceeded { get; private set; }

    /// <summary>The scene's top objects, once it is done.</summary>
    public IReadOnlyList<SceneObject> roots => builder?.roots ?? [];

    internal bool isAdditive { get; }

    internal bool isSpread { get; }

    internal static ResourceFile? findFile(string name) => Resources.findFile($"scenes/{name}", ".xml");

    /// <summary>Builds up to <paramref name="stepCount"/> more objects, and tells whether nothing is left to build.</summary>
    internal bool build(int stepCount)
    {
        steps ??= open();
        for (int i = 0; i < stepCount; i++)
        {
            if (steps?.MoveNext() != true)
                return true;
            progress = steps.Current;
        }
        return false;
    }

    internal void finish()
    {
        (isDone, progress, hasSucceeded) = (true, 1, builder is not null);
        if (!hasSucceeded)
            return;
        if (isAdditive)
            SceneObject.enterWorld(roots);
        else
            Scenes.replace(name, roots);
    }

    internal void cancel() => (isDone, progress, builder) = (true, 1, null);

    private IEnumerator<float>? open()
    {
        if (findFile(name) is not { } file)
        {
            Log.error($"There is no scene \"{name}\"");
            return null;
        }
        builder = file.attempt(() => DocumentBuilder.forScene(file));
        return builder?.build();
    }
}
