/*
 * Builds a model and a skin material for each entry of `bodies`, and paints the armour that these
 * bodies can wear. `models` points the clothed parts at `armor/{id}/default/{slot}`, and `armour`
 * writes a material at that path for every set, so the two recipes must agree on the ids, the slot
 * names and the set called default. Each set has one texture, which all bodies and slots share.
 * `Townsfolk` looks its fathers up in `bodies` by the same ids.
 */
using System.Xml.Linq;
using static Ostral.Content.Palette;

namespace Ostral.Content;

/// <summary>The bodies that a player may choose, with the armour sets that they can wear.</summary>
internal static class Heroes
{
    public const string HEAD = "CustomHead";

    public static readonly Color elfSkin = skin.lighter(0.25f);
    public static readonly Color trollSkin = teal.mix(paleStone, 0.5f);

    public static readonly Dictionary<string, (Physique physique, Face face, Color skin)> bodies = new()
    {
        ["humanMale"] = (Physique.man, Face.man, skin),
        ["humanFemale"] = (Physique.woman, Face.woman with { iris = leaf }, skin),
        ["elfMale"] = (Physique.slender, Face.man with { earTip = 0.06f, nose = 0.85f, brows = 0.75f, jaw = -0.06f, frown = 0.15f, iris = teal }, elfSkin),
        ["elfFemale"] = (Physique.woman with { height = 1, width = 0.82f }, Face.woman with { earTip = 0.06f, iris = violet }, elfSkin),
        ["trollMale"] = (Physique.brawny with { height = 1.12f }, Face.brute with { frown = 0.25f, jaw = 0.1f }, trollSkin),
    };

    /// <summary>The armour slots, in the order of the body's materials. The skin of the neck comes after them.</summary>
    private static readonly string[] slots = ["FOOT", "LEG", "BODY", "HAND"];

    [Recipe]
    private static void models(Pack pack)
    {
        foreach ((string id, (Physique physique, Face face, Color tone)) in bodies)
        {
            string skinMaterial = $"materials/characters/{id}";
            // The invariant culture keeps the decimal point: under a culture with decimal commas,
            // 0.5 would be written as 0,5.
            pack.write($"{skinMaterial}.material", Character.material("_Color", FormattableString.Invariant($"{tone.r:0.###} {tone.g:0.###} {tone.b:0.###}")));

            var body = new Body(physique);
            // Must keep the order of `slots`, since the index alone pairs a piece with its
            // material: piece 1, the legs, gets LEG.
            Shape[] pieces = [Body.feet, Body.legs, body.chest, body.hands];
            Shape clothed = Shape.many(slots.Length, i => pieces[i].material($"armor/{id}/default/{slots[i]}"));
            Shape neck = Body.neck.paint(Color.white.darker(0.12f)).material(skinMaterial);
            Shape head = face.flesh(Color.white).material(skinMaterial) + face.features();
            // The body is stretched in place by `fitBody`, while the head, modelled about its own
            // joint, is scaled and moved there by `fitHead`. Swapping the two would misplace both.
            pack.add(
                $"models/characters/{id}",
                physique.skeleton().part("Body", physique.fitBody(Character.shaded(clothed + neck))).part(HEAD, physique.fitHead(head))
            );
        }
    }

    [Recipe]
    private static void armour(Pack pack)
    {
        Dictionary<string, Outfit> sets = new()
        {
            ["default"] = new Outfit(parchment, slate.mix(bark, 0.4f)).trim(clay).vest(leaf.mix(moss)).belt(bark).gloves(wood).boots(bark),
            ["cloth"] = new Outfit(blue, night).quilted(blue.lighter(0.25f)).trim(gold).sash(wine).gloves(violet, gold).boots(violet.darker(), gold),
            ["leather"] = new Outfit(pine, darkWood.lighter(0.1f)).studded(wood.mix(clay), gold).harness(darkWood).belt(darkWood).gloves(bark).bracers(wood.mix(clay)).boots(wood.mix(clay), sand),
            ["chain"] = new Outfit(slate, slate).mail(steel).tabard(wine.mix(red), parchment).belt(darkWood, steel).gloves(slate, steel).boots(slate.darker(), steel),
            ["plate"] = new Outfit(steel, steel).plated(steel, gold).belt(wine),
        };
        foreach ((string set, Outfit outfit) in sets)
        {
            pack.add($"textures/armor/{set}", outfit.picture);
            XElement material = Character.material("_MainTex", $"textures/armor/{set}");
            // Crosses the bodies with the slots, which gives 5 x 4 = 20 paths for a set, such as
            // armor/elfMale/plate/HAND.material. A body added to `bodies` gets its materials here
            // with no further change.
            foreach (string path in bodies.Keys.SelectMany(_ => slots, (id, slot) => $"armor/{id}/{set}/{slot}.material"))
                pack.write(path, material);
        }
    }
}
