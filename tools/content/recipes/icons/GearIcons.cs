/*
 * Draws the icons for weapons, armour and jewellery and adds them to the pack in three recipes.
 * Weapons are composed upright from parts such as sword, bow and haft, and most are slanted just
 * before they are added. Armour comes from a few outlines: set colours them, clips a weave pattern
 * to them and adds four icons per material, while head pieces and cloaks are added one by one.
 * Jewellery hangs signs and gems from the other icon classes on a shared band or cord.
 */
using static Ostral.Content.Motif;
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>Weapons, armour and jewellery. Long things stand upright here, so that talents can turn them as they need.</summary>
internal static class GearIcons
{
    /// <summary>
    /// TORSO, LEGS and HOOD hold the left half and close along X 50, so they go through whole or
    /// both. GLOVE and BOOT are full outlines for Figure.path; mixing the two kinds up gives a half
    /// or doubled shape.
    /// </summary>
    private const string TORSO = "M50 24 Q42 24 38 13 L20 19 L6 46 L21 53 L28 41 L30 66 L25 88 H50Z";
    private const string LEGS = "M50 12 H29 L21 90 H43 L50 42Z";
    private const string GLOVE = "M34 76 L14 48 Q16 38 25 44 L32 52 V22 Q37 13 42 22 V15 Q48 6 54 15 V18 Q60 10 65 19 V28 Q72 21 76 30 V58 L69 76Z";
    private const string BOOT = "M42 16 H76 L74 60 L79 86 H12 Q8 70 28 66 L44 56Z";
    private const string HOOD = "M50 7 C24 16 18 40 20 62 L10 82 Q30 92 50 92Z";

    public static Motif ironSword => sword(steel, stone);

    /// <summary>
    /// Lowering the tip from -6 to 22 shortens the blade by 28, and the shift by half of that, -14,
    /// centres the weapon again. The same rule gives daggerFine its -10 for a tip at 14.
    /// </summary>
    public static Motif dagger => sword(steel, bark, tip: 22).at(0, -14);

    public static Motif arrow =>
        rod("M50 16 V98", 4, sand) + both("M50 -4 L40 22 L50 18Z", steel) + solid("M48 76 L39 85 V102 L48 94Z", red).paired();

    public static Motif axe => haft(8) + solid("M58 16 H44 Q32 14 25 3 Q6 28 25 53 Q32 36 44 34 H58Z", steel);

    public static Motif hammer => haft(14) + slab(26, 10, 48, 28, steel, 4) + slab(44, 8, 12, 32, gold);

    public static Motif boot => solid(BOOT, wood) + slab(38, 12, 42, 13, sand) + slab(11, 82, 69, 7, darkWood);

    public static Motif fishingPole =>
        mark("M84 12 V58", 2, snow) + rod("M12 88 Q40 28 84 12", 4, sand) + rod("M12 88 L21 70", 7, bark) + disc(32, 72, 7, steel)
        + rod("M84 62 V78 Q82 90 73 85 Q69 82 70 75", 2.5f, steel) + disc(84, 52, 6, red);

    public static Motif claws => talon.at(-22, -8) + talon + talon.at(22, 8);

    public static Motif breastplate =>
        both(TORSO, steel) + mark("M50 28 V64 M30 76 H70", 2.5f, slate) + slab(28, 63, 44, 7, gold)
        + solid("M34 16 Q8 10 6 40 Q26 42 34 16Z", steel.lighter()).paired();

    private static Motif talon => solid("M66 18 Q30 38 32 82 Q46 50 66 18Z", parchment);

