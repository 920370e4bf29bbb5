/*
 * Applies one attribute of an element to an object, for DocumentBuilder.fill, which calls it in
 * the order written and reports a FormatException at the attribute.
 */
using System.Xml.Linq;

namespace Ostral.Platform;

/// <summary>The attributes of an &lt;Object&gt; or &lt;Child&gt; element.</summary>
internal static class ObjectAttributes
{
    public static void apply(SceneObject target, XAttribute attribute)
    {
        string text = attribute.Value;
        // csharpier-ignore
        switch (attribute.Name.LocalName)
        {
            // DocumentBuilder has already used these to make or find the object, so they are
            // accepted here and do nothing.
            case "template" or "path": break;
            case "name": target.name = text; break;
            case "tag": target.tag = text; break;
            case "active": target.active = ValueText.read<bool>(text); break;
            case "layer": target.layer = ValueText.layer(text); break;
            // Reaches only children present now, such as a template's; those written inside the
            // element come later. Order counts too: a layer attribute after this one changes the
            // root alone.
            case "treeLayer": setTreeLayer(target, ValueText.layer(text)); break;
            case "position": target.transform.localPosition = ValueText.read<Vector3>(text); break;
            case "rotation": target.transform.localRotation = ValueText.read<Quaternion>(text); break;
            case "scale": target.transform.localScale = ValueText.read<Vector3>(text); break;
            default: throw new FormatException("an object has no such attribute");
        }
    }

    private static void setTreeLayer(SceneObject root, int layer)
    {
        root.layer = layer;
        foreach (Transform child in root.transform.children)
            setTreeLayer(child.sceneObject, layer);
    }
}
