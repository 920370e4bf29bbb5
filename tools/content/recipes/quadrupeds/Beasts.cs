/*
 * Builds the models of the four-legged animals. Each is one Quadruped whose numbers set its
 * proportions, some with extra shapes placed about the head or the back, and goes into the pack
 * under its own path.
 */
namespace Ostral.Content;

internal static class Beasts
{
    [Recipe]
    private static void beasts(Pack pack)
    {
        Shape tusks = Shape.cone(0.035f, 0.2f, 4).rotated(z: -20).at(0.12f, -0.1f, 0.25f).symmetric().paint(Palette.snow);
        Shape bristles = Shape.cone(0.09f, 0.2f, 4).row(6, z: 0.14f).paint(Palette.ink);
        Shape saddle = Shape.box(0.74f, 0.36f, 0.7f, 0.15f).at(0, -0.28f, 0).paint(Palette.wine) + Shape.box(0.36f, 0.14f, 0.5f, 0.05f).paint(Palette.darkWood);
        // Counted from the head's middle, so it runs back and down along the horse's neck of (0,
        // 0.6, 0.5) and turns with the head.
        Shape mane = Shape.beam(v(0, 0.2f, 0), v(0, -0.3f, -0.62f), 0.08f, 0.2f).paint(Palette.ink);

        pack.add("models/characters/boar", new Quadruped(0.5f, 0.34f, 0.6f, v(0, -0.05f, 0.35f), 0.14f, Palette.bark) { headgear = tusks, backgear = bristles, tail = 0.2f }.build());
        pack.add("models/characters/wolf", new Quadruped(0.62f, 0.22f, 0.65f, v(0, 0.15f, 0.3f), 0.14f, Palette.stone).build());
        pack.add("models/characters/deer", new Quadruped(0.85f, 0.22f, 0.7f, v(0, 0.45f, 0.25f), 0.12f, Palette.tan) { tail = 0.2f }.build());
        pack.add("models/characters/horse", new Quadruped(1.05f, 0.35f, 1.05f, v(0, 0.6f, 0.5f), 0.28f, Palette.clay.darker()) { headgear = mane, backgear = saddle, tail = 0.8f }.build());
    }
}
