using System.Xml.Linq;

namespace Ostral.Content;

internal static class PropPack
{
    /// <summary>Adds the model "models/props/NAME" and the template "props/NAME", which is as solid as it looks.</summary>
    /// <param name="footsteps">The tag by which a floor chooses the sound of steps on it, if not grass.</param>
    public static void addProp(this Pack pack, string name, Shape shape, bool isSolid = true, string? footsteps = null)
    {
        pack.add($"models/props/{name}", shape.occluded(0.45f));
        pack.write(
            $"props/{name}.xml",
            new XElement(
                "Object",
                new XAttribute("template", $"models/props/{name}"),
                new XAttribute("layer", "WorldObject"),
                footsteps is null ? null : new XAttribute("tag", footsteps),
                isSolid ? new XElement("MeshCollider") : null
            )
        );
    }

    /// <summary>Makes a shape shine in its own colour, by day and by night.</summary>
    public static Shape glowing(this Shape shape, Color color) => shape.paint(color).material("materials/unlit");
}
