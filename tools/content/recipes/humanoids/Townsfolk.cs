/*
 * Builds the friendly figures and adds each to the pack under its own name. Each is a `Character`
 * made from a physique, a face, a skin colour and an outfit, with hair and gear set in the
 * initialiser before `addTo` runs. Outfit calls paint in turn on one picture, so a later garment
 * covers an earlier one. Bare skin is paint too: the colour given to `neckline` and `sleeves` must
 * equal the character's skin colour, or the arms and neck stop matching the face. A `with`
 * replaces a preset's value and does not multiply it.
 */
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>The people who mean well.</summary>
internal static class Townsfolk
{
    private static readonly Color grey = paleStone.lighter(0.2f);
    private static readonly Color brownSkin = tan.darker(0.15f);

    /// <summary>
    /// Derives a father from each of three playable bodies, so a change to a body in `Heroes`
    /// reaches him as well. A name that is missing from `Heroes.bodies` throws at the lookup.
    /// </summary>
    [Recipe]
    private static void fathers(Pack pack)
    {
        foreach (string son in new[] { "humanMale", "elfMale", "trollMale" })
        {
            (Physique physique, Face face, Color tone) = Heroes.bodies[son];
            // Built inside the loop because the sleeves are painted in each son's own skin tone.
            // They come after the trim and the tabard, but touch the arm column alone.
            Outfit keeper = new Outfit(sand, bark).trim(orange).tabard(clay, gold).belt(darkWood).sleeves(tone).boots(darkWood);
            // Overrides just the values that show age and keeps the rest of the son's: the elf's
            // brows go from 0.75 to 1.4 while his ear tips stay, and the troll's stoop goes from
            // 0.05 to 0.06.
            new Character(physique with { waist = 1.15f, stoop = 0.06f }, face with { brows = 1.4f, eyes = 0.88f }, tone, keeper)
            {
                hairColor = grey,
                hair = son == "elfMale" ? Hair.ponytail : Hair.balding,
                beard = son == "elfMale" ? Hair.goatee : Hair.shortBeard,
                gear = Gear.mantle(wine),
            }.addTo(pack, $"{son}Father");
        }
    }

