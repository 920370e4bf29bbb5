namespace Ostral.World;

/// <summary>Hands the tiling, bump maps and shine of the terrain on its own object to all shaders.</summary>
public sealed class TerrainNormalMap : Component
{
    /// <summary>One for each of the terrain's layers; entries may be empty.</summary>
    public List<Texture?> bumpMaps = [];

    /// <summary>The colour of highlights.</summary>
    public Color specularColor = Color.gray;

    /// <summary>The sharpness of each layer's highlights.</summary>
    public List<float> specularPowers = [];

    protected override void onWake()
    {
        if (getComponent<Terrain>() is not { } terrain)
        {
            this.reportMissing("a terrain");
            return;
        }

        foreach ((int i, TerrainLayer layer) in terrain.layers.Index())
        {
            Shader.globals.setFloat($"_TileScaleX{i}", terrain.size.X / layer.tileSize.X);
            Shader.globals.setFloat($"_TileScaleZ{i}", terrain.size.Z / layer.tileSize.Y);
        }
        foreach ((int i, Texture? bumpMap) in bumpMaps.Index())
        {
            if (bumpMap is not null)
                Shader.globals.setTexture($"_Bump{i}", bumpMap);
        }
        foreach ((int i, float power) in specularPowers.Index())
            Shader.globals.setFloat($"_SpecPow{i}", power);
        Shader.globals.setColor("_SpecColTerrain", specularColor);
    }
}
