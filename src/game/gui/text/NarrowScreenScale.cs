namespace Ostral.Gui;

/// <summary>Shrinks a text style on screens narrower than 16:9, so that a text takes the same share of the width.</summary>
public sealed class NarrowScreenScale : Component
{
    private const float WIDE_ASPECT = 16f / 9;

    public static float factor => MathF.Min(1, (float)Screen.width / Screen.height / WIDE_ASPECT);

    protected override void onWake() => transform.localScale = new Vector3(factor);
}
