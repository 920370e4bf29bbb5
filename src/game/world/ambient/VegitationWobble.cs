namespace Ostral.World;

/// <summary>Makes a plant sway by stretching and squashing it along its height.</summary>
public sealed class VegitationWobble : Component
{
    /// <summary>In radians a second.</summary>
    public float wobbleSpeed = 1;

    /// <summary>As a share of the plant's height.</summary>
    public float wobbleAmount = 0.2f;

    private float yScale;
    private float counter;

    protected override void onStart() => yScale = transform.localScale.Y;

    protected override void onEachFrame()
    {
        counter += Time.delta;
        float stretch = 1 + MathF.Sin(counter * wobbleSpeed) * wobbleAmount;
        transform.localScale = transform.localScale with { Y = yScale * stretch };
    }
}
