namespace Ostral.Desktop;

/// <summary>The device's copy of an asset.</summary>
internal abstract class GlCopy
{
    /// <summary>The version of the asset that was last sent; none at first.</summary>
    public int? version { get; set; }

    public int lastFrame { get; set; }

    public abstract void delete();
}

/// <summary>Copies that are made on first use and may be dropped at any time, since the asset can be sent again.</summary>
internal sealed class GlCache<TAsset, TCopy>(Func<TCopy> create)
    where TAsset : Asset
    where TCopy : GlCopy
{
    private readonly Dictionary<TAsset, TCopy> copies = [];

    public int frame { get; set; }

    public TCopy use(TAsset asset)
    {
        if (!copies.TryGetValue(asset, out TCopy? copy))
            copies[asset] = copy = create();
        copy.lastFrame = frame;
        return copy;
    }

    public void releaseUnusedSince(int firstFrame)
    {
        foreach ((TAsset asset, TCopy copy) in copies)
        {
            if (copy.lastFrame >= firstFrame)
                continue;
            copy.delete();
            copies.Remove(asset);
        }
    }
}
