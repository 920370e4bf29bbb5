using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>
/// The local map stays centred on the player, and its picture is <see cref="SCREEN_HEIGHTS"/> screen heights across
/// (the map screen in "gui/screens/Hud"). So that the parchment fills the screen wherever the player stands, a map
/// shows half a wide screen more than can be walked on each side. Each place writes the template "places/NAME/Map",
/// the map region's volume, to match its picture.
/// </summary>
internal static class LocalMap
{
    public const float SCREEN_HEIGHTS = 3;

    private const float WIDEST_SCREEN = 16f / 9;
    private const float ROUNDING = 4;
    private const float REGION_HEIGHT = 600;

    /// <summary>The side of the square that the map shows, for ground to walk on of that width (x) and depth (z).</summary>
    public static float side(float width, float depth)
    {
        float needed = Math.Max(width / (1 - WIDEST_SCREEN / SCREEN_HEIGHTS), depth / (1 - 1 / SCREEN_HEIGHTS));
        return MathF.Ceiling(needed / ROUNDING) * ROUNDING;
    }

    /// <param name="middle">The x and z of the middle of the map.</param>
    public static void writeRegion(Pack pack, string name, Vector2 middle, float side) =>
        pack.write(
            $"places/{name}/Map.xml",
            new XElement(
                "Object",
                new XAttribute("layer", "Hidden"),
                new XAttribute("position", $"{middle.X} 0 {middle.Y}"),
                new XElement("BoxCollider", new XAttribute("isTrigger", "true"), new XAttribute("size", $"{side} {REGION_HEIGHT} {side}"))
            )
        );
}
