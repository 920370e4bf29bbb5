namespace Ostral.Platform;

/// <summary>Makes its object fall, tumble and collide. The colliders on the object and below it are its shape.</summary>
public sealed partial class RigidBody : Component
{
    /// <summary>A character cannot shove a body faster than this, in units per second.</summary>
    private const float SHOVE_SPEED = 2;
    private const float MIN_MASS = 0.001f;

    /// <summary>In kilograms.</summary>
    [Authored]
    public float mass
    {
        get;
        set => field = value > MIN_MASS ? value : MIN_MASS;
    } = 1;

    /// <summary>A kinematic body stays where its transform is put, and still blocks others and sets off triggers.</summary>
    [Authored]
    public bool isKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            sleep();
            isSleeping = false;
        }
    }

    public bool useGravity = true;

    /// <summary>Keeps collisions from turning the body.</summary>
    public bool freezeRotation;

    /// <summary>The rates at which movement and spin die away, per second.</summary>
    public float drag = 0.05f;
    public float angularDrag = 0.2f;

    public float friction = 0.5f;

    /// <summary>From 0, dead, to 1, a perfect bounce.</summary>
    public float bounciness;

    private Vector3 pendingForce;

    /// <summary>In units per second.</summary>
    public Vector3 velocity
    {
        get;
        set => field = accept(value, field);
    }

    /// <summary>The axis of spin in world space, as long as the rate in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get;
        set => field = accept(value, field);
    }

    /// <summary>A body falls asleep by itself once it has come to rest.</summary>
    public bool isSleeping { get; private set; }

    /// <summary>Pushes during the next step, in newtons.</summary>
    public void addForce(Vector3 force) => pendingForce += accept(force, Vector3.Zero);

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> over the mass.</summary>
    public void addImpulse(Vector3 impulse) => velocity += impulse / mass;

    /// <summary>Stops the body where it is, even in mid-air, until it is woken, pushed or struck.</summary>
    public void sleep()
    {
        velocity = angularVelocity = pendingForce = Vector3.Zero;
        isSleeping = true;
    }

    public void wake() => isSleeping = false;

    internal void shove(Vector3 direction, float impulse)
    {
        float missing = SHOVE_SPEED - Vector3.Dot(velocity, direction);
        if (missing > 0)
            velocity += direction * MathF.Min(missing, impulse / mass);
    }

    /// <summary>Lets a push or speed through, waking the body for it; nonsense gives way to <paramref name="fallback"/>.</summary>
    private Vector3 accept(Vector3 value, Vector3 fallback)
    {
        if (!float.IsFinite(value.LengthSquared()))
            return fallback;
        if (isKinematic)
            return Vector3.Zero;
        if (value != Vector3.Zero)
            isSleeping = false;
        return value;
    }
}
