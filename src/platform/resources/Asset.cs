namespace Ostral.Platform;

/// <summary>Data that objects share, such as a mesh, a texture or a sound: loaded from the pack or made at run time.</summary>
public abstract class Asset : Entity
{
    /// <summary>For a loaded asset, its file's name without folder or extension.</summary>
    public string name { get; set; } = "";

    public override string ToString() => $"{name} ({GetType().Name})";

    internal override void destroyNow()
    {
        if (isDestroyed)
            return;
        isDestroyed = true;
        onDestroy();
    }

    private protected virtual void onDestroy() { }
}
