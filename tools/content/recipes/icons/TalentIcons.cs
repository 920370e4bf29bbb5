/*
 * Draws the signs of talents and states and sets each on a medallion. Every recipe has a local add
 * that fixes the ground colour for its group and passes the sign to addMedallion, which shrinks it
 * to 0.8 and files the picture under iconsAbility/. The signs combine shared emblems, gear, goods
 * and supplies with shapes drawn on the spot. As all the groups share one folder, a new name has
 * to differ from those of the other recipes as well.
 */
using static Ostral.Content.Emblems;
using static Ostral.Content.GearIcons;
using static Ostral.Content.Motif;
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>Talents, on the colour of their class, and the states that an actor can be in.</summary>
internal static class TalentIcons
{
    /// <summary>
    /// The lines keep to the left, from x = 2 to 26, and are added first, so that the figure in
    /// motion stands to the right and over them.
    /// </summary>
    private static Motif rush => mark("M6 36 H26 M2 52 H22 M8 68 H24", 4, snow.faded(0.8f));

    private static Motif target => disc(50, 50, 38, snow) + flat(Figure.circle(50, 50, 26).edge(9), red) + dots(10, red, (50, 50));

    /// <summary>
    /// One emblem in three sizes, the largest placed lowest, which makes the flat ring look as if
    /// it were seen at a slant. Stunned shows it whole, and CheapShot sets it small above a fist.
    /// </summary>
    private static Motif dizziness => flat(Figure.ellipse(50, 52, 36, 18).edge(4), snow) + GoodsIcons.experience.placed(20, 44, 0.38f) + GoodsIcons.experience.placed(76, 36, 0.34f) + GoodsIcons.experience.placed(54, 68, 0.46f);

    /// <summary>
    /// Only the teeth are paired, from a left set that ends at x = 50. The ellipse behind them is
    /// symmetrical already.
    /// </summary>
    private static Motif fangs => solid(Figure.ellipse(50, 50, 40, 32), wine) + solid("M20 28 L30 66 L39 21Z M39 21 L44 38 L50 19Z M34 79 L42 60 L49 81Z", snow).paired();

    [Recipe]
    private static void warrior(Pack pack)
    {
        // The group's ground is mixed here alone, so changing this one colour recolours all of its
        // medallions.
        void add(string name, Motif sign) => pack.addMedallion(name, wine.mix(red, 0.3f), sign);

        // The burst is added first and the sword covers part of it. The same order serves the
        // other signs with a burst behind a weapon or shield.
        add("PowerStrike", burst(orange).placed(66, 34, 0.7f) + ironSword.slanted());
        add("Cleave", solid("M4 56 C8 0 84 -6 96 44 C72 12 30 14 4 56Z", flame) + axe.rotated(25).placed(54, 58, 0.8f));
        // One sweep is repeated at 0, 120 and 240 degrees. The sword is shrunk to 0.75 so that the
        // sweeps show around it.
        add("Whirlwind", solid("M50 4 C80 4 100 34 92 62 C86 34 72 18 50 4Z", snow).ring(3) + ironSword.slanted().scaled(0.75f));
        // The pointer is turned before it is moved, so the 12 units run to the right. Moved first,
        // it would have its shift turned as well.
        add("Charge", rush + pointer(orange).rotated(90).at(12, 0));
        add("ShieldBash", burst(flame).placed(68, 40, 0.7f) + shield(wood, steel).rotated(-15).placed(42, 54, 0.85f));
        add("BattleCry", solid("M6 70 Q40 66 52 28 L70 64 Q40 88 8 78Z", parchment) + rod("M52 28 L70 64", 7, gold) + mark("M66 22 l8 -12 M76 36 l14 -8 M81 53 h14", 5, flame));
        add("Toughness", shield(slate, steel) + heart(red).placed(50, 48, 0.5f));
        add("Rend", claws.at(-4, -6) + drop(red).placed(76, 74, 0.42f));
        // The sword is slanted before it is paired, so its mirror image leans the other way and
        // the two cross.
        add("Riposte", ironSword.slanted().scaled(0.92f).paired() + sparkle(50, 44, 18));
        add("Berserk", fire.scaled(1.2f) + fist.placed(50, 62, 0.6f));
        add("Earthshaker", solid("M6 74 L26 62 L42 74 L50 64 L60 74 L76 60 L94 74 L70 96 H30Z", earth) + hammer.rotated(205).placed(56, 38, 0.75f) + mark("M50 76 l-7 8 l9 9", 3, flame));
        // Two different weapons cannot be paired, so they are crossed by turning them 40 degrees
        // in opposite directions.
        add("WeaponMastery", axe.rotated(-40).scaled(0.88f) + sword(steel, gold).rotated(40).scaled(0.92f));
    }

