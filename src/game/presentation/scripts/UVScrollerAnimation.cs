namespace Ostral.Presentation;

/// <summary>Scrolls the main texture along v with a slight drift along u, like flowing water.</summary>
public sealed class UVScrollerAnimation : Component
{
    private const float DRIFT = 0.1f;

    /// <summary>Texture heights a second.</summary>
    public float scrollSpeed = 0.1f;

    private Renderer? rend;

    protected override void onStart() => rend = this.needComponent<Renderer>();

    protected override void onEachFrame() =>
        rend?.ownMaterial.setTextureOffset(Material.MAIN_TEXTURE, new Vector2(DRIFT, 1) * (Time.now * scrollSpeed));
}
