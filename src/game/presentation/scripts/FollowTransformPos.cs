namespace Ostral.Presentation;

/// <summary>Keeps its object at a fixed offset from another.</summary>
public sealed class FollowTransformPos : Component
{
    /// <summary>What it follows.</summary>
    public Transform? tFollow;

    /// <summary>Units along the world's axes.</summary>
    public Vector3 offset;

    protected override void onStart() => follow();

    protected override void onEachFrame() => follow();

    private void follow()
    {
        if (tFollow.exists())
            transform.position = tFollow.position + offset;
    }
}