    [Recipe]
    private static void paladin(Pack pack)
    {
        void add(string name, Motif sign) => pack.addMedallion(name, gold.mix(bark, 0.5f), sign);

        add("Smite", sun.placed(50, 66, 0.8f) + sword(snow, gold).rotated(180).scaled(0.88f));
        add("Heal", halo(flame) + cross + sparkle(78, 24, 12));
        add("HolyShield", shield(snow, gold) + sun.placed(50, 47, 0.52f));
        // The wing is placed before it is paired: the one at x = 74 gets its twin at 26. Paired
        // first, both would be moved to the right together.
        add("Blessing", wing.placed(74, 56, 0.62f).paired() + solid(Figure.ellipse(50, 22, 20, 8).edge(6), flame));
        add("Consecrate", solid(Figure.ellipse(50, 72, 38, 14).edge(6), flame) + rod("M50 10 V68 M30 28 V64 M70 28 V64", 6, snow));
        add("Retribution", burst(red, 12).scaled(1.15f) + shield(gold, snow).scaled(0.62f));
        add("Renew", rod("M50 90 V54", 6, grass) + SupplyIcons.sprig(lime).rotated(45).placed(70, 42, 0.62f).paired() + sparkle(50, 16, 13));
        add("Judgement", sun.placed(64, 36, 0.8f) + hammer.slanted().scaled(0.9f));
        add("Devotion", wing.placed(78, 40, 0.52f).paired() + heart(flame).placed(50, 58, 0.72f));
        add("Cleanse", drop(sky) + sparkle(20, 34, 13) + sparkle(80, 28, 10));
    }

    [Recipe]
    private static void mage(Pack pack)
    {
        // The large share of night keeps the ground dark behind the bright fire, frost and
        // lightning.
        void add(string name, Motif sign) => pack.addMedallion(name, blue.mix(night, 0.55f), sign);

        add("Fireball", comet(red, orange) + dots(12, flame, (35, 65)));
        // The flame is set 33 above the middle before it is ringed, so the seven copies stand on a
        // circle of that radius, about 51 degrees apart.
        add("FireRing", fire.placed(50, 17, 0.4f).ring(7));
        // The dots are placed on the comet as it is drawn, and both are mirrored together. The dot
        // at 29, 60 thus ends up at 71, 60.
        add("Meteor", (comet(orange, slate) + dots(4, ink, (29, 60), (42, 72), (43, 57))).mirrored());
        // The long shard is drawn upright, with a darker right side laid over it from x = 50 on.
        // The small one is moved 22 to the left, to x = 28, and pairing adds another at 72.
        // Slanting comes last and turns them all as one.
        add("FrostBolt", (both("M50 -4 L36 30 L50 100Z", sky) + flat("M50 0 L63 30 L50 96Z", water) + both("M50 40 L45 56 L50 88Z", snow).at(-22, 0).paired()).slanted());
        add("FrostNova", flat(Figure.circle(50, 50, 45).edge(4), water) + frost);
        add("Lightning", halo(violet) + bolt);
        // The bursts sit at the two ends of the rod, which starts at 16, 28 and stops at 84, 70.
        // If the path changes, they have to move with it.
        add("ChainLightning", rod("M16 28 L44 24 L36 48 L64 46 L56 72 L84 70", 5, flame) + burst(sky).placed(18, 28, 0.36f) + burst(sky).placed(82, 70, 0.36f));
        add("ArcaneShield", halo(rose, radius: 34) + shield(violet, sky) + sparkle(50, 47, 22));
        add("ArcaneBolt", comet(violet.lighter(), rose).rotated(180) + sparkle(64, 36, 16));
        // The brackets matter: only the two side leaves are paired. The middle leaf is added once,
        // in front.
        add("Meditation", (SupplyIcons.sprig(violet.lighter()).rotated(70).placed(70, 66, 0.6f) + SupplyIcons.sprig(rose).rotated(35).placed(65, 52, 0.66f)).paired() + SupplyIcons.sprig(snow).scaled(0.72f));
        add("Blink", spiral(sky) + sparkle(82, 22, 12));
        add("Drain", spiral(violet.lighter()).scaled(1.15f) + heart(red).scaled(0.5f));
    }

