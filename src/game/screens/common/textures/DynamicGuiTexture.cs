namespace Ostral.Screens;

/// <summary>Enlarges a screen texture by a whole number, so that it stays sharp while covering enough of the screen.</summary>
public sealed class DynamicGuiTexture : Component
{
    /// <summary>The fraction of the screen's width to cover.</summary>
    public float screenFactor = 1;

    public static void configure(ScreenTexture tex, float fScale)
    {
        Vector2 size = tex.pixelInset.size * getTexSizeMultiplier(tex, fScale);
        tex.pixelInset = new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
    }

    public static int getTexSizeMultiplier(ScreenTexture tex, float fScale) =>
        tex.texture is { width: > 0 } picture ? Math.Max(1, Maths.ceilToInt(Screen.width * fScale / picture.width)) : 1;

    protected override void onStart()
    {
        if (getComponent<ScreenTexture>() is { } tex)
            configure(tex, screenFactor);
    }
}
