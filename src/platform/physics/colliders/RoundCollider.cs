namespace Ostral.Platform;

/// <summary>What spheres and capsules have in common.</summary>
public abstract class RoundCollider : Collider
{
    /// <summary>In the object's own space.</summary>
    [Authored]
    public Vector3 center
    {
        get;
        set => reshape(ref field, value);
    }

    [Authored]
    public float radius
    {
        get;
        set => reshape(ref field, value);
    } = 0.5f;
}
