/*
 * Draws the icons for materials, keys, papers, furniture and interface signs and adds them to the
 * pack, one recipe per group. Local functions hold the common shape of a family, such as ore,
 * hide, key or book, and each icon supplies a colour, a sign or extra marks. Motifs used in more
 * than one place are kept as members, and GearIcons borrows the gem and the tusk. Layers are
 * painted in the order they are added, so the far parts of an object come first.
 */
using static Ostral.Content.Motif;
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>Materials, keys, papers, the story's treasures, furniture, and the signs of the interface.</summary>
internal static class GoodsIcons
{
    public static Motif tusk => solid("M18 70 Q62 66 76 10 Q98 78 28 90Z", parchment) + rod("M19 70 L27 89", 6, earth);

    public static Motif padlock => rod("M34 48 V32 C34 8 66 8 66 32", 8, steel) + slab(22, 46, 56, 42, gold, 7) + dots(6, ink, (50, 62)) + mark("M50 62 V77", 5, ink);

    public static Motif pouch => sack(wood) + coin.placed(52, 64, 0.38f);

    public static Motif experience => solid(Figure.star(50, 53, 44, 21), gold) + flat(Figure.star(50, 53, 24, 11), flame);

    public static Motif campfire => rod("M16 86 L84 70", 11, bark) + rod("M84 86 L16 70", 11, wood) + Emblems.fire.placed(50, 42, 0.78f);

    /// <summary>
    /// Centred and 40 in radius, so a placed scale converts directly: 0.6 gives 24 and 0.38 on the
    /// pouch about 15.
    /// </summary>
    private static Motif coin => disc(50, 50, 40, gold) + flat(Figure.star(50, 52, 25, 11), flame);

    /// <summary>
    /// Three flat facets cover the top, the middle and the right, and the left facet is the base
    /// colour showing through. They share corners at (33, 42) and (67, 42), so moving one of these
    /// means editing several paths.
    /// </summary>
    public static Motif gem(Color color) =>
        both("M50 20 H30 L12 42 L50 86Z", color) + flat("M40 21 H60 L67 42 H33Z", color.lighter(0.55f))
        + flat("M33 42 H67 L50 84Z", color.lighter(0.25f)) + flat("M67 42 H87 L50 85Z", color.darker(0.35f)) + sparkle(32, 31);

    public static Motif sack(Color color) => both("M50 16 L32 11 L41 32 C8 54 8 90 50 90Z", color) + rod("M39 32 H61", 5, red);

    [Recipe]
    private static void materials(Pack pack)
    {
        // Each metal lump starts with an absolute M and continues in relative steps, so changing
        // its first point moves the whole lump.
        Motif ore(Color metal) =>
            solid("M10 66 L22 32 L52 16 L80 30 L91 64 L68 85 L28 84Z", slate) + flat("M23 33 L52 18 L78 31 L50 46Z", stone)
            + solid("M26 54 l12 -6 l8 12 l-12 9Z M58 56 l14 -9 l8 12 l-14 13Z M46 28 l12 -2 l3 10 l-12 3Z", metal);
        Motif ingot(Color metal) => solid("M8 62 L16 44 L64 24 L84 32 L93 52 L36 80Z", metal) + flat("M17 44 L64 25 L83 32 L35 56Z", metal.lighter(0.5f)) + mark("M35 56 L36 79", 1.5f, metal.darker(0.5f));
        // Only the left half of the pelt is drawn. Callers add markings afterwards, either across
        // the middle or on one side with paired.
        Motif hide(Color color) => both("M50 8 L40 12 L36 24 L14 18 L12 30 Q32 48 22 64 L10 78 L18 86 L40 78 L50 94Z", color);

        pack.addIcon("oreIron", ore(steel));
        pack.addIcon("oreCopper", ore(clay.lighter()));
        pack.addIcon("oreGold", ore(gold) + sparkle(70, 50));
        pack.addIcon("ingotIron", ingot(steel));
        pack.addIcon("ingotGold", ingot(gold));
        // The cut end is painted after the trunk to cover its left end, and the group is tilted as
        // one.
        pack.addIcon("log", (slab(12, 33, 78, 34, bark, 12) + mark("M42 44 H76 M50 56 H82", 2, darkWood) + solid(Figure.ellipse(22, 50, 12, 17), sand) + flat(Figure.ellipse(22, 50, 5, 8).edge(2), wood)).rotated(-25));
        pack.addIcon("gemRuby", gem(red));
        pack.addIcon("gemSapphire", gem(blue));
        pack.addIcon("gemEmerald", gem(leaf));
        pack.addIcon("gemAmethyst", gem(violet));
        // The pearl comes after the ribs because they all run down into the spot where it lies.
        pack.addIcon("pearl", both("M50 14 Q36 8 30 20 Q14 20 15 36 Q4 46 14 58 L34 84 H50Z", rose) + mark("M30 22 L44 70 M50 16 V70 M70 22 L56 70", 2, wine) + disc(50, 64, 17, snow));
        pack.addIcon("hideBoar", hide(bark) + mark("M50 18 V78", 8, darkWood));
        pack.addIcon("hideWolf", hide(stone) + mark("M40 34 l10 8 l10 -8 M38 48 l12 8 l12 -8 M40 62 l10 8 l10 -8", 4, snow));
        pack.addIcon("hideDeer", hide(tan) + dots(3, parchment, (41, 36), (38, 52), (43, 66)).paired());
        pack.addIcon("scale", both("M50 14 Q26 10 18 28 Q16 62 50 90Z", teal) + mark("M50 20 V78 M33 28 Q32 50 42 66 M67 28 Q68 50 58 66", 2.5f, pine));
        pack.addIcon("tusk", tusk);
        pack.addIcon("bone", solid(SupplyIcons.bone, parchment).slanted());
        pack.addIcon("skull", Emblems.skull);
        pack.addIcon("feather", (both("M50 -2 Q24 24 34 50 L42 54 L36 60 L50 82Z", snow) + rod("M50 22 V102", 2, sand)).slanted());
        pack.addIcon("rope", solid(Figure.ellipse(46, 44, 31, 26).edge(7), sand) + solid(Figure.ellipse(52, 52, 29, 25).edge(7), sand) + rod("M50 70 Q56 92 82 86", 7, sand) + slab(42, 63, 14, 20, earth));
        pack.addIcon("goblet", both("M50 12 H22 Q22 50 45 56 V74 L28 88 H50Z", gold) + disc(50, 33, 7, red));
        pack.addIcon("pouch", pouch);
    }

