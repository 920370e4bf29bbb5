namespace Ostral.Content;

/// <summary>Helpers for laying out the points that shapes are made from.</summary>
public static class Geometry
{
    /// <summary>Short for a new vector, where a recipe lists many.</summary>
    public static Vector3 v(float x, float y, float z) => new(x, y, z);

    /// <summary>A point on a level circle. The angle is a yaw in degrees: 0 is +z and 90 is +x.</summary>
    public static Vector3 around(float degrees, float radius, float y = 0)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(sin * radius, y, cos * radius);
    }

    /// <summary>A level ellipse with a flat side to the front, as a ring for <see cref="Shape.loft"/>.</summary>
    public static Vector3[] oval(Vector3 centre, float radiusX, float radiusZ, int sides = 8) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => centre + around((i + 0.5f) * 360 / sides, 1) * new Vector3(radiusX, 0, radiusZ)),
        ];

    /// <summary>A smooth line through the points, with so many steps from each to the next.</summary>
    public static Vector3[] curve(Vector3[] points, int steps = 3)
    {
        Vector3 point(int i) => points[Math.Clamp(i, 0, points.Length - 1)];
        Vector3 sample(int i, float t) =>
            (point(i) * (2 * t + 1) + (point(i + 1) - point(i - 1)) / 2 * t) * (1 - t) * (1 - t)
            + (point(i + 1) * (3 - 2 * t) + (point(i + 2) - point(i)) / 2 * (t - 1)) * t * t;

        int count = (points.Length - 1) * steps + 1;
        return [.. Enumerable.Range(0, count).Select(i => sample(i / steps, i % steps / (float)steps))];
    }

    /// <summary>Eases from 0 at one value to 1 at the other, for blending colours and heights.</summary>
    public static float ramp(float from, float to, float value)
    {
        float t = from == to ? (value < to ? 0 : 1) : Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Unlike the platform's, this copes with the tiny vectors of a small triangle's area.</summary>
    internal static Vector3 unit(Vector3 vector) => vector.LengthSquared() > 0 ? Vector3.Normalize(vector) : default;

    internal static Vector3 mirror(Vector3 vector) => vector with { X = -vector.X };

    internal static Quaternion mirror(Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    /// <summary>Equal for corners that lie on each other.</summary>
    internal static (long, long, long) weldKey(Vector3 point)
    {
        Vector3 cell = Vector3.Round(point * 4096);
        return ((long)cell.X, (long)cell.Y, (long)cell.Z);
    }

    /// <summary>Splits a flat outline, concave or not, into triangles that turn the same way, by clipping ears.</summary>
    internal static IEnumerable<(int, int, int)> triangulate(Vector3[] outline)
    {
        Vector3 normal = default;
        for (int i = 2; i < outline.Length; i++)
            normal += Vector3.Cross(outline[i - 1] - outline[0], outline[i] - outline[0]);

        float side(int a, int b, int p) =>
            Vector3.Dot(Vector3.Cross(outline[b] - outline[a], outline[p] - outline[a]), normal);

        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        (int, int, int) earAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
        bool isEar(int i)
        {
            (int a, int b, int c) = earAt(i);
            bool isCorner(int p) => outline[p] == outline[a] || outline[p] == outline[b] || outline[p] == outline[c];
            return side(a, b, c) > 0
                && !left.Any(p => !isCorner(p) && side(a, b, p) >= 0 && side(b, c, p) >= 0 && side(c, a, p) >= 0);
        }

        while (left.Count >= 3)
        {
            int tip = Enumerable.Range(0, left.Count).FirstOrDefault(isEar);
            yield return earAt(tip);
            left.RemoveAt(tip);
        }
    }
}
