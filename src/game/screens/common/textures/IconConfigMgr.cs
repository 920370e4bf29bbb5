namespace Ostral.Screens;

/// <summary>A square atlas of icons, numbered from the lower left, row by row.</summary>
public sealed class IconConfigMgr : Component
{
    /// <summary>Its main texture is the atlas.</summary>
    public Material? iconMaterial;

    /// <summary>Icons in each row, and in each column.</summary>
    public int iconsPerRow = 8;

    public int imageWidth { get; private set; }
    public int imageHeight { get; private set; }
    public int iconSizePixels => imageWidth / iconsPerRow;

    /// <summary>One icon's side in texture coordinates.</summary>
    public float uvSize => imageWidth > 0 ? (float)iconSizePixels / imageWidth : 0;

    public void configure(SimpleGUIMesh elem, int iconId)
    {
        elem.uvLL = calcUV(iconId);
        elem.uvSize = new Vector2(uvSize);
        if (elem.totalQuads == 0)
            return;

        elem.updateUVs(elem.uvLL, elem.uvLL + elem.uvSize);
        elem.updateMesh();
    }

    /// <summary>The icon's lower-left texture coordinate.</summary>
    public Vector2 calcUV(int iconId) => new Vector2(iconId % iconsPerRow, iconId / iconsPerRow) * uvSize;

    protected override void onWake()
    {
        if (iconMaterial?.mainTexture is { } atlas)
            (imageWidth, imageHeight) = (atlas.width, atlas.height);
    }
}
