namespace Ostral.Content;

/// <summary>Items stand free; talents and effects sit on a medallion, so that the two are never confused.</summary>
internal static class IconPack
{
    private const float MEDALLION_RADIUS = 46;
    private const float SIGN_SCALE = 0.8f;

    public static void addIcon(this Pack pack, string name, Motif motif) =>
        pack.add($"icons/{name}", motif.drawOn(Picture.icon()));

    public static void addMedallion(this Pack pack, string name, Color ground, Motif sign)
    {
        Figure face = Figure.circle(Picture.ICON_MIDDLE, Picture.ICON_MIDDLE, MEDALLION_RADIUS);
        Picture picture = Picture.icon().fill(face, Ink.radial(ground.lighter(0.15f), ground, ground.darker(0.6f)));
        picture.within(face, () => sign.scaled(SIGN_SCALE).drawOn(picture));
        pack.add($"iconsAbility/{name}", picture.draw(face.edge(3.5f), Palette.gold, outline: 1.5f, relief: 1));
    }
}
