namespace Ostral.Presentation;

/// <summary>A developer's tool: writes a texture to a file.</summary>
public sealed class EncodeToPNG : Component
{
    /// <summary>The texture to write.</summary>
    public Texture? tex;

    protected override void onStart()
    {
        if (tex is null)
            this.reportMissing("texture");
        else
            DevFiles.write(DevFiles.outputPath($"{tex.name}_PNG.png"), tex.encodePng());
    }
}
