using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>The people who mean well.</summary>
internal static class Townsfolk
{
    private static readonly Color grey = paleStone.lighter(0.2f);
    private static readonly Color brownSkin = tan.darker(0.15f);

    [Recipe]
    private static void fathers(Pack pack)
    {
        foreach (string son in new[] { "humanMale", "elfMale", "trollMale" })
        {
            (Physique physique, Face face, Color tone) = Heroes.bodies[son];
            Outfit keeper = new Outfit(sand, bark).trim(orange).tabard(clay, gold).belt(darkWood).sleeves(tone).boots(darkWood);
            new Character(physique with { waist = 1.15f, stoop = 0.06f }, face with { brows = 1.4f, eyes = 0.88f }, tone, keeper)
            {
                hairColor = grey,
                hair = son == "elfMale" ? Hair.ponytail : Hair.balding,
                beard = son == "elfMale" ? Hair.goatee : Hair.shortBeard,
                gear = Gear.mantle(wine),
            }.addTo(pack, $"{son}Father");
        }
    }

    [Recipe]
    private static void watch(Pack pack)
    {
        new Character(Physique.man with { width = 1.06f }, Face.man with { frown = 0.2f, iris = bark }, skin, new Outfit(slate, night).mail(steel).tabard(blue, gold).belt(darkWood).gloves(bark).boots(darkWood))
        {
            hair = Hair.cropped,
            beard = Hair.moustache,
            headgear = Headgear.kettleHelm,
            gear = Gear.pauldrons(steel),
        }.addTo(pack, "guard");

        new Character(Physique.woman with { height = 1.01f, width = 0.92f }, Face.woman with { frown = 0.25f, iris = teal }, skin.mix(tan, 0.3f), new Outfit(steel, steel).plated(steel, gold).tabard(blue, gold).belt(darkWood))
        {
            hairColor = clay,
            hair = Hair.ponytail,
            gear = Gear.pauldrons(gold) + Gear.cape(blue),
        }.addTo(pack, "captainFemale");
    }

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

    [Recipe]
    private static void men(Pack pack)
    {
        new Character(Physique.man with { width = 0.96f }, Face.man with { nose = 1.2f }, skin, new Outfit(sky.mix(parchment), moss.darker()).neckline(skin).vest(bark).belt(sand, wood).sleeves(skin).boots(darkWood))
        {
            hairColor = wood,
            hair = Hair.cropped,
            beard = Hair.shortBeard,
            headgear = Headgear.brimmedHat(sand.mix(gold), red),
        }.addTo(pack, "villager1");

        new Character(Physique.stout, Face.man with { nose = 1.35f, jaw = 0.14f, brows = 1.4f, iris = bark }, skin.mix(tan), new Outfit(clay, slate).neckline(skin.mix(tan)).apron(parchment).sleeves(skin.mix(tan)).boots(bark))
        {
            hair = Hair.balding,
            beard = Hair.moustache,
        }.addTo(pack, "villager2");

        new Character(Physique.slender with { height = 0.98f }, Face.man with { iris = bark }, brownSkin, new Outfit(teal, darkWood).quilted(teal.darker()).trim(parchment).belt(bark).sleeves(brownSkin, 90).boots(wood))
        {
            hairColor = ink.mix(darkWood),
            hair = Hair.cropped,
            beard = Hair.goatee,
            headgear = Headgear.featheredCap(wine, snow),
            gear = Gear.pouch + Gear.scarf(gold),
        }.addTo(pack, "villager3");
    }

    [Recipe]
    private static void women(Pack pack)
    {
        new Character(Physique.woman with { waist = 1.12f, width = 0.94f, height = 0.93f }, Face.woman, skin, new Outfit(clay.mix(orange), clay).neckline(skin).trim(bark, 14).apron(parchment, 34).sleeves(skin).boots(bark))
        {
            hem = Hem.Gown,
            hairColor = gold,
            hair = Hair.cropped + Hair.braids,
            headgear = Headgear.kerchief(red),
        }.addTo(pack, "villagerFemale1");

        new Character(Physique.woman, Face.woman with { iris = leaf }, brownSkin, new Outfit(leaf, leaf).trim(lime, 14).vest(bark, 100).sash(gold).sleeves(brownSkin, 92).boots(darkWood))
        {
            hem = Hem.Gown,
            hairColor = ink.mix(darkWood),
            hair = Hair.flowing,
            headgear = Headgear.circlet(rose),
            gear = Gear.pouch,
        }.addTo(pack, "villagerFemale2");

        new Character(Physique.woman with { height = 0.92f, waist = 1.05f, stoop = 0.04f }, Face.woman with { eyes = 0.95f, nose = 0.9f }, skin, new Outfit(blue.mix(stone, 0.4f), slate).trim(parchment, 14).belt(darkWood, steel).sleeves(skin, 90).boots(darkWood))
        {
            hem = Hem.Gown,
            hairColor = grey,
            hair = Hair.bun,
            gear = Gear.mantle(rose.mix(wine, 0.4f)),
        }.addTo(pack, "villagerFemale3");
    }
}