    [Recipe]
    private static void keysAndPapers(Pack pack)
    {
        // The sum is cut last, so the hole of radius 8 at (50, 20) goes through whatever bow is
        // given. A bow must therefore surround that point by more than 8, and reach down past Y 30
        // to meet the shaft.
        Motif key(Figure bow, Color color) => solid(bow + Figure.path("M45 30 H55 V72 H70 V80 H62 V86 H70 V96 H45Z") - Figure.circle(50, 20, 8), color).slanted();
        // The cover hides the pages except for a strip from Y 80 to 90 along the bottom. The sign
        // sits at X 55, midway between the spine line at 28 and the edge at 82.
        Motif book(Color cover, Motif sign) => slab(22, 20, 60, 70, parchment, 5) + slab(18, 10, 64, 70, cover, 5) + mark("M28 13 V77", 3, cover.darker(0.5f)) + sign.placed(55, 45, 0.5f);
        Motif sheet = solid("M18 10 H68 L82 24 V90 H18Z", parchment) + solid("M68 10 V24 H82Z", sand);
        // The beast is shrunk to 0.56 and set above the centre to leave room for the written line
        // and the seal.
        Motif deed(Motif beast) => sheet + beast.placed(47, 42, 0.56f) + mark("M27 78 H52", 3, bark) + disc(72, 79, 10, red);

        pack.addIcon("keyIron", key(Figure.circle(50, 20, 17), steel));
        // Four circles of radius 9 stand 11 from the bow's centre, and the circle of 12 fills the
        // gap between them.
        pack.addIcon("keyBrass", key(Figure.circle(50, 9, 9).ring(4, 50, 20) + Figure.circle(50, 20, 12), gold));
        pack.addIcon("keyJail", key(Figure.rect(33, 4, 34, 32, 3), stone));
        // The key is already slanted when the red stone is added, so the stone uses turned
        // coordinates: 45 degrees about the centre carries (50, 20) to about (71, 29). Its radius
        // of 6 fits inside the hole of 8.
        pack.addIcon("keyTemple", halo(violet) + key(Figure.star(50, 20, 26, 15, 6), teal) + disc(71, 29, 6, red));
        pack.addIcon("lockpick", (rod("M40 70 V14 L32 6 M60 70 V26 l6 -6 l-6 -6 l5 -7", 3.5f, steel) + rod("M40 64 V94 M60 64 V94", 8, wood)).slanted());
        pack.addIcon("lockpickBent", (rod("M50 70 V30 Q50 16 38 12 L32 4", 3.5f, stone) + rod("M50 64 V94", 8, bark)).slanted());
        pack.addIcon("whistle", (rod("M50 30 V92", 14, parchment) + dots(3.5f, ink, (50, 50), (50, 66)) + mark("M44 30 H56", 4, earth) + rod("M50 28 Q70 8 84 20", 2.5f, red)).slanted());
        pack.addIcon("bookEmber", book(wine, Emblems.fire));
        pack.addIcon("bookHerbs", book(pine, SupplyIcons.sprig(lime).slanted()));
        pack.addIcon("bookIthrak", book(violet, Emblems.skull));
        // The two scales multiply: 0.8 here and 0.5 in book bring the coin's radius from 40 down
        // to 16.
        pack.addIcon("ledger", book(bark, coin.scaled(0.8f)));
        pack.addIcon("letter", (slab(10, 24, 80, 54, parchment) + mark("M12 26 L50 56 L88 26", 2.5f, earth) + disc(50, 55, 9, red)).rotated(-10));
        pack.addIcon("deedHorse", deed(Emblems.horseHead));
        pack.addIcon("deedDragon", deed(Emblems.dragonHead));
        pack.addIcon("map", solid("M10 22 L36 15 L63 23 L90 16 V78 L63 85 L36 77 L10 84Z", parchment) + flat("M36 16 L63 24 V84 L36 76Z", sand) + mark("M20 70 C30 36 50 76 64 48", 3, bark) + mark("M68 30 l12 12 M80 30 l-12 12", 4, red));
        pack.addIcon("wardStone", halo(water, radius: 34) + both("M50 7 L26 26 L20 66 L50 93Z", blue) + mark("M50 24 V76 M50 34 L65 50 L50 66 L35 50Z", 4, sky.lighter(0.6f)) + sparkle(76, 24));
        pack.addIcon("theEmber", halo(orange, radius: 34) + Emblems.fire.placed(50, 42, 0.85f) + both("M50 66 H20 Q24 82 43 83 L36 92 H50Z", gold) + sparkle(22, 28) + sparkle(80, 36, 6));
    }