    [Recipe]
    private static void ranger(Pack pack)
    {
        void add(string name, Motif sign) => pack.addMedallion(name, pine, sign);

        add("AimedShot", target + arrow.rotated(225).placed(70, 30, 0.6f));
        // The outer arrows are turned and moved before they are paired, which makes a fan. The
        // straight one is added last and lies on top.
        add("MultiShot", arrow.scaled(0.85f).rotated(22).at(10, 0).paired() + arrow.scaled(0.9f));
        add("PoisonArrow", arrow.slanted() + drop(lime).placed(72, 68, 0.48f));
        add("FireArrow", fire.placed(70, 30, 0.62f) + arrow.slanted().scaled(0.9f).at(-4, 6));
        add("Snare", rod("M26 68 L50 22 L76 62", 4, sand) + disc(26, 68, 14, stone) + disc(76, 62, 14, stone) + disc(50, 22, 11, stone));
        // The jaw ends at x = 48, so its mirror image begins at 52. The slab from 28 to 72 and the
        // disc cover the gap.
        add("Trap", solid("M48 76 C10 76 2 40 22 14 L36 24 L24 31 L40 41 L25 47 L42 57 L32 62 L48 66Z", steel).paired() + slab(28, 72, 44, 12, slate) + disc(50, 72, 7, gold));
        add("SummonWolf", halo(sky, radius: 34) + wolfHead);
        add("EagleEye", eye + rod("M12 30 Q54 10 88 34", 6, bark));
        add("Swiftness", boot.placed(46, 56, 0.8f) + wing.placed(74, 34, 0.55f));
        add("Entangle", rod("M34 94 C0 56 70 50 34 12", 7, grass) + rod("M64 94 C98 60 34 46 68 16", 7, wood) + SupplyIcons.sprig(lime).rotated(-60).placed(22, 38, 0.32f) + SupplyIcons.sprig(lime).rotated(50).placed(82, 52, 0.32f));
        // The arrow is turned to fit the bow first, then both are turned by 135 degrees together,
        // so that they stay aligned.
        add("BowMastery", (bow(gold, 46) + arrow.scaled(0.8f).rotated(-90)).rotated(135));
    }