    /// <summary>
    /// The width is measured from the middle, so 7 gives a blade from 43 to 57. The shaded right
    /// side starts at tip + 10 and is 62 - tip high, so it ends at 72 for any tip, just above the
    /// blade's end at 74. The guard widens with the blade: 7 puts its ends at 32.9 and 67.1.
    /// </summary>
    public static Motif sword(Color blade, Color guard, float width = 7, float tip = -6) =>
        both($"M50 {tip} L{50 - width} {tip + 14} V74 H50Z", blade) + flat(Figure.rect(50, tip + 10, width - 1, 62 - tip), blade.darker(0.25f))
        + rod("M50 76 V94", 7, bark) + rod($"M{42 - width * 1.3f} 73 Q50 79 {58 + width * 1.3f} 73", 6, guard) + disc(50, 98, 5.5f, guard);

    /// <summary>
    /// Limbs and string are measured from Y 50, and the string stops 4 short of the limb ends. A
    /// reach of 42 gives limbs from 8 to 92 and a string from 12 to 88, while the grip keeps its
    /// size.
    /// </summary>
    public static Motif bow(Color color, float reach = 52) =>
        mark($"M62 {54 - reach} V{46 + reach}", 2, snow)
        + rod($"M65 {50 - reach} Q28 {60 - reach} 36 50 Q28 {40 + reach} 65 {50 + reach}", 6, color) + rod("M36 43 V57", 8, wine);

    public static Motif cloak(Color color) =>
        both("M50 12 H36 Q20 40 10 84 Q22 92 34 86 Q42 92 50 90Z", color) + flat("M50 28 L66 86 Q50 92 34 86Z", color.darker(0.5f))
        + rod("M35 15 Q50 36 65 15", 9, color.lighter()) + disc(50, 27, 5, gold);

    [Recipe]
    private static void weapons(Pack pack)
    {
        // Everything passed through here is turned to the slant. Icons that should stay level or
        // need another angle call pack.addIcon directly.
        void add(string name, Motif upright) => pack.addIcon(name, upright.slanted());

        add("swordRusty", sword(earth, slate) + dots(2.6f, clay, (47, 20), (53, 38), (47, 44), (52, 60)));
        add("swordIron", ironSword);
        add("swordGem", halo(grass, 50, 74, 14) + sword(steel.lighter(), gold) + GoodsIcons.gem(grass).placed(50, 74, 0.22f));
        add("swordEmber", halo(red, 50, 34, 20) + sword(orange, gold, 8) + mark("M50 10 V68", 3, flame));
        add("greatsword", sword(steel.lighter(), gold, 11, tip: -10) + disc(50, 75, 4, blue));
        add("dagger", dagger);
        // Only the sword is shifted, so the prongs are drawn where the guard ends up, around Y 59
        // instead of 73.
        add("daggerParrying", sword(steel.lighter(), steel, 6, tip: 24).at(0, -14) + rod("M28 58 Q24 70 32 74 M72 58 Q76 70 68 74", 5, steel));
        // The stone is joined before the shift and so stays on the guard.
        add("daggerFine", (sword(sky, gold, tip: 14) + disc(50, 75, 4, red)).at(0, -10));
        add("axe", axe.at(4, 0));
        add("greataxe", haft(2) + both("M50 20 Q34 20 28 6 Q8 32 28 58 Q34 42 50 42Z", steel) + slab(44, 17, 12, 28, gold));
        add("mace", haft(20) + solid(Figure.star(50, 22, 25, 14, 8), stone) + disc(50, 22, 13, steel));
        add("maceBlessed", halo(flame, 50, 22, 30) + haft(20) + solid(Figure.star(50, 22, 25, 14, 8), gold) + disc(50, 22, 13, snow) + Emblems.sun.placed(50, 22, 0.2f));
        add("club", both("M50 0 C28 0 34 34 41 58 L45 100 H50Z", wood) + dots(3, darkWood, (45, 16), (56, 28), (47, 42)) + slab(43, 78, 14, 16, sand));
        add("staff", rod("M50 104 V34 C28 26 36 0 54 3 C68 8 62 24 52 18", 7, wood) + slab(44, 50, 12, 14, leaf));
        add("staffCrystal", halo(water, 50, 18, 13) + haft(30) + both("M50 -6 L39 14 L50 34Z", sky) + rod("M36 20 Q50 52 64 20", 4, gold));
        add("bowShort", bow(wood, 42));
        add("bowLong", bow(sand.mix(gold)) + arrow.scaled(0.65f).rotated(-90));
        add("arrow", arrow);
        pack.addIcon("shieldWood", disc(50, 50, 41, slate) + disc(50, 50, 34, wood) + mark("M38 20 V80 M62 20 V80", 2, darkWood) + disc(50, 50, 11, steel));
        pack.addIcon("shieldIron", Emblems.shield(blue, steel) + Emblems.sun.placed(50, 47, 0.42f));
        // Rotating the whole group keeps the glow and flame at the head of the shaft.
        pack.addIcon("torch", (halo(orange, 50, 28, 17) + rod("M50 50 V94", 8, wood) + Emblems.fire.placed(50, 24, 0.55f) + slab(39, 42, 22, 13, slate)).rotated(25));
        pack.addIcon("fishingPole", fishingPole);
        pack.addIcon("natural", claws);
        // The attack button's: a blow, whatever the hero strikes with.
        pack.addIcon("strike", mark("M6 36 H30 M2 52 H26 M8 68 H28", 5, snow) + Emblems.burst(orange, 10).placed(60, 52, 0.82f) + Emblems.burst(flame, 10).placed(60, 52, 0.42f));
    }

