namespace Ostral.Platform;

/// <summary>A triangle whose front is the side from which its corners run clockwise.</summary>
internal readonly record struct Triangle(Vector3 a, Vector3 b, Vector3 c)
{
    /// <summary>How far outside its edges a ray still hits, so that rounding opens no crack between neighbours.</summary>
    public const float SEAM = 5e-4f;

    /// <summary>Points out of the front, and is twice the area long.</summary>
    public Vector3 areaNormal => Vector3.Cross(b - a, c - a);

    public Extent extent => Extent.around(a, b).including(c);

    /// <summary>The weights of the three corners that give a point of the triangle.</summary>
    public Vector3 weightsOf(Vector3 point)
    {
        Vector3 normal = areaNormal;
        float ofB = Vector3.Dot(Vector3.Cross(point - a, c - a), normal) / normal.LengthSquared();
        float ofC = Vector3.Dot(Vector3.Cross(b - a, point - a), normal) / normal.LengthSquared();
        return new Vector3(1 - ofB - ofC, ofB, ofC);
    }

    /// <summary>Whether a point lies straight in front of or behind the triangle.</summary>
    public bool covers(Vector3 point, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b - a, point - a), normal) >= 0
        && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= 0
        && Vector3.Dot(Vector3.Cross(a - c, point - c), normal) >= 0;

    /// <summary>Finds where a ray meets the front; the distance is in lengths of <paramref name="direction"/>.</summary>
    public bool castRay(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        Vector3 normal = areaNormal;
        float approach = Vector3.Dot(normal, direction);
        distance = Vector3.Dot(normal, a - origin) / approach;
        if (!(approach < 0 && distance >= -SEAM && distance <= maxDistance))
            return false;

        Vector3 point = origin + direction * distance;
        distance = MathF.Max(distance, 0);
        return covers(point, normal) || isOnEdge(point, a, b) || isOnEdge(point, b, c) || isOnEdge(point, c, a);
    }

    private static bool isOnEdge(Vector3 point, Vector3 start, Vector3 end) =>
        Vector3.DistanceSquared(point, Geometry.closestOnSegment(point, start, end)) <= SEAM * SEAM;
}
