/*
 * Wraps a recipe for a Skia shader that waits for the bounds of a figure. The factories and the
 * conversion from Color store the recipe, and Picture.fill runs it through paintFor. One ink can
 * therefore fill figures of different sizes, with the gradient fitted to each.
 */
using SkiaSharp;

namespace Ostral.Content;

/// <summary>What a figure is filled with. A colour will do; gradients stretch over the figure's bounds.</summary>
public sealed class Ink
{
    private readonly Func<SKRect, SKShader> shaderFor;

    private Ink(Func<SKRect, SKShader> shaderFor) => this.shaderFor = shaderFor;

    /// <summary>
    /// A flat colour ignores the bounds.
    /// </summary>
    public static implicit operator Ink(Color color) => new(_ => SKShader.CreateColor(toSkia(color)));

    /// <summary>From top to bottom.</summary>
    public static Ink down(params Color[] colors) => linear(colors, box => new SKPoint(box.Left, box.Bottom));

    /// <summary>From left to right.</summary>
    public static Ink across(params Color[] colors) => linear(colors, box => new SKPoint(box.Right, box.Top));

    /// <summary>From the middle outwards.</summary>
    public static Ink radial(params Color[] colors) =>
        new(box =>
            SKShader.CreateRadialGradient(
                new SKPoint(box.MidX, box.MidY),
                MathF.Max(box.Width, box.Height) / 2,
                [.. colors.Select(toSkia)],
                SKShaderTileMode.Clamp
            )
        );

    internal static SKColor toSkia(Color color) => (SKColor)new SKColorF(color.r, color.g, color.b, color.a);

    /// <summary>
    /// The caller disposes of the paint. Tight bounds follow the curve itself, not its control
    /// points, which could lie outside and stretch the gradient.
    /// </summary>
    internal SKPaint paintFor(Figure figure) =>
        new() { IsAntialias = true, Shader = shaderFor(figure.outline.TightBounds) };

    /// <summary>
    /// For a box from (10, 20) to (50, 80), down runs from (10, 20) to (10, 80) and across to (50,
    /// 20).
    /// </summary>
    private static Ink linear(Color[] colors, Func<SKRect, SKPoint> end) =>
        new(box =>
            SKShader.CreateLinearGradient(box.Location, end(box), [.. colors.Select(toSkia)], SKShaderTileMode.Clamp)
        );
}
