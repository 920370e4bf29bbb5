namespace Ostral.Content;

/// <summary>A cloak, modelled about the base of the neck. Its sheet is a part of its own, for a cloth to move.</summary>
internal static class Cloak
{
    private const float LENGTH = 0.92f;

    /// <summary>A point of the sheet, seen from behind.</summary>
    public static Vector3 point(float across, float up)
    {
        float drop = (1 - up) * LENGTH;
        float spread = ramp(-0.04f, 0.14f, drop);
        float fold = MathF.Cos(across * MathF.Tau * 3) * 0.035f * drop;
        Vector3 direction = around(float.Lerp(245, 115, across), 1);
        return direction * v(0.12f + spread * 0.17f + drop * 0.06f, 0, 0.09f + spread * 0.075f + drop * 0.07f + fold) + v(0, 0.025f - drop, -0.02f - spread * 0.015f);
    }

    [Recipe]
    private static void cloak(Pack pack)
    {
        Color cloth = Palette.red.mix(Palette.wine, 0.45f);
        Shape sheet = Shape.surface(6, 9, (across, up) => point(across, MathF.Max(up * 1.07f - 0.07f, up * 0.4f))).smooth().paint(cloth.darker(0.25f), cloth).paintFaces(Palette.gold, face => face.centre.Y < 0.07f - LENGTH);
        Shape collar = Shape.torus(0.105f, 0.034f, 10, 4).scaled(1.15f, 1, 0.95f).rotated(x: 20).at(0, 0.005f, 0).smooth().paint(cloth);
        Shape clasp = Shape.sphere(0.026f, 6, 3).at(0, -0.035f, 0.128f).paint(Palette.gold);
        pack.add("models/held/cloak", new Model().part("Collar", collar + clasp).part("Sheet", sheet.material("materials/twoSided")));
    }
}
