/*
 * Describes each two-legged enemy as data: a physique, a face, a skin colour, an outfit and some
 * hair and gear, handed to Character.addTo, which does the building. Variants start from a shared
 * preset such as Physique.brawny or Face.brute and change a few values with a with-expression;
 * whatever is not named keeps the preset's value. Bare skin on the body is painted by the outfit,
 * so a recipe has to give the same colour to the character and to its outfit. The id passed to
 * addTo becomes part of the paths of texture, material and model.
 */
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>The two-legged enemies.</summary>
internal static class Foes
{
    [Recipe]
    private static void bandits(Pack pack)
    {
        // One skin for the whole band; some members shift it a little. It also goes to sleeves and
        // neckline, where the outfit leaves skin bare, and must match the face and hands there.
        Color weathered = skin.mix(tan, 0.4f);
        new Character(Physique.man, Face.man with { frown = 0.8f, iris = bark }, weathered, new Outfit(slate, darkWood).studded(bark, steel).sash(red).sleeves(weathered, 120).bracers(darkWood).boots(bark))
        {
            // Hood and mantle share one mix so that they read as a single garment. No hair is set
            // under the hood, yet the default hairColor still colours the brows.
            headgear = Headgear.hood(darkWood.mix(slate, 0.3f)) + Headgear.mask(red),
            gear = Gear.mantle(darkWood.mix(slate, 0.3f)),
        }.addTo(pack, "bandit");

        new Character(Physique.woman, Face.woman with { frown = 0.7f, iris = moss }, weathered, new Outfit(sand, slate.darker()).neckline(weathered).vest(darkWood).sash(red).gloves(bark).boots(darkWood))
        {
            hairColor = ink.mix(wine, 0.3f),
            hair = Hair.bob,
            headgear = Headgear.kerchief(red),
            gear = Gear.pouch,
        }.addTo(pack, "banditFemale");

        // Starts from the brawny build and alters just waist and head. The face keeps the standard
        // jaw, so the bulk comes from the physique and the long beard.
        new Character(Physique.brawny with { waist = 1.12f, head = 1.06f }, Face.man with { frown = 0.9f, brows = 1.6f, nose = 1.3f }, weathered, new Outfit(wine, darkWood).studded(ink.mix(slate), gold).harness(bark).belt(red).sleeves(weathered, 123).bracers(slate).boots(darkWood, paleStone))
        {
            hairColor = red.mix(orange, 0.4f),
            hair = Hair.tousled,
            beard = Hair.longBeard,
            headgear = Headgear.eyepatch,
            gear = Gear.furCollar(earth) + Gear.pauldrons(slate, 0.08f) + Gear.cape(red.darker()),
        }.addTo(pack, "banditChief");

        // The cutthroat and the hedge wizard wear the band's red, but are not the archer's and the footpad's doubles.
        new Character(Physique.woman with { width = 0.96f, arms = 1.05f, height = 0.99f }, Face.woman with { frown = 0.9f, brows = 0.9f, iris = bark }, weathered.darker(0.08f), new Outfit(darkWood.mix(slate, 0.4f), ink.mix(bark, 0.5f)).studded(darkWood, steel).neckline(weathered.darker(0.08f)).belt(red).sleeves(weathered.darker(0.08f), 90).bracers(bark).boots(ink.mix(bark)))
        {
            // Two hair shapes can be added together, as both are modelled about the head's joint;
            // the one hairColor tints them both and the brows.
            hairColor = ink,
            hair = Hair.cropped + Hair.braids,
            headgear = Headgear.mask(red),
            gear = Gear.pauldrons(bark),
        }.addTo(pack, "banditThugFemale");

        // The lightened skin is written out twice, for the character and for the sleeves; change
        // both together or the forearms will differ from the face.
        new Character(Physique.slender with { stoop = 0.06f }, Face.man with { frown = 0.6f, eyes = 0.9f, nose = 1.3f, iris = lime }, weathered.lighter(0.05f), new Outfit(moss.mix(slate, 0.5f), darkWood).trim(red, 14).sash(red).sleeves(weathered.lighter(0.05f), 100).boots(darkWood))
        {
            // The hem goes to Body, which shapes the clothes with it; the other recipes here leave
            // it at its default.
            hem = Hem.Gown,
            hairColor = paleStone,
            hair = Hair.flowing,
            beard = Hair.goatee,
            headgear = Headgear.pointedHat(moss.darker(0.3f), red),
            gear = Gear.pouch + Gear.mantle(darkWood.mix(moss, 0.3f)),
        }.addTo(pack, "banditMage");
    }

    [Recipe]
    private static void goblin(Pack pack)
    {
        // Used for the skin and for both colours of the outfit, so that whatever the vest,
        // loincloth, belt and bracers leave uncovered looks like bare hide.
        Color hide = grass.mix(lime, 0.3f);
        var physique = new Physique { height = 0.64f, width = 0.72f, depth = 0.75f, legs = 0.85f, head = 1.05f, waist = 1.15f, arms = 0.85f, stoop = 0.07f };
        // Nearly every value of the brute is replaced. The jaw goes from 0.16 to -0.08, which
        // makes the lower face 8 percent narrower than the standard one instead of 16 percent
        // wider.
        new Character(physique, Face.brute with { earTip = 0.15f, nose = 1.9f, eyes = 1.2f, jaw = -0.08f, frown = 0.8f, tusks = 0.025f, mouth = 1.7f, brows = 0.8f, iris = gold }, hide, new Outfit(hide, hide).vest(earth).loincloth(bark).belt(sand, paleStone).bracers(bark))
        {
            // Swaps the feet and legs for Body.bareLegs, which is why the outfit has no boots.
            isBarefoot = true,
            hairColor = wine,
            hair = Hair.crest,
            gear = Gear.scarf(clay),
        }.addTo(pack, "goblin");
    }