    /// <summary>
    /// The captain and the jailer wear the tabard in the same blue and gold as the guards, over
    /// different armour.
    /// </summary>
    [Recipe]
    private static void watch(Pack pack)
    {
        // Spells out the same garments as `uniform()` below, so a change to one has to be made in
        // the other for the guards to stay alike. The mail goes on first, as it would paint over
        // the tabard and the belt.
        new Character(Physique.man with { width = 1.06f }, Face.man with { frown = 0.2f, iris = bark }, skin, new Outfit(slate, night).mail(steel).tabard(blue, gold).belt(darkWood).gloves(bark).boots(darkWood))
        {
            hair = Hair.cropped,
            beard = Hair.moustache,
            headgear = Headgear.kettleHelm,
            gear = Gear.pauldrons(steel),
        }.addTo(pack, "guard");

        // The watch share a uniform, never a face: those who stand a post together must be told apart.
        Outfit uniform() => new Outfit(slate, night).mail(steel).tabard(blue, gold).belt(darkWood).gloves(bark).boots(darkWood);
        // Each call of `uniform()` paints a fresh outfit. Garment methods alter the instance they
        // are called on, so a piece added to a shared one would appear on every guard.
        new Character(Physique.man with { width = 1.14f, height = 1.04f }, Face.man with { jaw = 0.1f, brows = 1.3f, iris = bark }, brownSkin, uniform())
        {
            hairColor = ink,
            hair = Hair.cropped,
            beard = Hair.shortBeard,
            headgear = Headgear.kettleHelm,
            gear = Gear.pauldrons(steel),
        }.addTo(pack, "guard2");

        // Told apart by a lighter build, fair hair and a bare chin. The height of 1.01 replaces
        // the 1.02 of `slender`.
        new Character(Physique.slender with { height = 1.01f }, Face.man with { eyes = 1.05f, jaw = -0.04f, iris = leaf }, skin.lighter(0.06f), uniform())
        {
            hairColor = gold.mix(sand, 0.4f),
            hair = Hair.tousled,
            headgear = Headgear.kettleHelm,
            gear = Gear.pauldrons(steel),
        }.addTo(pack, "guard3");

        // The stoop grows with the square of the height above 1.1 m and is reached in full at 1.5
        // m. A point there moves 3 cm forward and ends at 1.5 x 0.97 - 0.015 = 1.44 m.
        new Character(Physique.man with { waist = 1.2f, height = 0.97f, stoop = 0.03f }, Face.man with { nose = 1.3f, brows = 1.4f, frown = 0.3f, iris = slate }, skin.mix(rose, 0.25f), uniform())
        {
            hairColor = red.mix(orange, 0.4f),
            hair = Hair.cropped,
            beard = Hair.goatee,
            headgear = Headgear.kettleHelm,
            gear = Gear.pauldrons(steel) + Gear.cape(blue.darker(0.2f)),
        }.addTo(pack, "guard4");

        // Named because the skin, the neckline and the sleeves must all take the same colour.
        Color jailed = skin.mix(tan, 0.5f);
        // The leather covers the trunk from 73 to 141, so the tabard has to follow it. Skin
        // reaches up to 88 on the arm and the leather comes down to 124, which leaves the slate
        // shirt showing between them.
        new Character(Physique.stout with { height = 1.0f }, Face.man with { frown = 0.45f, jaw = 0.12f, nose = 1.2f, iris = bark }, jailed, new Outfit(slate, night).neckline(jailed).studded(darkWood, steel).tabard(blue, gold).belt(darkWood, steel).sleeves(jailed, 88).boots(darkWood))
        {
            hairColor = darkWood,
            hair = Hair.balding,
            beard = Hair.shortBeard,
            gear = Gear.pouch,
        }.addTo(pack, "jailer");

        // The plates cover the trunk from 70, the arms from 70 and the legs from the ground, so
        // the outfit needs neither gloves nor boots. They would hide the tabard if they were
        // painted after it.
        new Character(Physique.woman with { height = 1.01f, width = 0.92f }, Face.woman with { frown = 0.25f, iris = teal }, skin.mix(tan, 0.3f), new Outfit(steel, steel).plated(steel, gold).tabard(blue, gold).belt(darkWood))
        {
            hairColor = clay,
            hair = Hair.ponytail,
            gear = Gear.pauldrons(gold) + Gear.cape(blue),
        }.addTo(pack, "captainFemale");
    }

    /// <summary>
    /// The tabard runs down to 0 and the trim follows it, so the gold hem, from 9 to 18, crosses
    /// the tabard as well. The sleeves come after the gloves and bare the arm up to 88, which
    /// leaves violet from there to the gold cuff at 99 to 104.
    /// </summary>
    [Recipe]
    private static void archmage(Pack pack) =>
        new Character(Physique.slender with { stoop = 0.04f }, Face.man with { brows = 1.6f, nose = 1.25f, eyes = 0.9f }, skin, new Outfit(violet, violet).tabard(night, gold, 0).trim(gold, 14).sash(teal).gloves(violet, gold).sleeves(skin, 88).boots(night))
        {
            hem = Hem.Gown,
            hairColor = snow,
            hair = Hair.flowing,
            beard = Hair.longBeard,
            headgear = Headgear.pointedHat(violet.darker(0.15f), gold),
            gear = Gear.mantle(night.mix(violet, 0.3f)),
        }.addTo(pack, "archmage");