    [Recipe]
    private static void armour(Pack pack)
    {
        Motif hood(Color color, Figure weave) => woven(whole(HOOD), color, weave) + solid(Figure.ellipse(50, 50, 17, 21), ink);
        Figure folds = Figure.line("M40 0 Q36 50 38 100 M60 0 Q64 50 62 100", 2);
        Figure stitches = grid(20, 8, (x, y) => $"M{x} {y} v3");
        // Every second row moves by 4, half the column step, to interlock the links: Y 0 gives 0,
        // Y 6 gives 4 and Y 12 gives 0 again. The 6 in the stroke must match the grid's row step.
        Figure links = grid(8, 6, (x, y) => $"M{x + y / 6 % 2 * 4} {y} q2 4 5 0");
        Figure plates = Figure.line("M0 36 H100 M0 52 H100 M0 66 H100", 2.5f);

        set(pack, "cloth", blue, gold, folds);
        set(pack, "leather", wood, darkWood, stitches);
        set(pack, "woven", teal, flame, grid(12, 12, (x, y) => $"M{x} {y} h6 M{x + 6} {y + 6} h6"));
        set(pack, "studded", bark, steel, grid(14, 14, (x, y) => $"M{x + 6} {y + 6} h1.5"));
        set(pack, "chain", stone, red, links);
        set(pack, "plate", steel, gold, plates, breastplate);
        pack.addIcon("clothHead", hood(blue, folds));
        pack.addIcon("chainHead", hood(stone, links));
        pack.addIcon("leatherHead", woven(whole("M50 16 Q16 18 16 56 V82 Q30 86 32 58 H50Z"), wood, stitches) + slab(14, 48, 72, 11, bark));
        pack.addIcon("plateHead", rod("M50 22 Q56 4 76 12", 9, red) + both("M50 18 Q20 20 20 50 V80 L50 92Z", steel) + mark("M29 50 H71 M50 50 V76", 7, ink) + mark("M50 21 V42", 4, gold));
        pack.addIcon("cloak", cloak(red));
        pack.addIcon("cloakGreen", cloak(leaf));
        pack.addIcon("cloakBlue", cloak(blue));
        pack.addIcon("cloakDark", cloak(slate));
    }

