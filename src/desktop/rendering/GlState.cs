/*
 * Sets blending, culling, depth, polygon offset and clip planes for a pass, and clears the bound
 * framebuffer. Both go through apply, which remembers the last combination and returns at once
 * when asked for the same again. The memory describes one context, so each context needs its own
 * instance, and calls made elsewhere that change this state would go unnoticed.
 */
using Silk.NET.OpenGL;

namespace Ostral.Desktop;

/// <summary>The context's fixed-function state, changed only when it has to be.</summary>
internal sealed class GlState(GL gl)
{
    private const int PROJECTOR_PLANES = 6;

    /// <summary>
    /// Null until the first apply, which therefore sets everything.
    /// </summary>
    private (PassState pass, bool mirrored, bool projected)? current;

    public void clear(Color? color, bool depth)
    {
        if (color is null && !depth)
            return;

        // Clearing obeys the write masks.
        apply(new PassState(BlendMode.Opaque), mirrored: false, projected: false);
        if (color is { } fill)
            gl.ClearColor(fill.r, fill.g, fill.b, fill.a);

        // With the stencil, the packed depth buffer is cleared by plain writes.
        const ClearBufferMask DEPTH = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        gl.Clear((color is null ? 0 : ClearBufferMask.ColorBufferBit) | (depth ? DEPTH : 0));
    }

    public void apply(PassState pass, bool mirrored, bool projected)
    {
        if (current == (pass, mirrored, projected))
            return;
        current = (pass, mirrored, projected);

        applyBlend(pass.blend);
        gl.ColorMask(pass.colorWrite, pass.colorWrite, pass.colorWrite, pass.colorWrite);

        set(EnableCap.CullFace, pass.cull != CullMode.None);
        gl.CullFace(pass.cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        // A mirroring transform reverses the winding of its triangles, so the front is swapped to
        // keep culling the same side.
        gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        set(EnableCap.DepthTest, pass.depthTest != DepthTest.Always || pass.depthWrite);
        gl.DepthMask(pass.depthWrite);
        // OpenGL writes no depth while the depth test is disabled, so a pass that writes without
        // testing keeps it enabled with Always.
        gl.DepthFunc(
            pass.depthTest switch
            {
                DepthTest.Nearer => DepthFunction.Lequal,
                DepthTest.Farther => DepthFunction.Greater,
                _ => DepthFunction.Always,
            }
        );

        set(EnableCap.PolygonOffsetFill, pass.decal);
        // Negative offsets pull a decal towards the viewer, so that it passes Lequal against the
        // surface it lies on.
        gl.PolygonOffset(-1, -2);
        for (int plane = 0; plane < PROJECTOR_PLANES; plane++)
            set(EnableCap.ClipDistance0 + plane, projected);
    }

    /// <summary>
    /// Multiply gives source times destination: 0.4 over 0.5 becomes 0.2. Opaque falls to the
    /// default factors, which have no effect while blending is off.
    /// </summary>
    private void applyBlend(BlendMode mode)
    {
        set(EnableCap.Blend, mode != BlendMode.Opaque);
        (BlendingFactor source, BlendingFactor destination) = mode switch
        {
            BlendMode.Add => (BlendingFactor.SrcAlpha, BlendingFactor.One),
            BlendMode.Multiply => (BlendingFactor.DstColor, BlendingFactor.Zero),
            _ => (BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha),
        };

        // Whatever is blended over an opaque picture leaves it opaque.
        gl.BlendFuncSeparate(source, destination, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    private void set(EnableCap capability, bool isOn)
    {
        if (isOn)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