    /// <summary>
    /// The number given to `sleeves` is the height at which bare skin ends, so a larger one means a
    /// shorter sleeve: 78 on villager8 bares the least here, and the default of 103 on villager1
    /// the most.
    /// </summary>
    [Recipe]
    private static void men(Pack pack)
    {
        // The vest opens from x = 4 at height 120 to x = 17 at 141, so the neckline, which reaches
        // x = 13 at 142, stays in view. The belt crosses the vest below its lowest lace at 107.
        new Character(Physique.man with { width = 0.96f }, Face.man with { nose = 1.2f }, skin, new Outfit(sky.mix(parchment), moss.darker()).neckline(skin).vest(bark).belt(sand, wood).sleeves(skin).boots(darkWood))
        {
            hairColor = wood,
            hair = Hair.cropped,
            beard = Hair.shortBeard,
            headgear = Headgear.brimmedHat(sand.mix(gold), red),
        }.addTo(pack, "villager1");

        // The bib ends at 128, just under the point of the neckline at 130, but the straps cross
        // the bare skin on their way to 143. The apron therefore has to follow the neckline.
        new Character(Physique.stout, Face.man with { nose = 1.35f, jaw = 0.14f, brows = 1.4f, iris = bark }, skin.mix(tan), new Outfit(clay, slate).neckline(skin.mix(tan)).apron(parchment).sleeves(skin.mix(tan)).boots(bark))
        {
            hair = Hair.balding,
            beard = Hair.moustache,
        }.addTo(pack, "villager2");

        // The trim comes after the quilting so that no thread runs over it. The quilting stops at
        // 104 on the arm and the skin at 90, so the sleeve is plain between them.
        new Character(Physique.slender with { height = 0.98f }, Face.man with { iris = bark }, brownSkin, new Outfit(teal, darkWood).quilted(teal.darker()).trim(parchment).belt(bark).sleeves(brownSkin, 90).boots(wood))
        {
            hairColor = ink.mix(darkWood),
            hair = Hair.cropped,
            beard = Hair.goatee,
            headgear = Headgear.featheredCap(wine, snow),
            gear = Gear.pouch + Gear.scarf(gold),
        }.addTo(pack, "villager3");

        // The skin mix is written out three times, for the body, the neckline and the sleeves, and
        // all three must change together.
        new Character(Physique.man with { height = 1.03f, width = 1.02f }, Face.man with { brows = 1.2f, mouth = 1.1f, iris = leaf }, skin.mix(rose, 0.2f), new Outfit(grass.mix(moss, 0.5f), sand.darker(0.35f)).neckline(skin.mix(rose, 0.2f)).belt(darkWood, steel).sleeves(skin.mix(rose, 0.2f), 86).boots(darkWood))
        {
            hairColor = gold.mix(sand, 0.5f),
            hair = Hair.tousled,
            gear = Gear.scarf(red.mix(clay, 0.4f)),
        }.addTo(pack, "villager4");

        // With no hem given, the trim lies around 73 and runs from 68 to 77, well below the belt.
        new Character(Physique.slender with { height = 1.04f }, Face.man with { nose = 1.1f, eyes = 0.95f, iris = slate }, skin.lighter(0.05f), new Outfit(blue.mix(sky, 0.3f), slate).trim(snow).belt(bark, steel).sleeves(skin.lighter(0.05f), 98).boots(bark))
        {
            hairColor = ink.mix(darkWood, 0.5f),
            hair = Hair.ponytail,
            beard = Hair.goatee,
            gear = Gear.pouch,
        }.addTo(pack, "villager5");

        Color dark = tan.darker(0.3f);
        // The waist of 1.15 replaces the 1.3 of `stout`, so he is slimmer than villager2, who
        // keeps the preset.
        new Character(Physique.stout with { height = 0.98f, waist = 1.15f }, Face.man with { mouth = 1.15f, jaw = 0.06f, iris = bark }, dark, new Outfit(gold.mix(clay, 0.3f), night.mix(slate, 0.4f)).neckline(dark).belt(bark).sleeves(dark, 92).boots(darkWood))
        {
            hairColor = ink,
            hair = Hair.cropped,
            beard = Hair.shortBeard,
            gear = Gear.scarf(blue),
        }.addTo(pack, "villager6");

        // The strongest stoop among the men: a point at 1.5 m moves 7 cm forward and ends at 1.5 x
        // 0.96 - 0.035 = 1.405 m.
        new Character(Physique.man with { height = 0.96f, width = 0.97f, stoop = 0.07f }, Face.man with { eyes = 0.88f, brows = 1.5f, nose = 1.2f, iris = water }, skin.mix(rose, 0.1f), new Outfit(earth, bark).quilted(earth.darker(0.25f)).belt(darkWood).boots(darkWood))
        {
            hairColor = snow,
            hair = Hair.balding,
            beard = Hair.longBeard,
            headgear = Headgear.brimmedHat(slate, ink, 0.21f),
            gear = Gear.mantle(moss),
        }.addTo(pack, "villager7");

        // Mixed in two steps and named, since the body, the neckline and the sleeves share it.
        Color ruddy = skin.mix(tan, 0.5f).mix(rose, 0.15f);
        // The harness straps end at 101, inside the belt's band of 95.5 to 102.5, so the belt must
        // come later to hide their ends. Height and stoop are both set below those of `brawny`.
        new Character(Physique.brawny with { height = 1.03f, stoop = 0.02f }, Face.man with { jaw = 0.1f, brows = 1.3f, iris = leaf }, ruddy, new Outfit(red.mix(clay, 0.5f), earth.darker(0.2f)).neckline(ruddy).harness(bark).belt(darkWood, steel).sleeves(ruddy, 78).boots(bark))
        {
            hairColor = orange.mix(red, 0.4f),
            hair = Hair.cropped,
            beard = Hair.shortBeard,
        }.addTo(pack, "villager8");

        // The sash takes the place of a belt. Its hanging end is painted once, in a column that
        // both halves of the trunk share, so it shows on both sides.
        new Character(Physique.slender with { height = 1.0f, width = 0.95f }, Face.man with { nose = 0.95f, iris = bark }, brownSkin.darker(0.1f), new Outfit(parchment, blue.darker(0.35f)).neckline(brownSkin.darker(0.1f)).sash(red).sleeves(brownSkin.darker(0.1f), 84).boots(darkWood))
        {
            hairColor = ink,
            hair = Hair.flowing,
            beard = Hair.moustache,
            headgear = Headgear.kerchief(teal),
        }.addTo(pack, "villager9");

        // The belt, from 95.5 to 102.5, covers the apron's own tie at 98 to 102. In the other
        // order the tie would cut across the belt and its buckle.
        new Character(Physique.man with { width = 1.04f }, Face.man with { frown = 0.15f, mouth = 0.95f, iris = bark }, tan, new Outfit(slate.mix(blue, 0.4f), moss.darker(0.2f)).apron(bark, 62).belt(darkWood).sleeves(tan, 90).boots(bark))
        {
            hairColor = darkWood,
            hair = Hair.tousled,
            beard = Hair.moustache,
            gear = Gear.scarf(sand),
        }.addTo(pack, "villager10");

        // The waist of 1.22 widens a standard build, where `stout` would also change the height,
        // depth and hips.
        new Character(Physique.man with { width = 1.1f, waist = 1.22f, height = 0.99f }, Face.man with { mouth = 1.1f, nose = 1.15f, eyes = 0.95f, iris = slate }, skin.mix(rose, 0.3f), new Outfit(wine, darkWood).neckline(skin.mix(rose, 0.3f)).vest(sand.darker(0.1f)).belt(bark, gold).sleeves(skin.mix(rose, 0.3f), 96).boots(bark))
        {
            hairColor = ink.mix(darkWood),
            hair = Hair.tousled,
            beard = Hair.longBeard,
            gear = Gear.scarf(gold),
        }.addTo(pack, "villager11");
    }

