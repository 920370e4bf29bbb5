namespace Ostral.Platform;

public sealed class SphereCollider : Collider
{
    /// <summary>In the object's own space.</summary>
    [Authored]
    public Vector3 center
    {
        get;
        set => reshape(ref field, value);
    }

    /// <summary>Grows with the largest of the object's three scales.</summary>
    [Authored]
    public float radius
    {
        get;
        set => reshape(ref field, value);
    } = 0.5f;

    private protected override Piece? measure()
    {
        Vector3 middle = transform.pointToWorld(center);
        Vector3 radii = Vector3.Abs(transform.worldScale * radius);
        return new Piece(this, new Capsule(middle, middle, MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z))));
    }
}
