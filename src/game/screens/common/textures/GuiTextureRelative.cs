namespace Ostral.Screens;

/// <summary>Sizes and places its screen texture in fractions of the screen.</summary>
public class GuiTextureRelative : Component
{
    /// <summary>The centre in screen fractions, for a texture anchored at the middle of the lower edge.</summary>
    public Vector2 relPos;

    /// <summary>As a fraction of the screen's height.</summary>
    public float relHeight = 0.04f;

    /// <summary>As a fraction of the screen's width.</summary>
    public float relWidth = 0.6f;

    public virtual void updateDimensions() => place(1);

    protected override void onStart() => updateDimensions();

    /// <summary>Covers that share of the rectangle, from its left edge.</summary>
    protected void place(float share)
    {
        var size = new Vector2(Screen.width * relWidth, Screen.height * relHeight);
        var center = new Vector2((relPos.X - 0.5f) * Screen.width, relPos.Y * Screen.height);
        Vector2 corner = center - size / 2;
        getComponent<ScreenTexture>()?.pixelInset = new Rect(corner.X, corner.Y, size.X * share, size.Y);
    }
}
