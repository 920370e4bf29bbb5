namespace Ostral.Platform;

public enum BlendMode
{
    Opaque,
    Alpha,
    Add,
    Multiply,
}

public enum CullMode
{
    Back,
    Front,
    None,
}

public enum DepthTest
{
    Nearer,
    Farther,
    Always,
}

/// <summary>The fixed-function state of a pass.</summary>
public readonly record struct PassState(
    BlendMode blend = BlendMode.Opaque,
    CullMode cull = CullMode.Back,
    DepthTest depthTest = DepthTest.Nearer,
    bool depthWrite = true,
    bool colorWrite = true,
    bool decal = false
);

/// <summary>One drawing of a mesh: its state, and the GLSL of its two stages without the version line.</summary>
public sealed record ShaderPass(PassState state, string vertexSource, string fragmentSource);

/// <summary>The usual places in the drawing order; lower queues are drawn first.</summary>
public static class RenderQueue
{
    public const int OPAQUE = 2000;
    public const int CUT_OUT = 2450;

    /// <summary>After the solid things, so that the sky is only shaded where it shows.</summary>
    public const int SKY = 2500;

    /// <summary>Everything after <see cref="SKY"/> is drawn from far to near within its queue.</summary>
    public const int TRANSPARENT = 3000;
}
