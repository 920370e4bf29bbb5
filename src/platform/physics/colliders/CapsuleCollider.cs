/*
 * Turns the authored shape and the object's transform into a world-space capsule, which measure
 * wraps as a collision piece and Cloth reads directly.
 */
namespace Ostral.Platform;

public sealed class CapsuleCollider : RoundCollider
{
    /// <summary>
    /// The order matters: worldCapsule uses the value as a vector index.
    /// </summary>
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float height
    {
        get;
        set => reshape(ref field, value);
    } = 2;

    /// <summary>Which of the object's axes the capsule lies along.</summary>
    [Authored]
    public Axis axis
    {
        get;
        set => reshape(ref field, value);
    } = Axis.Y;

    internal Capsule worldCapsule
    {
        get
        {
            int along = (int)axis;
            Vector3 scale = Vector3.Abs(transform.worldScale);
            Vector3 direction = Vector3.Transform(Vector3.Zero.WithElement(along, 1), transform.rotation);
            // For Y (1) the indices wrap to Z (2) and X (0). Scales of 1, 3, 2 triple the height
            // and double the radius.
            float width = MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
            return Capsule.around(transform.pointToWorld(center), direction, height * scale[along], radius * width);
        }
    }

    private protected override Piece? measure() => new Piece(this, worldCapsule);
}
