/*
 * Keeps a fixed set of opaque colours for drawing code to start from. Each is written as a
 * 0xRRGGBB number, which the helper at the end turns into a Color with channels in 0..1 when the
 * class is initialised. Translucency is applied where a colour is used, for example through
 * Tints.faded.
 */
namespace Ostral.Content;

/// <summary>The colours of the world, its people and the interface. Vary them with <see cref="Tints"/>.</summary>
public static class Palette
{
    /// <summary>
    /// Picture fades this for the outlines in draw, for shadow and for the inner shade in frame, so
    /// changing it alters the pictures made with those methods.
    /// </summary>
    public static readonly Color ink = rgb(0x231C2B);
    public static readonly Color night = rgb(0x2C3A63);
    public static readonly Color slate = rgb(0x565B70);
    public static readonly Color stone = rgb(0x8F8E93);
    public static readonly Color paleStone = rgb(0xC0BAAE);
    public static readonly Color steel = rgb(0xB4C3D1);
    public static readonly Color snow = rgb(0xF6F4EE);

    public static readonly Color darkWood = rgb(0x45302A);
    public static readonly Color bark = rgb(0x6E4C36);
    public static readonly Color wood = rgb(0xA0703F);
    public static readonly Color earth = rgb(0x96795A);
    public static readonly Color sand = rgb(0xD9C08C);
    public static readonly Color parchment = rgb(0xF0E1BC);

    public static readonly Color pine = rgb(0x2A5C48);
    public static readonly Color leaf = rgb(0x488540);
    public static readonly Color grass = rgb(0x78A84A);
    public static readonly Color lime = rgb(0xB4CB5E);
    public static readonly Color moss = rgb(0x6E7C42);

    public static readonly Color teal = rgb(0x379B94);
    public static readonly Color blue = rgb(0x3B68B0);
    public static readonly Color water = rgb(0x52A3CC);
    public static readonly Color sky = rgb(0xAEDAEC);

    public static readonly Color violet = rgb(0x74509E);
    public static readonly Color rose = rgb(0xE08BA3);
    public static readonly Color wine = rgb(0x7A2A3A);
    public static readonly Color red = rgb(0xC4403A);
    public static readonly Color clay = rgb(0xB5613F);
    public static readonly Color orange = rgb(0xE88734);
    public static readonly Color gold = rgb(0xE3B23F);
    public static readonly Color flame = rgb(0xFFE58A);

    public static readonly Color skin = rgb(0xEDBB94);
    public static readonly Color tan = rgb(0xB98158);

    /// <summary>
    /// Takes one byte per channel: 0xC4403A gives 196/255, 64/255 and 58/255, about 0.77, 0.25 and
    /// 0.23. The red byte is not masked, so the number must not exceed 0xFFFFFF.
    /// </summary>
    private static Color rgb(int hex) => new((hex >> 16) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f, 1);
}
