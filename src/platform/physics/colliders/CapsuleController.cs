namespace Ostral.Platform;

/// <summary>
/// The upright capsule of a character. It moves only when told to: it slides along walls, climbs steps and refuses
/// slopes that are too steep. Its object's position is at the feet, and writing that position teleports.
/// </summary>
public sealed partial class CapsuleController : Collider
{
    /// <summary>The gap kept between the capsule and everything else.</summary>
    private const float SKIN = 0.01f;

    /// <summary>A move is made in strides no longer than this, so that stairs climb alike at any frame rate.</summary>
    private const float STRIDE = 0.2f;
    private const int MAX_STRIDES = 64;

    private static readonly Obstacles obstacles = new();

    private Vector3? ownCenter;

    /// <summary>The capsule with its skin, relative to the object's position, during a move.</summary>
    private Capsule shape;

    [Authored]
    public float radius
    {
        get;
        set => reshape(ref field, value);
    } = 0.25f;

    /// <summary>From the feet to the top of the head.</summary>
    [Authored]
    public float height
    {
        get;
        set => reshape(ref field, value);
    } = 1.8f;

    /// <summary>The middle of the capsule in the object's own space; half the height up unless set.</summary>
    [Authored]
    public Vector3 center
    {
        get => ownCenter ?? standingCenter;
        set => reshape(ref ownCenter, value == standingCenter ? null : value);
    }

    /// <summary>The highest step that is walked up.</summary>
    public float stepOffset = 0.35f;

    /// <summary>The steepest ground that is walked up and stood on, in degrees.</summary>
    public float slopeLimit = 50;

    /// <summary>How hard the character shoves a loose body that it walks into, in newtons.</summary>
    public float pushForce = 400;

    /// <summary>Whether the last move ended on something that holds the capsule.</summary>
    public bool isGrounded { get; private set; }

    private Vector3 standingCenter => Vector3.up * MathF.Max(height / 2, radius);

    private float minGroundNormalY => MathF.Max(MIN_FOOTHOLD, float.CosPi(slopeLimit / 180) - NEGLIGIBLE);

    /// <summary>Moves by as much of <paramref name="motion"/> (world units) as the surroundings allow. Gravity is the caller's.</summary>
    public void move(Vector3 motion)
    {
        Vector3 position = transform.position;
        if (!isLive)
            return;
        if (!float.IsFinite((position + motion).LengthSquared()))
        {
            Log.warning($"{sceneObject.name} cannot move from {position} by {motion}.");
            return;
        }

        shape = localShape();
        shape = shape with { radius = shape.radius + SKIN };
        int strides = (int)Math.Clamp(MathF.Ceiling(motion.flat.Length() / STRIDE), 1, MAX_STRIDES);
        for (int i = 0; i < strides; i++)
            position = stride(position, motion / strides, Time.delta / strides);
        if (position != transform.position)
            transform.position = position;
    }

    private protected override Piece? measure() => new Piece(this, localShape().moved(transform.position));

    private Capsule localShape()
    {
        Vector3 scale = Vector3.Abs(transform.worldScale);
        Vector3 middle = Vector3.Transform(center.flat * scale, transform.rotation) + Vector3.up * (center.Y * scale.Y);
        return Capsule.around(middle, Vector3.up, height * scale.Y, radius * MathF.Max(scale.X, scale.Z));
    }

    private Vector3 stride(Vector3 start, Vector3 motion, float seconds)
    {
        Vector3 level = motion.flat;
        float cling = stepOffset + level.Length() / minGroundNormalY;
        gatherAround(start, level.Length() + 2 * EDGE_REACH, MathF.Abs(motion.Y) + cling + SKIN);
        Vector3 position = escape(start);
        if (position != start)
            gatherAround(position, level.Length() + 2 * EDGE_REACH, MathF.Abs(motion.Y) + cling + SKIN);

        // A rising floor has lifted the capsule already; it is not lifted twice when the caller passes the rise on.
        if (motion.Y > 0)
            position = slide(position, Vector3.up * MathF.Max(0, motion.Y - MathF.Max(0, position.Y - start.Y)));
        position = walkOrStep(position, level, seconds);

        bool wasGrounded = isGrounded;
        isGrounded = motion.Y < 0 && descend(ref position, -motion.Y, out _);
        if (!isGrounded && motion.Y <= 0)
            isGrounded = tryStand(ref position, wasGrounded && motion.Y < 0 ? cling : SKIN);
        return position;
    }

    /// <summary>Drops onto ground within reach, which keeps a runner's feet on stairs and slopes that fall away faster than gravity.</summary>
    private bool tryStand(ref Vector3 position, float reach)
    {
        Vector3 lowered = position;
        if (advance(ref lowered, Vector3.down * reach, out CastHit ground) == 0 || !isFoothold(ground))
            return false;
        position = lowered;
        return true;
    }

    private void gatherAround(Vector3 position, float sideways, float vertical)
    {
        // Slipping off something steep turns a fall into sideways motion.
        var reach = new Vector3(sideways + vertical / 2, vertical, sideways + vertical / 2);
        obstacles.gather(this, shape.moved(position).extent.swept(reach).swept(-reach));
    }
}
