namespace Ostral.Content;

/// <summary>Lets scenes, templates and materials call colours by their names in the palette.</summary>
internal static class PaletteTable
{
    [Recipe]
    private static void table(Pack pack) =>
        pack.write(
            "palette.txt",
            string.Concat(typeof(Palette).GetFields().Select(field => line(field.Name, (Color)field.GetValue(null)!)))
        );

    private static string line(string name, Color color) => $"{name} #{(uint)Ink.toSkia(color) & 0xFFFFFF:x6}\n";
}
