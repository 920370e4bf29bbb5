namespace Ostral.Presentation;

/// <summary>Makes the bright parts of its camera's picture glow, working at a quarter of the screen's size.</summary>
public sealed class MobileBloomOptimized : Component, ScreenEffect
{
    private const int SHRINK = 4;
    private const int PASS_COMBINE = 0;
    private const int PASS_THRESHOLD = 1;
    private const int PASS_BLUR = 2;

    // Pixels from the centre. Taps between two pixels get the mean of both for nothing.
    private const float FAR_TAP = 1.5f;
    private const float NEAR_TAP = 0.5f;

    /// <summary>Strength of the glow.</summary>
    public float intensity = 0.7f;

    /// <summary>The brightness, below 1, above which pixels glow.</summary>
    public float threshhold = 0.75f;

    /// <summary>Spread of the blur.</summary>
    public float blurWidth = 1;

    /// <summary>Blurs twice.</summary>
    public bool extraBlurry;

    /// <summary>A material with the passes combine, threshold and blur.</summary>
    public Material? bloomMaterial;

    private RenderTexture? tempRtA;
    private RenderTexture? tempRtB;

    public bool Supported() => bloomMaterial?.shader is { isSupported: true };

    public void applyEffect(RenderTexture source, RenderTexture? destination)
    {
        if (EarlyOutIfNotSupported(source, destination) || bloomMaterial is not { } material)
            return;

        var (a, b) = CreateBuffers();
        float gain = threshhold < 1 ? intensity / (1 - threshhold) : 0;
        material.setVector("_Parameter", new Vector4(0, 0, threshhold, gain));

        Vector2 pixel = Vector2.One / new Vector2(source.width, source.height);
        Vector2 corner = pixel * FAR_TAP;
        var upperCorners = new Vector4(corner.X, corner.Y, -corner.X, corner.Y);
        setOffsets(material, upperCorners, -upperCorners);
        Graphics.blit(source, b, material, PASS_THRESHOLD);

        // The blur's pass is the threshold's, and with these it only averages.
        material.setVector("_Parameter", new Vector4(0, 0, 0, 1));
        Vector2 step = pixel * SHRINK * blurWidth;
        for (int round = 0; round < (extraBlurry ? 2 : 1); round++)
        {
            blur(material, b, a, step with { Y = 0 });
            blur(material, a, b, step with { X = 0 });
        }

        material.setTexture("_Bloom", b);
        Graphics.blit(source, destination, material, PASS_COMBINE);
    }

    protected override void onDisable()
    {
        tempRtA?.release();
        tempRtB?.release();
        tempRtA = tempRtB = null;
    }

    private static void setOffsets(Material material, Vector4 offsetsA, Vector4 offsetsB)
    {
        material.setVector("_OffsetsA", offsetsA);
        material.setVector("_OffsetsB", offsetsB);
    }

    private static void blur(Material material, RenderTexture from, RenderTexture to, Vector2 step)
    {
        var bothWays = new Vector4(step.X, step.Y, -step.X, -step.Y);
        setOffsets(material, bothWays * FAR_TAP, bothWays * NEAR_TAP);
        Graphics.blit(from, to, material, PASS_BLUR);
    }

    private static RenderTexture createBuffer() => new(Screen.width / SHRINK, Screen.height / SHRINK, hasDepth: false);

    private (RenderTexture, RenderTexture) CreateBuffers() => (tempRtA ??= createBuffer(), tempRtB ??= createBuffer());

    private bool EarlyOutIfNotSupported(RenderTexture source, RenderTexture? destination)
    {
        if (Supported())
            return false;

        enabled = false;
        Graphics.blit(source, destination);
        return true;
    }
}
