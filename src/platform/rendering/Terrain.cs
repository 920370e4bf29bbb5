namespace Ostral.Platform;

/// <summary>One ground texture of a <see cref="Terrain"/>.</summary>
[Authored]
public sealed class TerrainLayer
{
    public Texture? texture;

    /// <summary>The size of one tile along x and z, in world units.</summary>
    public Vector2 tileSize = new(4, 4);
}

/// <summary>
/// Spreads up to four tiled textures over the ground meshes that use <see cref="material"/>, blended by a control map.
/// </summary>
public sealed class Terrain : Component
{
    private const int MAX_LAYERS = 4;

    /// <summary>The ground's material, with the "terrain" shader.</summary>
    public Material? material;

    /// <summary>The extent in world units, from this object's position along +x, +y and +z.</summary>
    public Vector3 size = new(100, 20, 100);

    /// <summary>Covers the extent; red, green, blue and alpha weigh the layers. Not needed for one layer.</summary>
    public Texture? controlMap;

    public List<TerrainLayer> layers = [];

    protected override void onWake()
    {
        if (material is null)
            return;

        var scale = new Vector2(1 / size.X, 1 / size.Z);
        var corner = new Vector2(transform.position.X, transform.position.Z);
        material.setSlot("_Control", new TextureSlot(controlMap, scale, -corner * scale, TextureWrap.Clamp));
        for (int i = 0; i < Math.Min(layers.Count, MAX_LAYERS); i++)
        {
            material.setTexture($"_Layer{i}", layers[i].texture);
            material.setTextureScale($"_Layer{i}", Vector2.One / layers[i].tileSize);
        }
    }
}
