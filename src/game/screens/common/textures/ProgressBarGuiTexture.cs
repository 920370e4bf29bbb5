namespace Ostral.Screens;

/// <summary>The loading bar, which grows to the right from a fixed left edge.</summary>
public sealed class ProgressBarGuiTexture : GuiTextureRelative
{
    /// <summary>From 0 to 1.</summary>
    public float currentProgress { get; private set; }

    public void setProgress(float progress)
    {
        currentProgress = progress;
        updateDimensions();
    }

    public override void updateDimensions() => place(MathF.Min(currentProgress, 1));
}
