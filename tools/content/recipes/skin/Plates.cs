/*
 * Paints the interface's panels and its smaller plates. panels makes 512-pixel sheets, each a
 * grained surface from sheet with a metal rim from gild; plates makes strips of 128-pixel cells,
 * mostly through raised and sunken. The helpers draw on the Picture they are given and return that
 * same one, so calls can be chained or their result ignored. Later strokes cover earlier ones,
 * which is why rims come last.
 */
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>
/// The plates of the interface, for the shader "guiFrame". Each is a row of square cells, of which the second is the lit
/// or checked look. Their borders and margins agree with the materials in gui/materials.
/// </summary>
internal static class Plates
{
    private const int PANEL = 512;
    /// <summary>
    /// The grain in sheet repeats over what lies between the borders, 512 - 2 * 80 = 352 pixels, so
    /// this must change together with the border in the materials.
    /// </summary>
    private const int PANEL_BORDER = 80;
    private const int PANEL_MARGIN = 24;
    private const int CELL = 128;

    private static readonly Color walnut = darkWood.darker(0.12f);
    private static readonly Color well = darkWood.mix(ink, 0.6f).darker(0.3f);
    private static readonly Color brass = gold.mix(bark, 0.45f);

    private static Figure panelOutline => square(PANEL, PANEL_MARGIN, 14);

    [Recipe]
    private static void panels(Pack pack)
    {
        Picture window = sheet(walnut, woodGrain).stroke(square(PANEL, PANEL_MARGIN + 15, 4), brass.faded(0.5f), 2);
        // The result can be dropped, as gild draws on window itself.
        gild(window, panelOutline, gold, 7);
        // One stud at (32, 32) is repeated about the panel's middle to reach all four corners.
        // With a radius of 25 it ends at 57, inside the border of 80.
        Figure stud = Figure.star(PANEL_MARGIN + 8, PANEL_MARGIN + 8, 25, 11, points: 4);
        window.draw(stud.ring(4, PANEL / 2, PANEL / 2), gold);
        pack.add("gui/textures/window", window);

        pack.add("gui/textures/panel", gild(sheet(walnut, woodGrain), panelOutline, brass, 4));

        Picture paper = sheet(parchment, (u, v) => Noise.tiling(u, v, 6, 6, 4, 3) * 0.025f - 0.02f);
        // Clipped to the outline, as the blur would otherwise spread past the paper's edge.
        paper.within(panelOutline, () => paper.fill(panelOutline.edge(24), wood.faded(0.45f), blur: 14));
        pack.add("gui/textures/parchment", gild(paper, panelOutline, brass, 4));
    }

    [Recipe]
    private static void plates(Pack pack)
    {
        Figure plate = square(CELL, 4, 12);
        Figure disc = Figure.circle(CELL / 2, CELL / 2, CELL / 2 - 6);
        Figure groove = Figure.rect(4, CELL / 2 - 13, CELL - 8, 26, 8);
        Figure tick = Figure.line("M 34 66 L 56 90 L 98 36", 17);

        // Each function paints one cell, the plain look first and the lit one second. A plate
        // given a single function gets a strip of one cell.
        add("button", p => raised(p, plate, bark, brass), p => raised(p, plate, wood, flame));
        add("mainButton", p => raised(p, plate, wine, gold), p => raised(p, plate, wine.mix(red), flame));
        add("roundButton", p => raised(p, disc, darkWood, gold), p => raised(p, disc, wood, flame));
        add("tab", p => tab(p, bark, brass), p => tab(p, wood, flame));
        add("title", p => gild(raised(p, plate, wine.darker(0.15f), gold), plate, gold, 6));
        add("inset", p => sunken(p, plate, bark.faded(0.9f)));
        add("slot", p => sunken(p, plate, brass), p => sunken(p, plate, flame).stroke(plate, flame, 5));
        add("trough", p => gild(p.fill(square(CELL, 4, 6), well), square(CELL, 4, 6), brass, 4));
        add("track", p => sunken(p, groove, brass));
        add("checkBox", p => sunken(p, plate, brass, 7), p => sunken(p, plate, gold, 7).draw(tick, flame));
        add("row", p => row(p, bark.faded(0.42f)), p => row(p, wood.faded(0.65f)));
        add("tooltip", p => p.fill(plate, ink.faded(0.88f)).stroke(plate, brass, 2));
        add("plate", p => p.fill(plate, ink.faded(0.6f), blur: 2));
        add("highlight", p => p.fill(plate, gold.faded(0.2f)).stroke(plate, flame, 4));

        void add(string name, params Action<Picture>[] cells)
        {
            var strip = new Picture(CELL * cells.Length, CELL);
            foreach (Action<Picture> draw in cells)
            {
                draw(strip);
                // Moves the origin one cell to the right, so that each function can draw as if its
                // cell began at 0: a plate from 4 to 124 lands at 132 to 252 in the second cell.
                // The origin is not moved back, so anything drawn after the loop would miss the
                // strip.
                strip.canvas.Translate(CELL, 0);
            }
            pack.add($"gui/textures/{name}", strip);
        }
    }