    /// <summary>Those with a name and a trade, each with a look that no one else in town shares.</summary>
    [Recipe]
    private static void tradesmen(Pack pack)
    {
        Color weathered = skin.mix(tan, 0.6f);
        // The sleeves follow the gloves and repaint the arm up to 80, so the gloves remain from
        // there to their cuff at 99 to 104. The apron hangs to 40 instead of the usual 73.
        new Character(Physique.brawny with { height = 1.02f, stoop = 0.02f }, Face.man with { brows = 1.5f, jaw = 0.12f, frown = 0.3f, iris = bark }, weathered, new Outfit(wine.darker(0.2f), slate.mix(bark)).neckline(weathered).apron(darkWood.lighter(0.1f), 40).gloves(bark, wood).sleeves(weathered, 80).boots(darkWood))
        {
            hairColor = ink.mix(darkWood),
            hair = Shape.empty,
            beard = Hair.longBeard,
        }.addTo(pack, "smith");

        // The bracers run from 89 to 104, exactly where the quilting on the arm begins, so the
        // pattern meets them with no gap.
        new Character(Physique.man with { width = 1.08f, depth = 1.04f }, Face.man with { frown = 0.35f, jaw = 0.08f, brows = 1.3f, iris = slate }, skin.mix(rose, 0.15f), new Outfit(moss.darker(0.15f), bark).quilted(sand).belt(darkWood, gold).bracers(wood).boots(darkWood, sand))
        {
            hairColor = grey.darker(0.15f),
            hair = Hair.cropped,
            beard = Hair.moustache,
            gear = Gear.pauldrons(wood.mix(clay)),
        }.addTo(pack, "sergeant");

        // The vest ends at 90, above the trim's hem at 68 to 77, so both show. At the neck the
        // trim is painted later and covers the upper part of the vest's front edge.
        new Character(Physique.slender with { height = 1.03f, stoop = 0.05f }, Face.man with { nose = 1.3f, eyes = 0.92f, brows = 0.8f, iris = teal }, skin.lighter(0.08f), new Outfit(sand.mix(parchment), bark.lighter(0.1f)).vest(blue.mix(night, 0.3f), 90).trim(gold).belt(wood, gold).sleeves(skin.lighter(0.08f), 96).boots(bark))
        {
            // Hair pieces are shapes, so adding two of them wears both at once. Gear is combined
            // in the same way below.
            hairColor = clay.mix(grey, 0.5f),
            hair = Hair.sidelocks + Hair.balding,
            beard = Hair.goatee,
            headgear = Headgear.brimmedHat(blue.mix(night, 0.4f), gold, 0.2f),
            gear = Gear.pouch + Gear.scarf(teal),
        }.addTo(pack, "cartographer");

        // As with villager8, the belt follows the harness to cover the strap ends. The skin mix
        // appears three times and must stay the same in each.
        new Character(Physique.stout with { height = 0.98f, waist = 1.15f }, Face.man with { nose = 1.15f, mouth = 1.2f, iris = leaf }, skin.mix(rose, 0.25f), new Outfit(orange.mix(clay, 0.5f), darkWood.lighter(0.2f)).neckline(skin.mix(rose, 0.25f)).harness(bark).belt(bark, steel).sleeves(skin.mix(rose, 0.25f), 90).boots(bark, wood))
        {
            hairColor = orange.mix(clay),
            hair = Hair.tousled,
            beard = Hair.shortBeard,
            gear = Gear.furCollar(sand),
        }.addTo(pack, "stablemaster");

        // Has no `boots` call, in keeping with `isBarefoot` below, so change the two together.
        new Character(Physique.man with { height = 0.97f, stoop = 0.04f }, Face.man with { eyes = 0.9f, brows = 1.2f, iris = water }, brownSkin, new Outfit(water.mix(stone, 0.5f), sand.darker(0.2f)).quilted(water.darker(0.3f)).belt(bark).sleeves(brownSkin, 86))
        {
            isBarefoot = true,
            hairColor = snow,
            hair = Hair.balding,
            beard = Hair.shortBeard,
            headgear = Headgear.brimmedHat(sand.darker(0.1f), bark, 0.34f),
        }.addTo(pack, "fisher");

        // The studded leather is painted over the trunk and the upper arms, so the belt must
        // follow it. With no cuff colour given, the gloves and boots get a lighter shade of their
        // own.
        new Character(Physique.slender with { height = 0.97f, width = 0.9f }, Face.man with { frown = 0.2f, eyes = 0.95f, iris = violet }, skin.darker(0.05f), new Outfit(night.mix(slate, 0.5f), night).studded(darkWood, steel).belt(bark, steel).gloves(ink.mix(bark)).boots(ink.mix(bark)))
        {
            hairColor = ink,
            hair = Hair.flowing,
            headgear = Headgear.hood(pine.darker(0.3f)),
            gear = Gear.pouch,
        }.addTo(pack, "thief");

        // The trim follows the tabard, so its hem at 68 to 77 runs across the cloth, which hangs
        // on to 55.
        new Character(Physique.slender with { height = 1.02f }, Face.man with { mouth = 1.1f, brows = 0.9f, iris = blue }, skin, new Outfit(parchment, night).tabard(red, gold, 55).trim(gold).belt(darkWood, gold).gloves(snow).boots(night, gold))
        {
            hairColor = wood,
            hair = Hair.flowing,
            headgear = Headgear.featheredCap(night, flame),
            gear = Gear.cape(red.darker(0.2f)),
        }.addTo(pack, "herald");
    }

