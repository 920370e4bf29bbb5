namespace Ostral.Platform;

public sealed class BoxCollider : Collider
{
    /// <summary>In the object's own space.</summary>
    [Authored]
    public Vector3 center
    {
        get;
        set => reshape(ref field, value);
    }

    /// <summary>The full lengths of the sides, in the object's own space.</summary>
    [Authored]
    public Vector3 size
    {
        get;
        set => reshape(ref field, value);
    } = Vector3.One;

    private protected override Piece? measure() =>
        new Piece(
            this,
            transform.pointToWorld(center),
            Vector3.Abs(size * transform.worldScale) * 0.5f,
            transform.rotation
        );
}
