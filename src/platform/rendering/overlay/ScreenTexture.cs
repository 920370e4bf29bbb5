namespace Ostral.Platform;

/// <summary>
/// A tinted picture over the view. The x and y of its object's position are its anchor, in fractions of the screen
/// from the lower left.
/// </summary>
public class ScreenTexture : ScreenRenderer
{
    /// <summary>Without one the rectangle is filled with the colour.</summary>
    public Texture? texture;

    /// <summary>Its alpha is the opacity.</summary>
    public Color color = Color.white;

    /// <summary>The rectangle in pixels, from the anchor.</summary>
    public Rect pixelInset;

    /// <summary>Screen textures of greater depth cover those of less.</summary>
    public int depth;

    /// <summary>Where it is drawn, in pixels from the lower left.</summary>
    public virtual Rect screenRect =>
        new(
            transform.position.X * Screen.width + pixelInset.x,
            transform.position.Y * Screen.height + pixelInset.y,
            pixelInset.width,
            pixelInset.height
        );

    protected override void onWake()
    {
        base.onWake();
        sharedMaterial = OverlayMaterials.picture();
    }

    private protected override void build(Mesh mesh)
    {
        if (color.a <= 0 || sharedMaterial is not { } picture)
            return;

        picture.mainTexture = texture;
        picture.renderQueue = RenderQueue.TRANSPARENT + depth;
        mesh.addRect(screenRect, Sprites.WHOLE_TEXTURE, color);
    }
}
