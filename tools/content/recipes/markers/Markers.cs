/*
 * Makes the meshes and pictures for pointing things out in the world, all filed under markers/.
 * One recipe shapes a single card into two meshes, and the other draws the pictures; neither
 * depends on the other.
 */
namespace Ostral.Content;

/// <summary>What the game draws in the world to point something out.</summary>
internal static class Markers
{
    private const string FOLDER = "markers/";

    [Recipe]
    private static void meshes(Pack pack)
    {
        // Taking off a half centres the card on the origin: u = 0 gives x = -0.5 and u = 1 gives
        // 0.5.
        Shape card = Shape.surface(1, 1, (u, v) => new(u - 0.5f, v - 0.5f, 0));
        pack.add(FOLDER + "card", card.twoSided());
        // The same square card laid flat. It is lifted by 0.02 so that it does not flicker against
        // ground at height 0.
        pack.add(FOLDER + "disc", card.twoSided().rotated(x: 90).at(0, 0.02f, 0));
    }

    [Recipe]
    private static void pictures(Pack pack)
    {
        Figure fingers =
            Figure.rect(31, 20, 11, 44, corner: 5)
            + Figure.rect(43, 12, 11, 50, corner: 5)
            + Figure.rect(55, 16, 11, 46, corner: 5)
            + Figure.rect(67, 27, 10, 38, corner: 5);
        // The parts are joined before drawing, so one outline runs round the whole hand and none
        // between the fingers.
        Figure hand = fingers + Figure.rect(31, 48, 46, 40, corner: 17) + Figure.path("M 40 84 L 12 56 Q 14 44 24 50 L 42 64 Z");
        pack.add(FOLDER + "hand", Picture.icon().draw(hand, Palette.snow));

        // The cut leaves a bar 10 thick. Its open ends reach down to y = 70 and vanish behind the
        // body, which is drawn later from y = 42.
        Figure shackle = Figure.rect(30, 10, 40, 60, corner: 20) - Figure.rect(40, 20, 20, 50, corner: 10);
        Picture padlock = Picture.icon().draw(shackle, Palette.steel).draw(Figure.rect(20, 42, 60, 46, corner: 8), Palette.snow);
        pack.add(FOLDER + "padlock", padlock.fill(Figure.circle(50, 60, 7) + Figure.rect(47, 60, 6, 18), Palette.ink));

        Picture circle = Picture.icon().fill(Figure.circle(50, 50, 46), Color.white.faded(0.15f));
        // The rim is 5 wide, from 42 to 47, and overlaps the faint fill of radius 46, so no gap
        // shows between them.
        pack.add(FOLDER + "circle", circle.fill(Figure.circle(50, 50, 47) - Figure.circle(50, 50, 42), Color.white));

        // The game paints the player's face over this one.
        pack.add(FOLDER + "portrait", Picture.icon().fill(Figure.rect(0, 0, 100, 100), Palette.night));
    }
}
