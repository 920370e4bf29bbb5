namespace Ostral.Framework;

/// <summary>A camera that draws things once out of sight, so that their first appearance in play does not stall.</summary>
public sealed class WarmupCam : Component
{
    private const int FRAMES_AFTER_LOAD = 3;

    private Camera? camera;

    public static WarmupCam instance { get; private set; } = null!;

    /// <summary>Draws one frame now.</summary>
    public void warmUp() => camera?.render();

    protected override void onWake()
    {
        instance = this;
        camera = getComponent<Camera>();
        camera?.enabled = false;
    }

    protected override void onSceneLoaded() => startTask(drawFirstFrames());

    private IEnumerator<Wait> drawFirstFrames()
    {
        camera?.enabled = true;
        for (int i = 0; i < FRAMES_AFTER_LOAD; i++)
            yield return Wait.frame;
        camera?.enabled = false;
    }
}
