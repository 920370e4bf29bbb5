/*
 * Draws the icons of potions, poisons, runes, scrolls, food and herbs. Each recipe composes motifs
 * and hands them to addIcon, which files them under icons/. The bottles are made from a glass
 * figure and a colour by bottle, or by labelled when they carry a sign, and fish and sprig serve
 * several icons in the same way. TalentIcons also uses stew, trout and sprig, so a change to one
 * of these shows on its medallions too.
 */
using static Ostral.Content.Motif;
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>What is drunk, eaten, gathered or spent.</summary>
internal static class SupplyIcons
{
    /// <summary>
    /// Layers run from back to front: the curling marks, the bowl, the filling laid over the bowl's
    /// upper edge at y = 48, and the dots that float on it.
    /// </summary>
    public static Motif stew =>
        mark("M36 30 q-6 -6 0 -11 t0 -9 M60 30 q-6 -6 0 -11 t0 -9", 3, snow.faded(0.8f)) + both("M50 48 H10 Q12 84 50 86Z", wood)
        + solid(Figure.ellipse(50, 48, 39, 13), clay) + dots(4, orange, (32, 47), (60, 52)) + dots(3.5f, lime, (47, 43), (70, 45));

    public static Motif trout => fish(water, dots(2, rose, (40, 45), (50, 50), (58, 44), (65, 50)));

    /// <summary>
    /// Each of the four glasses has its top at y = 18, because bottle puts the cork (8 to 22) and
    /// the lip (17 to 23) at fixed heights. A new glass has to start there too.
    /// </summary>
    private static Figure round => Figure.circle(50, 62, 28) + Figure.rect(41, 18, 18, 24);

    private static Figure conical => whole("M50 18 H41 V40 L19 80 Q17 90 28 90 H50Z");

    private static Figure slim => Figure.rect(38, 18, 24, 72, 10);

    private static Figure square => Figure.rect(22, 36, 56, 54, 10) + Figure.rect(41, 18, 18, 24);

    [Recipe]
    private static void bottles(Pack pack)
    {
        // Two colours in three sizes make six icons, named for example potionHealthSmall,
        // potionHealth and potionHealthLarge.
        foreach ((string name, Color color) in new[] { ("Health", red), ("Energy", blue) })
        {
            pack.addIcon($"potion{name}Small", bottle(slim, color).scaled(0.85f).rotated(20));
            pack.addIcon($"potion{name}", bottle(round, color));
            // The wide ellipse has no neck, so round is joined to it to supply one. As they form a
            // single figure, no outline runs between them.
            pack.addIcon($"potion{name}Large", bottle(Figure.ellipse(50, 61, 38, 31) + round, color) + slab(36, 26, 28, 7, gold) + sparkle(62, 68));
        }
        pack.addIcon("potionStrength", labelled(square, orange, Emblems.fist));
        pack.addIcon("potionSpeed", labelled(conical, gold, Emblems.wing));
        pack.addIcon("potionArmor", labelled(square, slate, Emblems.shield(steel, steel)));
        pack.addIcon("potionBreath", labelled(round, teal, Emblems.bubbles));
        pack.addIcon("potionStealth", labelled(conical, night, Emblems.moon));
        pack.addIcon("potionCure", labelled(round, rose, Emblems.cross));
        pack.addIcon("vialEmpty", bottle(slim, sky).rotated(20));
        // The bottle moves 10 to the left to make room for the skull at the lower right.
        pack.addIcon("poisonWeak", bottle(slim, grass).at(-10, 0) + Emblems.skull.placed(66, 72, 0.42f));
        pack.addIcon("poisonStrong", labelled(conical, leaf, Emblems.skull));
        pack.addIcon("poisonSleep", labelled(square, violet, Emblems.sleep));
    }

    [Recipe]
    private static void runesAndScrolls(Pack pack)
    {
        Motif scroll = slab(22, 16, 56, 68, parchment) + slab(14, 9, 72, 13, sand, 6) + slab(14, 78, 72, 13, sand, 6);
        // Makes a rune and a scroll from one sign, so that the two always match. On the rune the
        // halo lies over the stone and under the sign.
        void element(string name, Color color, Motif sign)
        {
            pack.addIcon($"rune{name}", solid("M30 10 L68 8 L86 30 L84 72 L64 92 L28 90 L14 66 L16 28Z", slate.mix(color, 0.4f)) + halo(color, radius: 20) + sign.scaled(0.62f));
            pack.addIcon($"scroll{name}", scroll + sign.scaled(0.54f));
        }

        element("Fire", red, Emblems.fire);
        element("Frost", water, Emblems.frost);
        element("Storm", violet, Emblems.bolt);
        element("Life", leaf, Emblems.cross);
        element("Might", clay, Emblems.fist);
        element("Ward", gold, Emblems.shield(blue, steel));
        // The lower lines stop short for the bottle. Scaled to 0.32 and placed at x = 64, its
        // round body, 28 in radius, reaches about 9 to either side, from 55 to 73, while the lines
        // at y = 55 and 66 end at 48 and 46.
        pack.addIcon("recipe", scroll + mark("M31 33 H68 M31 44 H60 M31 55 H48 M31 66 H46", 3, bark) + bottle(round, red).placed(64, 62, 0.32f));
    }

