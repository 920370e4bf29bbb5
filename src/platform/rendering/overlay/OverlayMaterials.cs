namespace Ostral.Platform;

/// <summary>Materials for what the platform itself draws over the view.</summary>
internal static class OverlayMaterials
{
    private const string SHADER = "gui";

    /// <summary>A texture, tinted by vertex colours and blended.</summary>
    public static Material picture(Texture? texture = null) => new(Shader.find(SHADER)) { mainTexture = texture };
}
