namespace Ostral.Control;

/// <summary>Circles a target while the right mouse button is held.</summary>
public sealed class Orbit : Component
{
    /// <summary>What to circle.</summary>
    public Transform? target;

    /// <summary>The distance from the target, in units; the wheel changes it.</summary>
    public float distance = 5;

    /// <summary>The sideways speed, which also grows with the distance.</summary>
    public float xSpeed = 120;

    /// <summary>The speed up and down.</summary>
    public float ySpeed = 120;

    /// <summary>The nearest that the wheel brings it, in units.</summary>
    public float distanceMin = 0.5f;

    /// <summary>The farthest that the wheel takes it, in units.</summary>
    public float distanceMax = 15;

    private const float MOUSE_SCALE = 0.02f;
    private const float WHEEL_SCALE = 3;

    private float yaw;
    private float pitch;

    protected override void onStart()
    {
        (pitch, yaw) = (transform.eulerAngles.X, transform.eulerAngles.Y);
        getComponent<RigidBody>()?.freezeRotation = true;
    }

    protected override void onAfterFrame()
    {
        if (!target.exists() || !Input.isHeld(MouseButton.Right))
            return;

        yaw += Input.axis(Input.MOUSE_X) * xSpeed * distance * MOUSE_SCALE;
        pitch -= Input.axis(Input.MOUSE_Y) * ySpeed * MOUSE_SCALE;
        distance = Maths.clamp(distance - WHEEL_SCALE * Input.axis(Input.MOUSE_WHEEL), distanceMin, distanceMax);
        if (Physics.castLine(target.position, transform.position, out CastHit hit))
            distance -= hit.distance;

        transform.rotation = Quaternion.euler(pitch, yaw, 0);
        transform.position = target.position - transform.forward * distance;
    }
}
