/*
 * Gives each glTF material a Material, trying the pack by name first and converting the source
 * otherwise. Results are cached by source object, so primitives that share a material or a texture
 * share the result too. Primitives without a material share one plain one, made on first use.
 */
using Gltf = SharpGLTF.Schema2;

namespace Ostral.Platform;

/// <summary>
/// The materials of one glTF file. One that is named like a material of the pack ("materials/leaves") is that material;
/// any other keeps its base colour, its texture and its kind of transparency.
/// </summary>
internal sealed class GltfMaterials(ResourceFile file)
{
    private const string PACK_FOLDER = "materials/";
    private const string PLAIN_SHADER = "lit";

    private readonly Dictionary<Gltf.Material, Material> materials = [];
    private readonly Dictionary<Gltf.Texture, Texture?> textures = [];
    private Material? plain;

    public Material get(Gltf.Material? source)
    {
        if (source is null)
            return plain ??= new Material(Shader.find(PLAIN_SHADER)) { name = file.name };
        // The pack is asked for every name, with or without the folder prefix, and wins over what
        // the file itself describes.
        if (!materials.TryGetValue(source, out Material? material))
            material = materials[source] = findInPack(source.Name) ?? convert(source);
        return material;
    }

    private Material? findInPack(string? name)
    {
        Material? material = Resources.load<Material>(name);
        // Only a name with the prefix claims to be in the pack, so only then is a miss reported;
        // either way null leads to a conversion.
        if (material is null && name?.StartsWith(PACK_FOLDER, StringComparison.Ordinal) == true)
            file.report(0, $"there is no Material \"{name}\" in the pack");
        return material;
    }

    private Material convert(Gltf.Material source)
    {
        // The first match wins, so an unlit material with a mask gets "leaves" and not "unlit".
        string shader = source switch
        {
            { Alpha: Gltf.AlphaMode.MASK } => "leaves",
            { Alpha: Gltf.AlphaMode.BLEND } => "transparent",
            { Unlit: true } => "unlit",
            _ => PLAIN_SHADER,
        };
        var material = new Material(Shader.find(shader)) { name = source.Name ?? file.name };
        if ((source.FindChannel("BaseColor") ?? source.FindChannel("Diffuse")) is not { } channel)
            return material;

        material.color = GltfSpace.color(channel.Color);
        if (channel.Texture is { } texture)
            material.mainTexture = textureOf(texture);
        if (channel.TextureTransform is { } placement)
        {
            material.setTextureScale(Material.MAIN_TEXTURE, placement.Scale);
            // With v turned over, v' = offset + scale * v becomes scale * v + (1 - offset -
            // scale). Scale 0.5 with offset 0 gives 0.5: the top half of the image starts halfway
            // up.
            material.setTextureOffset(
                Material.MAIN_TEXTURE,
                GltfSpace.uv(placement.Offset + Vector2.UnitY * placement.Scale)
            );
        }
        return material;
    }

    private Texture? textureOf(Gltf.Texture source)
    {
        // A texture that failed is cached as null, so it is reported only once.
        if (textures.TryGetValue(source, out Texture? texture))
            return texture;

        Gltf.Image? image = source.FallbackImage ?? source.PrimaryImage;
        texture = Texture.fromPng(image?.Content.Content.ToArray());
        if (texture is null)
            file.report(0, $"texture {source.LogicalIndex} is not a PNG or JPEG image");
        texture?.name = image?.Name ?? file.name;
        // The S direction alone decides, and anything but clamping, even a missing sampler,
        // repeats.
        texture?.wrap =
            source.Sampler?.WrapS == Gltf.TextureWrapMode.CLAMP_TO_EDGE ? TextureWrap.Clamp : TextureWrap.Repeat;
        return textures[source] = texture;
    }
}
