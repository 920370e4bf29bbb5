namespace Ostral.Platform;

/// <summary>Its radius grows with the largest of the object's three scales.</summary>
public sealed class SphereCollider : RoundCollider
{
    private protected override Piece? measure()
    {
        Vector3 middle = transform.pointToWorld(center);
        Vector3 radii = Vector3.Abs(transform.worldScale * radius);
        return new Piece(this, new Capsule(middle, middle, MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z))));
    }
}