    [Recipe]
    private static void food(Pack pack)
    {
        // Used twice for the raw steak: at full size as the pale rim, then at 0.84 as the red meat
        // inside it, so both follow the same outline.
        const string STEAK = "M12 52 C8 20 52 14 76 24 C100 38 90 78 62 80 C44 80 44 66 30 68 Q14 68 12 52Z";

        pack.addIcon("bread", (solid("M9 60 C6 22 94 22 91 60 Q90 74 50 74 Q10 74 9 60Z", tan.mix(gold, 0.4f)) + mark("M28 42 l7 13 M46 38 l7 15 M64 40 l7 13", 5, parchment)).rotated(-20));
        pack.addIcon("cheese", solid("M10 48 L62 20 Q84 28 90 48Z", flame) + slab(10, 48, 80, 32, gold) + dots(5, orange.darker(), (27, 62), (52, 69), (73, 59)));
        pack.addIcon("apple", rod("M50 32 L47 13", 4, bark) + both("M50 32 C14 12 4 62 32 85 Q42 91 50 86Z", red) + sprig(grass).rotated(65).placed(65, 17, 0.32f) + mark("M28 52 Q28 42 36 39", 4, rose));
        // Drawn upright with its leaves and marks, and slanted only as a whole, so that the parts
        // keep their places.
        pack.addIcon("carrot", (rod("M50 30 V2 M50 30 L37 8 M50 30 L63 8", 6, grass) + both("M50 26 Q32 26 35 42 L50 104Z", orange) + mark("M38 46 h11 M60 58 h-9 M45 72 h6", 2, clay)).slanted());
        pack.addIcon("meatRaw", solid(STEAK, parchment) + flat(Figure.path(STEAK).scaled(0.84f), red) + mark("M26 46 L58 48 L66 68", 3, rose) + disc(62, 46, 7, snow));
        pack.addIcon("meatCooked", (solid(bone.at(0, 6), parchment) + both("M50 4 C14 4 22 52 42 68 H50Z", clay) + mark("M37 32 Q36 20 45 15", 4, sand)).slanted());
        pack.addIcon("stew", stew);
        // The wavy rod runs from x = 12 to 88 at y = 57. It comes after the dish and the lid,
        // which meet at y = 56, and hides their join.
        pack.addIcon("pie", solid("M14 56 H86 L77 80 H23Z", stone) + both("M50 26 Q18 28 13 56 H50Z", gold.mix(tan)) + rod("M12 57 q6 6 13 0 q6 6 13 0 q6 6 12 0 q6 6 13 0 q6 6 13 0 q6 6 12 0", 7, sand) + mark("M37 37 l-4 8 M50 35 v9 M63 37 l4 8", 3, wine));
        pack.addIcon("ale", rod("M66 42 C94 36 94 78 66 74", 7, stone) + slab(20, 28, 48, 60, wood, 5) + mark("M21 50 H67 M21 76 H67", 5, slate) + Emblems.cloud(snow).placed(44, 24, 0.7f));
        pack.addIcon("egg", both("M50 14 C26 16 8 84 50 87Z", parchment) + dots(2, tan, (58, 50), (64, 64), (50, 70)));
        pack.addIcon("flour", GoodsIcons.sack(parchment) + mark("M50 80 V54 M42 58 l8 8 l8 -8 M42 68 l8 8 l8 -8", 3, gold.darker()));
        pack.addIcon("trout", trout);
        pack.addIcon("perch", fish(lime, mark("M42 38 v16 M53 38 v17 M64 42 v11", 4, moss)));
        // The rod is laid first, so the fish covers its middle and just the ends stick out.
        pack.addIcon("fishCooked", rod("M8 70 L92 30", 3, sand) + fish(tan, mark("M38 40 l7 18 M50 40 l7 18 M62 43 l5 12", 3, darkWood)));
    }

