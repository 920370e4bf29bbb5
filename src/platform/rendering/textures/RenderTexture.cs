namespace Ostral.Platform;

/// <summary>
/// A texture that cameras and full-screen passes draw into. Its picture lives on the graphics device: read it with
/// <see cref="Texture.readPixels"/>.
/// </summary>
public sealed class RenderTexture : Texture, IDisposable
{
    /// <param name="hasDepth">Whether it has the depth buffer that a camera needs.</param>
    public RenderTexture(int width, int height, bool hasDepth = true)
        : base(width, height)
    {
        this.hasDepth = hasDepth;
        wrap = TextureWrap.Clamp;
    }

    public bool hasDepth { get; }

    /// <summary>Holds depths only, and is sampled by comparing against them.</summary>
    public bool isShadowMap { get; internal init; }

    /// <summary>The colour it was last cleared to: all there is to read back without a window.</summary>
    internal Color background { get; set; }

    /// <summary>Frees its memory on the device. It may be drawn into again later.</summary>
    public void release() => Graphics.device?.release(this);

    void IDisposable.Dispose() => release();

    private protected override void onDestroy() => release();
}
