/*
 * Builds colours from floats, bytes, vectors or hex text, and does arithmetic on them through
 * Vector4, so that alpha takes part like the other channels. Results are not clamped: a sum can
 * pass 1 and a difference can fall below 0.
 */
using System.Globalization;

namespace Ostral.Platform;

/// <summary>A colour as it appears on the screen, each channel from 0 to 1.</summary>
public record struct Color(float r, float g, float b, float a = 1)
{
    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 0.92f, 0.016f);
    public static Color cyan => new(0, 1, 1);
    public static Color magenta => new(1, 0, 1);
    public static Color clear => new(0, 0, 0, 0);

    public static Color fromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color fromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool tryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // On failure the caller gets all zeros, which equals clear.
        color = default;
        if (text is not ['#', ..] || text.Length is not (7 or 9))
            return false;
        // The length check leaves six or eight digits, which fit a uint; this style refuses signs
        // and spaces.
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;
        // Six digits get an opaque alpha: "#ff8000" becomes ff8000ff, read from the top byte down
        // as 255, 128, 0, 255.
        if (text.Length == 7)
            bits = bits << 8 | 0xff;
        color = fromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color operator +(Color x, Color y) => fromVector(x.toVector() + y.toVector());

    public static Color operator -(Color x, Color y) => fromVector(x.toVector() - y.toVector());

    public static Color operator *(Color x, Color y) => fromVector(x.toVector() * y.toVector());

    /// <summary>
    /// Alpha is scaled too: white times 0.5 is half transparent; withAlpha can restore it.
    /// </summary>
    public static Color operator *(Color color, float factor) => fromVector(color.toVector() * factor);

    public readonly Vector4 toVector() => new(r, g, b, a);

    public readonly Color withAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// t is held to 0..1, so the blend never overshoots either colour.
    /// </summary>
    public readonly Color lerp(Color to, float t) =>
        fromVector(Vector4.Lerp(toVector(), to.toVector(), Maths.clamp01(t)));
}
