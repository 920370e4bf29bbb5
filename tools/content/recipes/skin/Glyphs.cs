/*
 * Draws the interface's small pictures and writes the materials that show some of them. signs
 * makes one picture and one material for each sign and also gathers the signs into an atlas; parts
 * makes loose textures without materials; gamepad makes the four button pictures. Figures for
 * Picture.icon are laid out on a square of 100 with its middle at (50, 50), while those for a
 * Picture of a given size are in its own pixels.
 */
using System.Xml.Linq;
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>The small signs of the interface: on buttons, on sliders and beside labels.</summary>
internal static class Glyphs
{
    private const int GAMEPAD_SPOT_DISTANCE = 24;
    private const int ATLAS_ICONS_PER_ROW = 8;
    private const int ATLAS_CELL = 64;
    private const int ATLAS_SIDE = ATLAS_ICONS_PER_ROW * ATLAS_CELL;

    [Recipe]
    private static void signs(Pack pack)
    {
        Figure bar = Figure.line(24, 50, 76, 50, 16);
        // Points right; the other three directions are turns of it, and 90 degrees gives down, so
        // angles run clockwise.
        Figure arrow = Figure.polygon((34, 22), (76, 50), (34, 78)).grown(3);
        (string name, Figure figure)[] signs =
        [
            ("close", (bar + bar.rotated(90)).scaled(1.15f).rotated(45)),
            ("plus", bar + bar.rotated(90)),
            ("minus", bar),
            ("tick", Figure.line("M 22 52 L 42 74 L 78 26", 15)),
            ("right", arrow),
            ("down", arrow.rotated(90)),
            ("left", arrow.rotated(180)),
            ("up", arrow.rotated(270)),
        ];
        var atlas = new Picture(ATLAS_SIDE, ATLAS_SIDE);
        // A sign's place in the list is its icon number, so inserting one before the end renumbers
        // those after it.
        foreach (var (i, (name, figure)) in signs.Index())
        {
            Picture sign = Picture.icon().shadow(figure).draw(figure, flame.mix(gold), outline: 3);
            pack.add($"gui/signs/{name}", sign);
            writeMaterial(pack, $"gui/materials/signs/{name}", "gui/materials/button", $"gui/signs/{name}");
            // Icon numbers count from the lower left, as texture coordinates do.
            int row = i / ATLAS_ICONS_PER_ROW;
            // Pictures count y from the top, so row 0 goes to the bottom: sign 0 lands at (0, 448)
            // and sign 7 at (448, 448). The atlas holds 64 signs; the next would fall at y = -64,
            // outside it.
            atlas.place(sign, i % ATLAS_ICONS_PER_ROW * ATLAS_CELL, ATLAS_SIDE - (row + 1) * ATLAS_CELL, ATLAS_CELL, ATLAS_CELL);
        }
        pack.add("gui/textures/signAtlas", atlas);
    }

    [Recipe]
    private static void parts(Pack pack)
    {
        Figure knob = Figure.circle(50, 50, 30);
        Picture knobPicture = Picture.icon().shadow(knob).draw(knob, gold, 3, 4).draw(knob.scaled(0.45f), wine);
        pack.add("gui/textures/knob", knobPicture);

        Figure pointer = Figure.polygon((14, 14), (88, 50), (14, 86), (30, 50));
        pack.add("gui/textures/cursor", Picture.icon().shadow(pointer).draw(pointer, flame, 4, 4));

        Figure badge = Figure.circle(76, 76, 20);
        Figure tick = Figure.line("M 66 77 L 73 84 L 86 68", 7);
        pack.add("gui/textures/checked", Picture.icon().draw(badge, leaf, outline: 3).fill(tick, snow));
        // Left undrawn, so that the unchecked state has a texture but shows no mark.
        pack.add("gui/textures/unchecked", new Picture(4, 4));

        // The shade changes only from top to bottom, so a width of 4 pixels is enough.
        Ink gloss = Ink.down(grey(0.85f), Color.white, grey(0.82f), grey(0.7f), grey(0.55f));
        pack.add("gui/textures/bar", new Picture(4, 64).fill(Figure.rect(0, 0, 4, 64), gloss));

        Figure rule = Figure.rect(0, 6, 256, 4);
        pack.add("gui/textures/divider", new Picture(256, 16).fill(rule, Ink.across(gold.faded(0), gold, gold, gold.faded(0))));

        static Color grey(float level) => new(level, level, level);
    }

    /// <summary>The four face buttons as a diamond with one lit, which is right for every make of gamepad.</summary>
    [Recipe]
    private static void gamepad(Pack pack)
    {
        Figure spot = Figure.circle(50, 50 - GAMEPAD_SPOT_DISTANCE, 13);
        (string name, Color color)[] buttons = [("BtnUp", flame), ("BtnRight", red), ("BtnDown", lime), ("BtnLeft", water)];
        // The buttons are listed clockwise from the top, since i quarter turns carry the top spot
        // to its place.
        foreach (var (i, (name, color)) in buttons.Index())
        {
            Picture picture = Picture.icon().fill(Figure.circle(50, 50, 46), Color.black).stroke(spot.ring(4), snow, 4);
            // Grown to a radius of 19, the lit spot covers its own outline and reaches 43 from the
            // middle, still inside the disc of 46.
            pack.add($"gui/textures/{name}", picture.fill(spot.grown(6).rotated(90 * i), color.lighter(0.25f)));
            writeMaterial(pack, $"gui/xbox/{name}", "gui/materials/gamepadPicture", $"gui/textures/{name}");
        }
    }

    /// <summary>
    /// The texture is named by its path in the pack, so it must match the path under which the
    /// picture was added.
    /// </summary>
    private static void writeMaterial(Pack pack, string path, string like, string texture) =>
        pack.write($"{path}.material", new XElement("Material", new XAttribute("like", like), new XAttribute("_MainTex", texture)));
}