    [Recipe]
    private static void furniture(Pack pack)
    {
        // The seat is painted last to cover the tops of the front legs and the lower part of the
        // back.
        pack.addIcon("chair", rod("M32 12 V80 M68 12 V80", 6, bark) + slab(29, 16, 42, 10, wood) + slab(29, 33, 42, 8, wood) + rod("M25 64 V90 M75 64 V90", 7, wood) + solid("M30 52 H70 L80 67 H20Z", wood));
        // Thinner, higher legs painted first read as the far pair; the top then covers the upper
        // ends of all four.
        pack.addIcon("table", rod("M30 48 V70 M70 48 V70", 6, bark) + rod("M17 50 V82 M83 50 V82", 7, wood) + solid("M24 26 H76 L92 46 V53 H8 V46Z", wood) + mark("M9 46 H91", 2, darkWood));
        pack.addIcon("bed", slab(12, 58, 76, 13, wood) + slab(17, 41, 24, 16, snow, 7) + slab(36, 43, 50, 20, red, 6) + rod("M12 26 V80 M88 44 V80", 7, wood));
        // One strap at 22 to 30 is mirrored to 70 to 78. The lid line and the lock follow so that
        // they lie over the wood.
        pack.addIcon("chest", both("M50 20 H28 Q10 22 10 48 V82 H50Z", wood) + slab(22, 20, 8, 62, stone).paired() + mark("M11 48 H89", 3, ink) + slab(42, 41, 16, 19, gold) + dots(2.5f, ink, (50, 51)));
        pack.addIcon("barrel", both("M50 10 H29 Q10 50 29 90 H50Z", wood) + mark("M41 12 Q34 50 41 88", 2, bark).paired() + rod("M23 29 H77 M23 71 H77", 5, stone));
        pack.addIcon("campfire", campfire);
    }

    [Recipe]
    private static void signs(Pack pack)
    {
        // This one is a bare picture without a motif, so it goes through pack.add under its full
        // path instead of addIcon.
        pack.add("icons/iconBlank", Picture.icon());
        pack.addIcon("iconEmpty", flat(Figure.circle(50, 50, 26).edge(4), sand.faded(0.3f)));
        pack.addIcon("iconCoins", coin.placed(62, 35, 0.6f) + coin.placed(32, 52, 0.6f) + coin.placed(60, 68, 0.6f));
        pack.addIcon("iconXP", experience);
        pack.addIcon("iconQuest", both("M50 8 H36 L42 62 H50Z", gold) + disc(50, 80, 11, gold));
        // The hammer is turned about its own centre before it is shrunk and moved over the anvil.
        pack.addIcon("iconCraft", solid("M8 50 H88 V62 Q66 64 66 76 L78 88 H30 L42 76 Q42 66 30 66 Q14 62 8 50Z", stone) + GearIcons.hammer.rotated(-65).placed(58, 30, 0.58f));

        // The map tints these two.
        pack.addIcon("iconNpc", both("M50 8 L18 88 L50 70Z", snow));
        // The inner arch repeats the outer one at a smaller size and stands on the same base line,
        // Y 88, so it reads as an opening.
        pack.addIcon("iconZone", both("M50 10 Q18 12 18 46 V88 H50Z", snow) + flat(whole("M50 30 Q35 32 35 50 V88 H50Z"), slate));
    }
}
