namespace Ostral.Platform;

/// <summary>One character of a <see cref="Font"/>. Lengths are in ems, from the pen on the baseline, y up.</summary>
/// <param name="advance">How far the pen moves on.</param>
/// <param name="quad">Where the picture goes; it has no width for a blank.</param>
/// <param name="uv">Where the picture lies in the atlas.</param>
public readonly record struct Glyph(float advance, Rect quad = default, Rect uv = default)
{
    public bool isBlank => quad.width <= 0;
}