    private static Figure square(int side, float margin, float corner) =>
        Figure.rect(margin, margin, side - 2 * margin, side - 2 * margin, corner);

    /// <summary>
    /// Both terms tile, and so does their sum, which sheet relies on to hide the seams.
    /// </summary>
    private static float woodGrain(float u, float v) =>
        Noise.tiling(u, v, 2, 44, 3, 1) * 0.16f + Noise.tiling(u, v, 1, 5, 2, 2) * 0.08f;

    /// <summary>A shadowed panel whose grain repeats from one border to the other.</summary>
    private static Picture sheet(Color color, Func<float, float, float> grain)
    {
        // Maps the stretch between the borders to one period of the grain: pixel 80 gives 0, pixel
        // 256 gives 0.5 and pixel 432 is back at 0. Adding 1 keeps the left border positive before
        // the remainder, so pixel 0 gives about 0.77 rather than a negative number.
        static float inMiddle(float t) => ((t * PANEL - PANEL_BORDER) / (PANEL - 2 * PANEL_BORDER) + 1) % 1;

        Picture surface = Picture.fromPixels(PANEL, PANEL, (u, v) => tinted(grain(inMiddle(u), inMiddle(v))));
        // The shadow goes down first, 4 pixels lower than the panel, which then covers all but its
        // soft rim.
        Picture picture = new Picture(PANEL, PANEL).fill(panelOutline.at(0, 4), ink.darker(0.6f).faded(0.7f), blur: 8);
        return picture.within(
            panelOutline,
            () => picture.place(surface, 0, 0, PANEL, PANEL).fill(panelOutline.edge(16), ink.faded(0.3f), blur: 10)
        );

        // Alpha is set after the scaling, so that the grain changes the shade but leaves the
        // surface opaque.
        Color tinted(float amount) => (color * (1 + amount)).withAlpha(1);
    }

    // One colour all the way down, as a gradient would show seams where a panel's edge repeats.
    private static Picture gild(Picture picture, Figure outline, Color metal, float width) =>
        picture
            .stroke(outline, ink, width + 3)
            .stroke(outline, metal.darker(0.2f), width)
            .stroke(outline.at(-width / 6, -width / 6), metal.lighter(0.2f), width * 0.6f);

    private static Picture raised(Picture picture, Figure outline, Color face, Color metal)
    {
        picture.fill(outline, Ink.down(face.lighter(0.1f), face, face.darker(0.35f)));
        // The light line is the outline moved down by 4 and clipped to the plate: it shows beneath
        // the top edge, while its bottom falls outside and is cut away.
        picture.within(outline, () => picture.stroke(outline.at(0, 4), face.lighter(0.35f).faded(0.6f), 3));
        return gild(picture, outline, metal, 4);
    }

    /// <summary>
    /// The blurred shadow is also moved down and clipped, so it is deepest under the top edge and
    /// the plate looks hollow. The rim is stroked last, over the clipped edge.
    /// </summary>
    private static Picture sunken(Picture picture, Figure outline, Color rim, float width = 3) =>
        picture
            .fill(outline, well)
            .within(outline, () => picture.fill(outline.at(0, 3).edge(10), Color.black.faded(0.5f), blur: 4))
            .stroke(outline, rim, width);

    // Its lower edge lies outside the cell, so that it stands open on the window below.
    private static void tab(Picture picture, Color face, Color metal) =>
        raised(picture, Figure.rect(4, 4, CELL - 8, CELL + 20, 16), face, metal);

    private static void row(Picture picture, Color face) => picture.fill(square(CELL, 3, 10), face);
}
