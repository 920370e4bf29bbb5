namespace Ostral.Platform;

/// <summary>A half-line. Its direction has length 1, or 0 when none was given.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 origin { get; } = origin;

    public Vector3 direction { get; } = direction.normalized;

    public Vector3 at(float distance) => origin + direction * distance;

    /// <summary>Finds where the ray meets the plane through <paramref name="point"/>, if that lies ahead.</summary>
    public bool hitsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        distance = Vector3.Dot(point - origin, normal) / Vector3.Dot(direction, normal);
        if (distance >= 0 && float.IsFinite(distance))
            return true;
        distance = 0;
        return false;
    }
}
