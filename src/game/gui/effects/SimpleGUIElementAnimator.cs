namespace Ostral.Gui;

/// <summary>A run of GUI-relative positions or of colours, each with the real seconds it takes to get there.</summary>
public sealed class SimpleGUIElementAnimator
{
    public SimpleGUIElementAnimator(float startDelay, Vector2 targetRelPos, float animTime)
        : this(startDelay, [targetRelPos], [animTime]) { }

    public SimpleGUIElementAnimator(float startDelay, Vector2[] targetRelPos, float[] animTimes) =>
        (this.startDelay, positions, this.animTimes) = (startDelay, targetRelPos, animTimes);

    public SimpleGUIElementAnimator(float startDelay, Color[] targetColors, float[] animTimes) =>
        (this.startDelay, colors, this.animTimes) = (startDelay, targetColors, animTimes);

    public float startDelay { get; }
    public Vector2[] positions { get; } = [];
    public Color[] colors { get; } = [];
    public float[] animTimes { get; }
}
