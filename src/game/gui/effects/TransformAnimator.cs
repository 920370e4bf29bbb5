namespace Ostral.Gui;

/// <summary>
/// Eases a transform's local position and scale to their targets. The operation, the delay, the rotation and the base
/// values are only kept for the caller.
/// </summary>
public sealed class TransformAnimator(
    Transform myTransform,
    TransformAnimator.TransformOp op,
    float startDelay,
    float animTime
)
{
    public enum TransformOp
    {
        None,
        Set,
        Animate,
        PingPong,
        PingPongRepeat,
        Pulse,
        Restore,
    }

    private float currentTime;

    public TransformOp op { get; } = op;
    public float startDelay { get; } = startDelay;
    public bool animPos { get; private set; }
    public Vector3 basePos { get; private set; }
    public Vector3 targetPos { get; private set; }
    public bool animScale { get; private set; }
    public Vector3 baseScale { get; private set; }
    public Vector3 targetScale { get; private set; }
    public bool animRot { get; private set; }
    public Quaternion baseRot { get; private set; }
    public Quaternion targetRot { get; private set; }

    /// <summary>The share of a duration that has passed, up to 1; a duration of 0 or less is over at once.</summary>
    public static float progress(float elapsed, float duration) => duration > 0 ? Maths.clamp01(elapsed / duration) : 1;

    public void setPosInfo(Vector3 basePos, Vector3 targetPos) =>
        (this.basePos, this.targetPos, animPos) = (basePos, targetPos, true);

    public void setScaleInfo(Vector3 baseScale, Vector3 targetScale) =>
        (this.baseScale, this.targetScale, animScale) = (baseScale, targetScale, true);

    public void setRotInfo(Quaternion baseRot, Quaternion targetRot) =>
        (this.baseRot, this.targetRot, animRot) = (baseRot, targetRot, true);

    /// <summary>True while it has not finished.</summary>
    public bool update(float deltaTime)
    {
        currentTime += deltaTime;
        float t = progress(currentTime, animTime);
        if (animScale)
            myTransform.localScale = myTransform.localScale.lerp(targetScale, t);
        if (animPos)
            myTransform.localPosition = myTransform.localPosition.lerp(targetPos, t);
        return t < 1;
    }
}
