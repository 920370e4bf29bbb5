namespace Ostral.Platform;

/// <summary>
/// Swings an object to and fro, less each time, on scaled time. The swing is added to whatever else moves the
/// object, and adds up to nothing.
/// </summary>
public sealed class PositionPunch : Component
{
    private const float SWINGS_PER_SECOND = 9;
    private const float FEWEST_SWINGS = 2;

    private Vector3 amount;
    private float duration;
    private float elapsed;
    private Vector3 offset;
    private Action? onComplete;

    /// <param name="amount">The way and the limit of the first swing, in the space of the object's parent.</param>
    public static void start(SceneObject target, Vector3 amount, float seconds, Action? onComplete = null)
    {
        var punch = target.addComponent<PositionPunch>();
        punch.amount = amount;
        punch.duration = seconds;
        punch.onComplete = onComplete;
    }

    protected override void onEachFrame()
    {
        elapsed += Time.delta;
        bool isOver = elapsed >= duration;
        Vector3 next = isOver ? Vector3.Zero : amount * swingAt(elapsed / duration);
        transform.localPosition += next - offset;
        offset = next;
        if (!isOver)
            return;

        destroy();
        onComplete?.Invoke();
    }

    private float swingAt(float progress)
    {
        float swings = Math.Max(duration * SWINGS_PER_SECOND, FEWEST_SWINGS);
        return MathF.Sin(progress * swings * MathF.Tau) * (1 - progress) * (1 - progress);
    }
}
