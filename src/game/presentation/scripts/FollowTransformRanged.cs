namespace Ostral.Presentation;

/// <summary>Drifts after a point in front of another object, and destroys its own object when that is gone.</summary>
public sealed class FollowTransformRanged : Component
{
    /// <summary>Units within its range that it closes in once it moves, so that it does not stutter at the edge.</summary>
    private const float CATCH_UP = 1;

    /// <summary>What it follows.</summary>
    public Transform? tFollow;

    /// <summary>Units in front of that at which the point lies.</summary>
    public float distanceForward = 2;

    /// <summary>Units that it may fall behind before it moves.</summary>
    public float range = 2;

    /// <summary>The rate, per second, at which it closes the gap.</summary>
    public float speed = 5;

    private float targetRange;

    private Vector3 targetPoint =>
        tFollow.exists() ? tFollow.position + tFollow.forward * distanceForward : transform.position;

    protected override void onStart()
    {
        transform.position = targetPoint;
        targetRange = range;
    }

    protected override void onEachFrame()
    {
        if (!tFollow.exists())
        {
            sceneObject.destroy();
            return;
        }

        bool isBehind = Vector3.Distance(transform.position, targetPoint) > targetRange;
        targetRange = isBehind ? range - CATCH_UP : range;
        if (isBehind)
            transform.position = transform.position.lerp(targetPoint, Time.delta * speed);
    }
}
