namespace Ostral.Presentation;

/// <summary>Grows or shrinks its object from its first scale, each time it is enabled.</summary>
public sealed class AnimateScale : Component
{
    /// <summary>Seconds before the change begins.</summary>
    public float delay;

    /// <summary>The local scale at the end.</summary>
    public Vector3 targetScale;

    /// <summary>Seconds that the change takes.</summary>
    public float time;

    private Vector3 startScale;

    protected override void onWake() => startScale = transform.localScale;

    protected override void onStart() => Log.info("on start animate scale");

    protected override void onEnable()
    {
        Log.info("on enable animate scale");
        transform.localScale = startScale;
        stopAllTasks();
        startTask(doAnimateScale());
    }

    private IEnumerator<Wait> doAnimateScale()
    {
        if (delay > 0)
            yield return Wait.seconds(delay);

        getComponent<AudioSource>()?.play();
        for (float t = 0; t < 1; )
        {
            t = time > 0 ? t + Time.delta / time : 1;
            transform.localScale = startScale.lerp(targetScale, t);
            yield return Wait.frame;
        }
    }
}
