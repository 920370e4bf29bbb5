/*
 * Turns the attributes of a single XML element into a Material. The load method sorts them and
 * feeds them one by one to apply, which returns the material to carry on with: the same one, or a
 * copy of another for "like". A value that can't be used raises a FormatException or
 * OverflowException, which load reports against its attribute before going on to the next.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Ostral.Platform;

/// <summary>Reads a ".material" file: one element, whose attributes are shader properties (docs/rendering.md).</summary>
internal static class MaterialReader
{
    [ResourceLoader(".material")]
    public static Material load(ResourceFile file)
    {
        XElement root = file.readXml();
        if (root.Name != "Material" || root.HasElements)
            throw new FormatException("a material is a single <Material> element");

        // The model and the shader come first: they decide which properties there are.
        var material = new Material(null);
        // False sorts before true, so "like" (false, true) precedes "shader" (true, false) and the
        // rest (true, true), which keep their order in the file. A later "like" would replace the
        // material and lose what was already set.
        foreach (
            XAttribute attribute in root.Attributes().OrderBy(each => (each.Name != "like", each.Name != "shader"))
        )
        {
            try
            {
                material = apply(material, attribute.Name.LocalName, attribute.Value);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                // The assignment did not happen, so the material keeps what earlier attributes
                // gave it.
                file.report(attribute, error.Message);
            }
        }
        // Set last, since a copy made for "like" carries its model's name.
        material.name = file.name;
        return material;
    }

    private static Material apply(Material material, string name, string text)
    {
        switch (name.Split('.'))
        {
            case ["like"]:
                return required(Resources.load<Material>(text), "material", text).copy();
            case ["shader"]:
                material.shader = required(Shader.find(text), "shader", text);
                break;
            case ["queue"]:
                material.renderQueue = ValueText.read<int>(text);
                break;
            // Without a shader there is nothing to check against, and any property name passes.
            case [var property, ..] when material.shader is { } shader && !material.hasProperty(property):
                throw new FormatException($"the shader \"{shader.name}\" has no property \"{property}\"");
            case [var property, "scale"]:
                material.setTextureScale(property, ValueText.read<Vector2>(text));
                break;
            case [var property, "offset"]:
                material.setTextureOffset(property, ValueText.read<Vector2>(text));
                break;
            case [var property, "wrap"]:
                material.setSlot(
                    property,
                    material.getSlot(property) with
                    {
                        wrap = ValueText.read<TextureWrap>(text),
                    }
                );
                break;
            // The shader's list of textures decides; only without a shader does a slash in the
            // text mark a path.
            case [var property] when material.shader?.textures.Contains(property) ?? text.Contains('/'):
                material.setTexture(
                    property,
                    text == "" ? null : required(Resources.load<Texture>(text), "texture", text)
                );
                break;
            // A lone number such as "0.5" is stored as a vector; other text must read as a colour.
            case [var property] when float.TryParse(text, CultureInfo.InvariantCulture, out _):
                material.setVector(property, ValueText.read<Vector4>(text));
                break;
            case [var property]:
                material.setColor(property, ValueText.read<Color>(text));
                break;
            default:
                throw new FormatException($"\"{name}\" is not understood");
        }
        return material;
    }

    private static T required<T>(T? resource, string kind, string path)
        where T : Asset => resource ?? throw new FormatException($"there is no {kind} \"{path}\"");
}
