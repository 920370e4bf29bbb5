/*
 * Draws the pictures of the heads-up display and adds them to the pack under one folder. portrait
 * makes a two-cell backing and the gauge frame from the same plate and window outlines, so that
 * the two fit over each other; marks makes the empty slot and the reticule.
 */
namespace Ostral.Content;

/// <summary>The portrait's backing and gauges, an empty action slot and the reticule.</summary>
internal static class HudPictures
{
    private const string FOLDER = "gui/textures/";
    private const int CELL = 128;

    [Recipe]
    private static void portrait(Pack pack)
    {
        Figure plate = Figure.rect(1, 1, 98, 98, corner: 12);
        Figure window = Figure.rect(11, 11, 78, 78, corner: 4);
        // The ellipse reaches down to y = 121, so it is cut to the window, which ends at 89.
        Figure shoulders = Figure.ellipse(50, 94, 33, 27) & window;
        Figure neck = Figure.rect(44, 54, 12, 14);
        Figure face = Figure.ellipse(50, 43, 14, 17);
        // The cut at y = 37 leaves only a cap above the brow. The side locks are added after it,
        // as they would otherwise lose their lower parts.
        Figure hair = (Figure.ellipse(50, 36, 16, 13) - Figure.rect(0, 37, 100, 63)) + Figure.ellipse(36, 40, 4, 7) + Figure.ellipse(64, 40, 4, 7);
        Figure eyes = Figure.circle(44, 45, 2) + Figure.circle(56, 45, 2);

        // A painted traveller stands in for the face until a portrait has been taken. The second cell is the lit one.
        Picture cell(float light) =>
            Picture
                .icon(CELL)
                .fill(plate, Palette.night.lighter(light))
                .draw(shoulders, Palette.leaf.mix(Palette.moss).lighter(light))
                .draw(neck, Palette.skin.darker(0.15f).lighter(light))
                .draw(face, Palette.skin.lighter(light))
                .draw(hair, Palette.bark.lighter(light))
                .fill(eyes, Palette.ink);
        pack.add(FOLDER + "portraitBack", new Picture(2 * CELL, CELL).place(cell(0), 0, 0, CELL, CELL).place(cell(0.15f), CELL, 0, CELL, CELL));

        Figure band = plate - window;
        // Red is painted over the left half of the band, leaving water on the right. The gold
        // lines come last and cover the edges of both fills.
        Picture gauges = Picture.icon().fill(band, Palette.water).fill(band & Figure.rect(0, 0, 50, 100), Palette.red);
        pack.add(FOLDER + "portraitGauges", gauges.stroke(plate, Palette.gold, 2).stroke(window, Palette.gold, 2));
    }

    [Recipe]
    private static void marks(Pack pack)
    {
        Figure slot = Figure.circle(50, 50, 45);
        pack.add(FOLDER + "emptySlot", Picture.icon().fill(slot, Palette.ink.faded(0.55f)).stroke(slot, Palette.wood, 4));
        pack.add(FOLDER + "reticule", Picture.icon().draw(Figure.circle(50, 50, 7) + Figure.rect(46, 8, 8, 22).ring(4), Palette.snow));
    }
}
