namespace Ostral.Framework;

/// <summary>Slows a developer's run to a chosen frame rate by sleeping in each frame.</summary>
public sealed class CapFrameRate : Component
{
    /// <summary>Frames a second.</summary>
    public int goalFPS = 60;

    private const int MILLISECONDS_PER_SECOND = 1000;

    private int millisecondsToWait;

    protected override void onEachFrame()
    {
        if (!App.isDev || goalFPS <= 0)
            return;

        millisecondsToWait += Time.delta < 1f / goalFPS ? 1 : -1;
        Thread.Sleep(Maths.clamp(millisecondsToWait, 0, MILLISECONDS_PER_SECOND / goalFPS));
    }
}