    [Recipe]
    private static void rogue(Pack pack)
    {
        void add(string name, Motif sign) => pack.addMedallion(name, violet.darker(0.3f), sign);

        // One eye is drawn, from x = 35 to 47, and its twin falls at 53 to 65. Both lie within the
        // dark face, which spans 30 to 70.
        add("Stealth", both("M50 6 C24 16 18 40 20 62 L10 82 Q30 94 50 94Z", slate) + solid(Figure.ellipse(50, 52, 20, 22), ink) + flat("M35 46 L47 51 L37 54Z", flame).paired());
        add("Backstab", burst(red).placed(36, 66, 0.62f) + dagger.rotated(225).scaled(1.1f));
        // The dagger is turned and then moved 20 to the right, so its twin stands 20 to the left
        // of the middle.
        add("DualWield", dagger.rotated(20).at(20, 0).paired());
        // Here the shift comes before the slant, so the sword is moved along its own length and
        // not straight up the icon.
        add("Envenom", sword(lime, slate, tip: 18).at(0, -12).slanted() + drop(grass).placed(74, 68, 0.42f));
        add("SmokeBomb", cloud(paleStone).placed(58, 36, 0.85f) + rod("M44 54 Q50 40 60 42", 4, sand) + disc(38, 68, 21, slate) + sparkle(62, 41));
        add("Evasion", rush + cloak(teal).rotated(25).placed(60, 50, 0.88f));
        add("Pickpocket", GoodsIcons.pouch + dagger.rotated(-80).placed(62, 26, 0.65f));
        add("Unlock", GoodsIcons.padlock);
        add("ShadowMeld", moon.at(0, -6) + cloud(slate).placed(60, 70, 0.72f));
        add("ShadowStep", spiral(violet.lighter()) + moon.placed(74, 26, 0.4f));
        add("CheapShot", fist.placed(50, 64, 0.75f) + dizziness.placed(50, 20, 0.65f));
        add("Vampirism", both("M50 42 L42 28 L39 44 Q24 40 16 24 Q0 40 4 62 Q16 52 24 66 Q36 58 50 78Z", red) + dots(2.5f, flame, (45, 50)).paired());
    }

    [Recipe]
    private static void boons(Pack pack)
    {
        void add(string name, Motif sign) => pack.addMedallion(name, teal.darker(0.3f), sign);

        // Each shard's point lies at y = 40, 10 from the middle. The ring of seven therefore
        // leaves a gap at the centre, which the sparkle fills.
        add("Shatter", halo(snow) + solid("M50 40 L38 20 L54 2 L60 24Z", sky).ring(7) + sparkle(50, 50, 14));
        add("Rested", GoodsIcons.campfire);
        // This is the very motif of the stew's own icon, as Fishing has that of the trout, so item
        // and effect look alike and only the medallion tells them apart.
        add("WellFed", SupplyIcons.stew);
        add("Breath", bubbles);
        add("Strength", fist);
        add("Armor", breastplate);
        add("Health", heart(red));
        add("Healing", halo(rose, radius: 34) + heart(red).scaled(0.86f) + cross.placed(72, 70, 0.36f));
        add("Haste", rush + boot.placed(54, 54, 0.8f));
        // The walls start at y = 50 and are painted after the roof, whose edge is at 52, so the
        // two overlap and leave no gap.
        add("Homeward", halo(flame, radius: 34) + solid("M18 52 L50 18 L82 52Z", red) + slab(26, 50, 48, 36, sand) + slab(43, 62, 14, 24, wood));
        add("Energy", drop(blue.lighter()) + bolt.placed(52, 60, 0.45f));
        add("Experience", GoodsIcons.experience);
        add("Fishing", SupplyIcons.trout);
        add("Horse", horseHead);
        add("Dragon", dragonHead);
        add("Light", halo(flame, radius: 34) + sun);
    }

    [Recipe]
    private static void afflictions(Pack pack)
    {
        // The darkest mix of slate marks these as harmful, against the teal of the boons.
        void add(string name, Motif sign) => pack.addMedallion(name, slate.darker(0.4f), sign);

        add("Burning", fire);
        add("Frozen", slab(16, 16, 68, 68, water, 9) + frost.scaled(0.7f));
        add("Poisoned", cloud(grass).scaled(1.25f) + skull.scaled(0.7f));
        add("Bleeding", drop(red).placed(40, 48, 0.9f) + drop(red).placed(76, 68, 0.45f));
        add("Stunned", dizziness);
        // The glass is a left half, mirrored. The sand is flat and so has no outline within it,
        // and the two rods at y = 14 and 86 cover the glass's ends at 16 and 84.
        add("Slowed", both("M50 16 H28 Q28 42 46 50 Q28 58 28 84 H50Z", sky) + flat("M50 62 L67 82 H33Z M38 34 H62 L50 48Z", gold) + rod("M24 14 H76 M24 86 H76", 7, wood));
        // The same pointer as in Charge, turned upside down to show a loss.
        add("Weakened", pointer(violet.lighter()).rotated(180));
        add("Sleep", sleep);
        add("Bite", fangs);
    }
}