    [Recipe]
    private static void herbs(Pack pack)
    {
        // Shared by the three flowers, whose heads are added after it and cover its top.
        Motif stalk = rod("M50 40 Q46 70 52 92", 4, leaf) + sprig(grass).rotated(60).placed(67, 74, 0.4f);
        // The cap is given as a left half that ends at x = 50, and it is laid over the stem. The
        // dots have fixed places, so a new cap must reach under them.
        Motif mushroom(string cap, Color color) => slab(41, 44, 18, 45, parchment, 8) + both(cap, color) + dots(4, snow, (38, 42), (52, 28), (63, 44));
        // The highlight is set off from the centre, so it follows the berry: one at 36, 44 has it
        // at 32, 39.
        Motif berry(float x, float y, Color color) => disc(x, y, 13, color) + dots(3, snow.faded(0.7f), (x - 4, y - 5));

        pack.addIcon("willowLeaf", sprig(leaf).rotated(-12).placed(32, 46, 0.8f) + sprig(grass).rotated(78).placed(56, 74, 0.8f) + sprig(lime).rotated(35));
        pack.addIcon("redcap", mushroom("M50 16 Q14 18 10 54 Q30 60 50 59Z", red));
        pack.addIcon("bluecap", halo(water, 50, 40, 24) + mushroom("M50 8 Q30 14 22 62 Q36 56 50 58Z", water));
        // The petal is ringed around 50, 50 first, nine times at steps of 40 degrees. Only then is
        // the finished head shrunk and placed on the stalk.
        pack.addIcon("sunpetal", stalk + (solid(Figure.ellipse(50, 24, 10, 20), gold).ring(9) + disc(50, 50, 14, bark)).placed(50, 36, 0.64f));
        pack.addIcon("nightshade", stalk + (solid(Figure.star(50, 50, 48, 22), violet.lighter()) + disc(50, 50, 10, flame)).placed(50, 38, 0.68f));
        pack.addIcon("frostbloom", stalk + (sprig(sky).placed(50, 26, 0.55f).ring(6) + disc(50, 50, 10, snow)).placed(50, 37, 0.66f));
        pack.addIcon("berries", sprig(leaf).rotated(55).placed(66, 27, 0.55f) + berry(36, 44, red) + berry(61, 53, red) + berry(26, 68, red) + berry(49, 75, red));
        pack.addIcon("root", sprig(grass).rotated(20).placed(57, 19, 0.3f) + rod("M44 56 Q30 66 20 84 M54 58 Q56 76 72 88 M46 62 L44 90 M58 46 L80 56", 6, sand) + solid(Figure.ellipse(50, 46, 15, 20), sand) + mark("M40 42 h10 M48 53 h10", 2, earth));
    }

    /// <summary>
    /// The left knobs at x = 43 are mirrored to 57. With a radius of 9 they reach past the middle,
    /// to 52, so the halves join without the small shift that whole needs.
    /// </summary>
    public static Figure bone => Figure.line(50, 14, 50, 86, 12) + (Figure.circle(43, 10, 9) + Figure.circle(43, 90, 9)).symmetric();

    /// <summary>One upright leaf.</summary>
    public static Motif sprig(Color color) => both("M50 4 Q18 46 50 92Z", color) + mark("M50 20 V96", 2.5f, color.darker(0.45f));

    /// <summary>
    /// Works for any glass. The liquid is the glass shrunk by 3 and cut off above y = 47, which
    /// gives it a level surface. The gleam is the glass shrunk by 6 less the same figure moved by 4
    /// and 1, which leaves a thin sliver along the left. The cork goes behind the glass and the lip
    /// in front.
    /// </summary>
    private static Motif bottle(Figure glass, Color liquid) =>
        slab(43, 8, 14, 14, wood) + solid(glass, sky) + flat(glass.grown(-3) & Figure.rect(0, 47, 100, 53), liquid)
        + flat(glass.grown(-6) - glass.grown(-6).at(4, 1), snow.faded(0.6f)) + slab(37, 17, 26, 6, sky);

    /// <summary>
    /// At 0.36 and centred on y = 68, a sign that fills 0 to 100 spans 50 to 86, just below the
    /// liquid's surface at 47.
    /// </summary>
    private static Motif labelled(Figure glass, Color liquid, Motif sign) => bottle(glass, liquid) + sign.placed(50, 68, 0.36f);

    /// <summary>
    /// Markings are given in the coordinates of a level fish facing left, whose body runs from x =
    /// 5 to 80, because the tilt and the scale come last. The fins go first, so that the body
    /// covers their roots.
    /// </summary>
    private static Motif fish(Color color, Motif markings) =>
        (solid("M70 50 L95 32 Q88 50 95 68Z M38 36 L54 22 L64 40Z M44 62 L56 76 L60 60Z", color.darker())
        + solid("M5 52 Q36 14 80 50 Q40 84 5 52Z", color) + markings + mark("M28 42 Q33 51 28 60", 2, color.darker(0.5f)) + dots(3, ink, (19, 48))).rotated(-25).scaled(0.9f);
}
