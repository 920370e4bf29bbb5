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
        Figure bust = (Figure.circle(50, 42, 17) + Figure.ellipse(50, 92, 32, 29)) & window;

        // The bust stands in for the face until a portrait has been taken. The second cell is the lit one.
        Picture cell(Color color) => Picture.icon(CELL).fill(plate, Palette.night).fill(bust, color);
        pack.add(
            FOLDER + "portraitBack",
            new Picture(2 * CELL, CELL).place(cell(Palette.slate), 0, 0, CELL, CELL).place(cell(Palette.steel), CELL, 0, CELL, CELL)
        );

        Figure band = plate - window;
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
