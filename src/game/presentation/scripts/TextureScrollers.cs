namespace Ostral.Presentation;

/// <summary>Slides a texture of its object's material.</summary>
public abstract class TextureScroller : Component
{
    /// <summary>Texture widths a second.</summary>
    public float scrollSpeed = 0.5f;

    /// <summary>The axes along which it slides.</summary>
    public bool u,
        v;

    private Renderer? renderer;

    protected virtual string property => Material.MAIN_TEXTURE;

    protected virtual float offset => Time.now * scrollSpeed % 1;

    protected override void onStart() => renderer = this.needComponent<Renderer>();

    protected override void onEachFrame()
    {
        if (u || v)
            renderer?.ownMaterial.setTextureOffset(property, new Vector2(u ? offset : 0, v ? offset : 0));
    }
}

/// <summary>Scrolls the main texture in game time.</summary>
public sealed class MaterialAnimation2 : TextureScroller;

/// <summary>Scrolls the main texture, also while the game is paused.</summary>
public sealed class MaterialAnimation2RealTime : TextureScroller
{
    protected override float offset => Time.realNow * scrollSpeed % 1;
}

/// <summary>Slides the main texture to and fro.</summary>
public sealed class MaterialAnimation3 : TextureScroller
{
    /// <summary>Texture widths at which it turns back.</summary>
    public float maxOffset = 0.1f;

    protected override float offset => maxOffset > 0 ? Maths.bounce(Time.now * scrollSpeed, maxOffset) : 0;
}

/// <summary>Scrolls a texture of the author's choice.</summary>
public sealed class MaterialAnimationCustom : TextureScroller
{
    /// <summary>The shader's name for the texture.</summary>
    public string texName = "_Detail";

    protected override string property => texName;
}
