using System.Diagnostics.CodeAnalysis;

namespace Ostral.Platform;

/// <summary>
/// Something that can be destroyed while references to it remain: a scene object, a component or an asset. Such a
/// reference counts as absent, so test it with <see cref="Entities.exists"/> rather than against null.
/// </summary>
public abstract class Entity
{
    public bool isDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public void destroy(float delay = 0)
    {
        if (isDestroyed)
            return;
        Destruction.schedule(this, delay);
        if (delay <= 0)
            onDoomed();
    }

    internal abstract void destroyNow();

    private protected virtual void onDoomed() { }
}

public static class Entities
{
    /// <summary>Whether the reference is set and what it names has not been destroyed.</summary>
    public static bool exists([NotNullWhen(true)] this Entity? entity) => entity is { isDestroyed: false };

    /// <summary>The reference, or null when what it names has been destroyed; for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? orNull<T>(this T? entity)
        where T : Entity => entity.exists() ? entity : null;
}