    [Recipe]
    private static void orc(Pack pack)
    {
        Color hide = moss.mix(leaf, 0.5f).lighter(0.1f);
        // Nose, brows, eyes, ears and mouth stay those of the brute. The hide is the outfit's
        // first colour alone; the second is darkWood.
        new Character(Physique.brawny with { height = 1.14f, width = 1.42f, depth = 1.35f, head = 1.15f, stoop = 0.1f }, Face.brute with { frown = 1, jaw = 0.3f, tusks = 0.06f, iris = red }, hide, new Outfit(hide, darkWood).muscles(hide.darker(0.35f)).loincloth(wine).harness(darkWood).belt(darkWood, steel).bracers(slate).boots(slate, earth))
        {
            hairColor = ink.mix(slate, 0.3f),
            hair = Hair.ponytail,
            gear = Gear.pauldrons(slate, 0.13f),
        }.addTo(pack, "orc");
    }

    [Recipe]
    private static void caveTroll(Pack pack)
    {
        Color hide = stone.mix(water, 0.3f);
        // The proportions are applied after everything is joined, so the boulders and horns below
        // are placed as on a standard body and grow with the troll.
        var physique = new Physique { height = 1.75f, width = 2.3f, depth = 2.2f, legs = 0.7f, head = 1.75f, waist = 1.3f, hips = 1.05f, arms = 1.3f, stoop = 0.3f };
        // Seven rocks in a zigzag across the upper back: X runs from -0.165 to 0.165, and every
        // second rock lies 10 cm lower and 4 cm further back. The fourth, at i = 3, sits at (0,
        // 1.3, -0.11).
        Shape boulders = Shape.many(7, i => Shape.ball(0.06f, 0).rough(0.02f, 0.05f, i).at((i - 3) * 0.055f, 1.4f - i % 2 * 0.1f, -0.07f - i % 2 * 0.04f));
        new Character(physique, Face.brute with { nose = 2.2f, eyes = 0.72f, jaw = 0.4f, tusks = 0.07f, earTip = 0.04f, brows = 1.8f, iris = gold }, hide, new Outfit(hide, hide).muscles(hide.darker(0.3f)).loincloth(bark).belt(sand, paleStone))
        {
            // Moss tints the fringe of hair and, darkened, the brows.
            isBarefoot = true,
            hairColor = moss,
            hair = Hair.balding,
            headgear = Headgear.horns(paleStone, 0.35f),
            gear = boulders.paint(slate, moss).mottled(0.15f).boundTo("Chest"),
        }.addTo(pack, "caveTroll");
    }

    [Recipe]
    private static void guardian(Pack pack)
    {
        Color rock = paleStone.mix(stone, 0.6f);
        // One light for the irises, the runes and the belt, so that they seem lit by the same
        // source.
        Color light = teal.mix(sky).lighter(0.1f);
        new Character(new Physique { height = 1.35f, width = 1.6f, depth = 1.45f, head = 1.25f, arms = 1.25f }, Face.man with { frown = 0.9f, iris = light, jaw = 0.15f }, slate, new Outfit(rock, rock).plated(rock, teal).runes(light).belt(slate, light))
        {
            // The war helm stands 28 mm off the skull, so the crest is raised 30 mm to show as
            // much above the metal as it would above a bare head.
            hairColor = teal,
            hair = Hair.crest.at(0, 0.03f, 0),
            headgear = Headgear.warHelm(rock, gold),
            gear = Gear.pauldrons(rock),
        }.addTo(pack, "guardian");
    }

    [Recipe]
    private static void demonLord(Pack pack)
    {
        Color hide = red.mix(wine, 0.45f);
        Color iron = ink.mix(slate, 0.5f);
        // Sets the nose back to 1 from the brute's 1.5, while the brute's wide mouth of 1.45 and
        // heavy brows of 1.4 remain.
        new Character(new Physique { height = 1.7f, width = 2, depth = 1.8f, head = 1.6f, waist = 0.88f, hips = 0.92f, arms = 1.2f, stoop = 0.08f }, Face.brute with { frown = 1, nose = 1, jaw = 0.05f, earTip = 0.09f, tusks = 0.03f, eyes = 1.05f, iris = flame }, hide, new Outfit(hide, iron).muscles(hide.darker(0.45f)).loincloth(iron).runes(orange).belt(ink, orange).bracers(iron).boots(iron, gold))
        {
            // There is no hair, but the colour is still needed for the goatee and the brows.
            hairColor = ink,
            beard = Hair.goatee,
            headgear = Headgear.horns(sand, 1.1f),
            gear = Gear.wings(wine.mix(orange, 0.25f), iron) + Gear.tail(hide) + Gear.pauldrons(iron, 0.14f),
        }.addTo(pack, "demonLord");
    }
}
