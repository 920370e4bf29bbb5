namespace Ostral.Platform;

/// <summary>
/// A point or direction on the ground plan, in bake cells. Mesh vertices have whole coordinates, so that which side
/// of a line one lies on is decided exactly.
/// </summary>
internal readonly record struct MapPoint(double x, double z)
{
    public double length => Math.Sqrt(dot(this));

    public static MapPoint operator +(MapPoint a, MapPoint b) => new(a.x + b.x, a.z + b.z);

    public static MapPoint operator -(MapPoint a, MapPoint b) => new(a.x - b.x, a.z - b.z);

    public static MapPoint operator *(MapPoint a, double factor) => new(a.x * factor, a.z * factor);

    public double dot(MapPoint other) => x * other.x + z * other.z;

    /// <summary>Positive when <paramref name="other"/> points to the left of this direction, seen from above.</summary>
    public double cross(MapPoint other) => x * other.z - z * other.x;

    /// <summary>Twice the triangle's area; positive when its corners run anticlockwise.</summary>
    public static double turn(MapPoint a, MapPoint b, MapPoint c) => (b - a).cross(c - a);

    /// <summary>How far along a segment, from 0 to 1, its nearest point to this one lies.</summary>
    public double fractionAlong(MapPoint from, MapPoint to)
    {
        MapPoint segment = to - from;
        double squared = segment.dot(segment);
        return squared > 0 ? Math.Clamp((this - from).dot(segment) / squared, 0, 1) : 0;
    }

    public MapPoint nearestOn(MapPoint from, MapPoint to) => from + (to - from) * fractionAlong(from, to);
}