    /// <summary>
    /// These all wear `Hem.Gown`, so their trim is given a hem of 14, which paints a band from 9 to
    /// 18 near the ground instead of one at tunic length. A new gown needs both settings.
    /// </summary>
    [Recipe]
    private static void women(Pack pack)
    {
        // The apron follows the trim, so its straps lie over the trim's neck. Its lower edge at 34
        // clears the hem band, which stays visible.
        new Character(Physique.woman with { waist = 1.12f, width = 0.94f, height = 0.93f }, Face.woman, skin, new Outfit(clay.mix(orange), clay).neckline(skin).trim(bark, 14).apron(parchment, 34).sleeves(skin).boots(bark))
        {
            hem = Hem.Gown,
            hairColor = gold,
            hair = Hair.cropped + Hair.braids,
            headgear = Headgear.kerchief(red),
        }.addTo(pack, "villagerFemale1");

        // The vest is cut off at 100 so that the sash, from 95 to 105, hides its lower edge. The
        // sash must therefore come after it.
        new Character(Physique.woman, Face.woman with { iris = leaf }, brownSkin, new Outfit(leaf, leaf).trim(lime, 14).vest(bark, 100).sash(gold).sleeves(brownSkin, 92).boots(darkWood))
        {
            hem = Hem.Gown,
            hairColor = ink.mix(darkWood),
            hair = Hair.flowing,
            headgear = Headgear.circlet(rose),
            gear = Gear.pouch,
        }.addTo(pack, "villagerFemale2");

        // The waist of 1.05 replaces the 0.9 of `woman`, which thickens the figure, and the stoop
        // carries the head forward.
        new Character(Physique.woman with { height = 0.92f, waist = 1.05f, stoop = 0.04f }, Face.woman with { eyes = 0.95f, nose = 0.9f }, skin, new Outfit(blue.mix(stone, 0.4f), slate).trim(parchment, 14).belt(darkWood, steel).sleeves(skin, 90).boots(darkWood))
        {
            hem = Hem.Gown,
            hairColor = grey,
            hair = Hair.bun,
            gear = Gear.mantle(rose.mix(wine, 0.4f)),
        }.addTo(pack, "villagerFemale3");

        // Here the trim follows the apron and covers the straps near the neck, the reverse of
        // villagerFemale1.
        new Character(Physique.woman with { height = 0.9f, width = 0.9f, waist = 1.2f, stoop = 0.07f }, Face.woman with { eyes = 0.9f, nose = 1.05f, mouth = 0.9f, iris = bark }, skin.mix(tan, 0.4f), new Outfit(wine.mix(clay, 0.4f), bark).neckline(skin.mix(tan, 0.4f)).apron(snow.darker(0.1f), 30).trim(gold, 14).sleeves(skin.mix(tan, 0.4f), 94).boots(bark))
        {
            hem = Hem.Gown,
            hairColor = snow,
            hair = Hair.bob,
            headgear = Headgear.kerchief(moss.mix(leaf, 0.4f)),
            gear = Gear.scarf(sand),
        }.addTo(pack, "villagerFemale4");

        new Character(Physique.woman with { height = 0.98f }, Face.woman with { iris = teal, mouth = 1.05f }, skin.lighter(0.06f), new Outfit(rose.mix(clay, 0.25f), wine.darker(0.1f)).trim(snow, 14).sash(gold).sleeves(skin.lighter(0.06f), 96).boots(bark))
        {
            hem = Hem.Gown,
            hairColor = orange.mix(red, 0.3f),
            hair = Hair.ponytail,
            gear = Gear.pouch,
        }.addTo(pack, "villagerFemale5");

        // Shared by the body and the sleeves, which must match.
        Color aged = brownSkin.darker(0.05f);
        new Character(Physique.woman with { height = 0.9f, width = 0.92f, waist = 1.15f, stoop = 0.06f }, Face.woman with { eyes = 0.9f, nose = 1.0f, iris = bark }, aged, new Outfit(violet.mix(slate, 0.5f), darkWood).trim(sand, 14).belt(bark).sleeves(aged, 94).boots(darkWood))
        {
            hem = Hem.Gown,
            hairColor = snow.darker(0.1f),
            hair = Hair.bun,
            headgear = Headgear.hood(earth),
            gear = Gear.mantle(earth.darker(0.1f)),
        }.addTo(pack, "villagerFemale6");
    }
}