    [Recipe]
    private static void jewellery(Pack pack)
    {
        // The band's top lies at Y 35, leaving room above for a stone. Rings without one are moved
        // up by 8 to sit in the middle.
        Motif band(Color metal, float width) => solid(Figure.ellipse(50, 59, 26, 24).edge(width), metal);
        // The cord starts and ends at (50, 54), and the pendant is painted over that joint.
        Motif amulet(Color cord, Motif pendant) => rod("M50 54 C-4 0 104 0 50 54", 3.5f, cord) + pendant.placed(50, 66, 0.6f);

        pack.addIcon("ringCopper", band(clay, 8).at(0, -8));
        pack.addIcon("ringSilver", (band(steel, 11) + sparkle(30, 42)).at(0, -8));
        pack.addIcon("ringGold", band(gold, 11) + solid(Figure.ellipse(50, 32, 17, 12), gold) + flat(Figure.star(50, 32, 8, 3.5f), bark));
        pack.addIcon("ringRuby", band(gold, 9) + GoodsIcons.gem(red).placed(50, 28, 0.52f));
        pack.addIcon("ringSapphire", band(steel, 9) + GoodsIcons.gem(blue).placed(50, 28, 0.52f));
        pack.addIcon("ringEmerald", band(gold, 9) + GoodsIcons.gem(grass).placed(50, 28, 0.52f));
        // The tusk is drawn with its point up, so the half turn lets it hang from its root.
        pack.addIcon("amuletBone", amulet(wood, GoodsIcons.tusk.rotated(180)));
        pack.addIcon("amuletSun", amulet(gold, Emblems.sun));
        pack.addIcon("amuletMoon", amulet(steel, Emblems.moon));
        pack.addIcon("amuletJade", amulet(gold, Emblems.drop(teal)));
    }

    /// <summary>
    /// The shaft always ends at Y 100 and only its upper end varies; weapon heads are added
    /// afterwards to cover that end.
    /// </summary>
    private static Motif haft(float top) => rod($"M50 {top} V100", 7, wood) + slab(45, 78, 10, 18, wine);

    /// <summary>
    /// Adds chest, legs, hands and feet under names that begin with the given one, so that name
    /// must be unique among the sets.
    /// </summary>
    private static void set(Pack pack, string name, Color color, Color trim, Figure weave, Motif? chest = null)
    {
        // The ?? operator binds more loosely than +, so a given chest replaces the whole sum,
        // collar and belt included. The plate set uses this, and its breastplate brings a gold
        // belt of its own.
        pack.addIcon($"{name}Chest", chest ?? woven(whole(TORSO), color, weave) + rod("M38 15 Q50 36 62 15", 4, trim) + slab(28, 63, 44, 8, trim));
        pack.addIcon($"{name}Legs", woven(whole(LEGS), color, weave) + slab(27, 10, 46, 10, trim) + slab(20, 83, 24, 7, trim).paired());
        // The ink seams start at X 42, 54 and 65, the valleys between the fingers of GLOVE, and
        // have to move with that outline.
        pack.addIcon($"{name}Hands", woven(Figure.path(GLOVE), color, weave) + mark("M42 22 V40 M54 18 V40 M65 28 V42", 2, ink) + slab(29, 73, 45, 16, trim));
        pack.addIcon($"{name}Feet", woven(Figure.path(BOOT), color, weave) + slab(38, 12, 42, 12, trim) + slab(11, 82, 69, 7, darkWood));
    }

    /// <summary>
    /// Clipping the weave to the figure lets patterns run over the full canvas without spilling
    /// past the garment.
    /// </summary>
    private static Motif woven(Figure figure, Color color, Figure weave) => solid(figure, color) + flat(weave & figure, color.darker(0.5f));

    /// <summary>
    /// Joins one stroke per cell into a single path. Integer division sets the counts: steps of 20
    /// and 8 give 5 columns and 12 rows, the last row at Y 88. A step of zero throws, and one above
    /// 100 yields no strokes.
    /// </summary>
    private static Figure grid(int across, int down, Func<int, int, string> stroke) =>
        Figure.line(string.Concat(from x in Enumerable.Range(0, 100 / across) from y in Enumerable.Range(0, 100 / down) select stroke(x * across, y * down)), 1.5f);
}
