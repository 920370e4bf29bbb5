namespace Ostral.World;

/// <summary>Turns its object steadily.</summary>
public sealed class Spinner : Component
{
    /// <summary>Takes the object's up vector in place of the axis; a tilted object wobbles with it.</summary>
    public bool useLocalUp;

    /// <summary>The axis, in the object's own frame.</summary>
    public Vector3 axis;

    /// <summary>In degrees a second.</summary>
    public float speed;

    internal static void spin(Transform spun, bool useLocalUp, Vector3 axis, float speed)
    {
        Vector3 unitAxis = useLocalUp ? spun.up : axis.normalized;
        if (unitAxis != Vector3.Zero)
            spun.localRotation = (spun.localRotation * Quaternion.around(unitAxis, speed * Time.delta)).normalized;
    }

    protected override void onEachFrame() => spin(transform, useLocalUp, axis, speed);
}
