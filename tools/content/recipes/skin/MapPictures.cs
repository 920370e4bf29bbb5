namespace Ostral.Content;

/// <summary>The compass, the minimap's rim and the player's mark on the map.</summary>
internal static class MapPictures
{
    [Recipe]
    private static void mapPictures(Pack pack)
    {
        Figure rim = Figure.circle(50, 50, 49) - Figure.circle(50, 50, 45.5f);
        Figure needle = Figure.path("M 50 12 L 59 50 L 41 50 Z");
        Figure north = Figure.path("M 50 1.5 L 55 10 L 45 10 Z");
        Picture dial = Picture.icon().fill(Figure.circle(50, 50, 47), Palette.darkWood).fill(rim, Palette.gold);

        pack.add("gui/textures/mapRing", Picture.icon(256).fill(rim, Palette.gold).draw(north, Palette.red, outline: 1, relief: 0));
        // The letter says that the red point is north, which the dial turns to, and not the way the hero faces. It sits
        // in the wide half of the point, as large as the point holds.
        Figure letterN = Figure.line("M 46.5 46 L 46.5 31 L 53.5 46 L 53.5 31", 2);
        pack.add(
            "gui/textures/compass",
            dial.draw(needle.ring(4), Palette.parchment)
                .draw(needle, Palette.red)
                .draw(letterN, Palette.parchment, outline: 0.5f, relief: 0)
        );
        // The tip lies farther from the middle the marker turns about than the barbs, with a pale halo that keeps it
        // apart from the labels and roads under it. The head is narrow and the notch between its barbs shallow: else,
        // at a slant and at this size, the barbs read as the point, and the arrow as turned round.
        Figure arrow = Figure.path("M 50 4 L 67 90 L 50 77 L 33 90 Z");
        pack.add("gui/textures/mapArrow", Picture.icon().fill(arrow.grown(4), Palette.parchment).draw(arrow, Palette.red));
    }
}
