namespace Ostral.Content;

/// <summary>Variations on a colour that keep to the look: warm in the light, cool in the shade.</summary>
public static class Tints
{
    private static readonly Vector3 sunlight = new(1, 0.97f, 0.84f);
    private static readonly Vector3 deepShade = new(0.03f, 0.06f, 0.2f);

    /// <summary>Keeps the opacity.</summary>
    public static Color lighter(this Color color, float amount = 0.2f) =>
        withRgb(color, Vector3.Lerp(rgb(color), sunlight, amount));

    /// <summary>Keeps the opacity.</summary>
    public static Color darker(this Color color, float amount = 0.2f) =>
        withRgb(color, rgb(color) * Vector3.Lerp(Vector3.One, deepShade, amount));

    /// <summary>Lighter for a positive amount and darker for a negative one, which suits noise.</summary>
    public static Color shaded(this Color color, float amount) =>
        amount > 0 ? color.lighter(amount * 0.6f) : color.darker(-amount);

    /// <summary>The amount is clamped to 0..1.</summary>
    public static Color mix(this Color color, Color other, float amount = 0.5f) => color.lerp(other, amount);

    public static Color faded(this Color color, float opacity) => new(color.r, color.g, color.b, color.a * opacity);

    internal static Vector3 rgb(this Color color) => new(color.r, color.g, color.b);

    private static Color withRgb(Color color, Vector3 rgb) => new(rgb.X, rgb.Y, rgb.Z, color.a);
}
