namespace Ostral.World;

/// <summary>The icon and label over whatever the player looks at.</summary>
public sealed class WorldIcon : WorldLabel
{
    /// <summary>Its renderer shows the icon.</summary>
    public SceneObject? objIcon;

    /// <summary>The icon's colour when there is nothing to warn of.</summary>
    public Color colorDefault = Color.white;

    /// <summary>The usual icon; if unset, the one that the renderer starts with.</summary>
    public Texture? texDefault;

    /// <summary>The icon of locked things.</summary>
    public Texture? texAlternate;

    private Material? iconMaterial => objIcon.orNull()?.getComponent<Renderer>()?.ownMaterial;

    public void setInfo(Texture? texture, Color color, string text)
    {
        if (iconMaterial is { } material)
            (material.mainTexture, material.color) = (texture, color);
        setInfo(text);
    }

    // Not at the start: the icon is activated and given a texture within one frame.
    protected override void onWake()
    {
        base.onWake();
        texDefault ??= iconMaterial?.mainTexture;
    }
}
