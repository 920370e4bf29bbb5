namespace Ostral.Screens;

/// <summary>Fades its renderer once, as soon as it exists, and then destroys itself along with its parent.</summary>
public sealed class OverlayFade : Component
{
    /// <summary>Seconds of the whole fade.</summary>
    public float totalTime = 1;

    /// <summary>The first colour.</summary>
    public Color c1 = Color.white.withAlpha(0);

    /// <summary>The second colour.</summary>
    public Color c2 = Color.white;

    /// <summary>Whether it fades back to the first colour.</summary>
    public bool reverseFade = true;

    /// <summary>Whether the main camera jumps above the overlay when the second colour is reached.</summary>
    public bool moveMainCam = true;

    /// <summary>Seconds before the fade begins.</summary>
    public float delayFadeStart;

    /// <summary>Seconds between the end of the fade and the destruction.</summary>
    public float delayFadeDestroy = 0.1f;

    private const float CAMERA_HEIGHT = 3;

    protected override void onStart()
    {
        if (this.findMaterial() is { } material)
            startTask(doFade(material, ColorFade.passTime(totalTime, reverseFade)));
    }

    private IEnumerator<Wait> doFade(Material material, float fadeTime)
    {
        material.color = c1;
        if (delayFadeStart > 0)
            yield return Wait.seconds(delayFadeStart);

        foreach (Wait wait in ColorFade.pass(material, c1, c2, fadeTime))
            yield return wait;

        if (moveMainCam)
        {
            Transform camera = CameraMgr.instance.tCamMain;
            camera.position = (transform.position + Vector3.up * CAMERA_HEIGHT) with { Z = camera.position.Z };
        }

        foreach (Wait wait in reverseFade ? ColorFade.pass(material, c2, c1, fadeTime) : [Wait.frame])
            yield return wait;
        (transform.parent ?? transform).sceneObject.destroy(delayFadeDestroy);
    }
}
