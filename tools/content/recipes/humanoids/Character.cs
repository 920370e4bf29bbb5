/*
 * Assembles one character from a physique, a face, a skin colour and an outfit, and puts its
 * texture, material and model into the pack. addTo builds body and head at standard proportions
 * and lets the physique fit them last, so hair and gear need no sizes of their own. The three
 * outputs refer to one another by paths made from the same id.
 */
using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>Someone whose look never changes: one mesh, with one texture for the clothes.</summary>
internal sealed record Character(Physique physique, Face face, Color skin, Outfit outfit)
{
    public Hem hem { get; init; }
    public bool isBarefoot { get; init; }
    public Color hairColor { get; init; } = Palette.darkWood;
    public Shape hair { get; init; } = Shape.empty;
    public Shape beard { get; init; } = Shape.empty;
    public Shape headgear { get; init; } = Shape.empty;
    public Shape gear { get; init; } = Shape.empty;

    public static XElement material(string attribute, string value) =>
        new("Material", new XAttribute("shader", "lit"), new XAttribute(attribute, value));

    /// <summary>Shades creases only: limbs move, so they must not darken the trunk beside them.</summary>
    public static Shape shaded(Shape body) => body.occluded(0.5f, reach: 0.1f, ground: false);

    public void addTo(Pack pack, string id)
    {
        var body = new Body(physique, hem);
        Shape clothed = (isBarefoot ? Body.bareLegs : Body.feet + Body.legs) + body.chest + body.hands + Body.neck.paint(skin.darker(0.12f)) + Panel.plain(gear);
        // The brows take the hair's colour darkened by 0.25, whatever browColor the face came
        // with. The beard is bound to the jaw so that it follows the opening mouth.
        Shape head =
            face.flesh(skin)
            + (face with { browColor = hairColor.darker(0.25f) }).features()
            + Panel.plain((tinted(hair) + headgear).boundTo("Head") + tinted(beard).boundTo("Jaw"));

        pack.add($"textures/outfits/{id}", outfit.picture);
        pack.write($"materials/characters/{id}.material", material("_MainTex", $"textures/outfits/{id}"));
        Shape whole = physique.fitBody(shaded(clothed)) + physique.fitHead(head);
        pack.add($"models/characters/{id}", physique.skeleton().part("Body", whole.material($"materials/characters/{id}")));
    }

    /// <summary>
    /// Multiplying keeps the light and dark of hair modelled in near-white.
    /// </summary>
    private Shape tinted(Shape shape) => shape.paint(vertex => vertex.color * hairColor);
}
