namespace Ostral.Content;

/// <summary>The surface that faces, hair and hats are laid on. Its origin is the head's joint.</summary>
internal static class Skull
{
    public const float CHIN = -0.035f;
    public const float CROWN = 0.295f;

    private const int SIDES = 14;

    private static readonly Vector3 middle = v(0, 0.14f, 0);

    private static readonly (float y, float radiusX, float radiusZ, float z)[] sections =
    [
        (CHIN, 0.036f, 0.04f, 0.068f),
        (-0.008f, 0.08f, 0.088f, 0.036f),
        (0.035f, 0.108f, 0.116f, 0.016f),
        (0.085f, 0.124f, 0.128f, 0.008f),
        (0.15f, 0.128f, 0.134f, 0.002f),
        (0.21f, 0.121f, 0.131f, 0),
        (0.265f, 0.086f, 0.098f, -0.003f),
        (CROWN, 0, 0, -0.005f),
    ];

    public static Shape shape() =>
        Shape.loft([.. sections.Select(s => oval(v(0, s.y, s.z), s.radiusX, s.radiusZ, SIDES))]).smooth(80);

    /// <summary>The point at a height and a yaw (0 is the nose), raised off the surface.</summary>
    public static Vector3 at(float yaw, float y, float lift = 0)
    {
        Vector3 section = sectionAt(y);
        Vector3 point = v(0, y, section.Z) + around(yaw, 1) * v(section.X, 0, section.Y);
        return point + unit(point - middle) * lift;
    }

    /// <summary>The point of the face that is seen at x and y from the front.</summary>
    public static Vector3 onFace(float x, float y, float lift = 0)
    {
        Vector3 section = sectionAt(y);
        return v(x, y, section.Z + section.Y * MathF.Sqrt(MathF.Max(1 - x * x / (section.X * section.X), 0)) + lift);
    }

    /// <summary>A covering from the crown down to an edge: hair, a hood, a helmet. If it reaches past the nape, it hangs straight.</summary>
    /// <param name="edge">Its height at each yaw, -180..180.</param>
    /// <param name="lift">Its thickness at each yaw.</param>
    public static Shape cap(Func<float, float> edge, Func<float, float> lift, int sides = 20)
    {
        const float WIDEST = 0.14f;
        const float NAPE = 0.021f;
        Vector3 point(float yaw, float y, float raised) =>
            y >= WIDEST || edge(yaw) > NAPE ? at(yaw, y, raised) : at(yaw, WIDEST, raised) with { Y = y };
        Vector3[] ring(Func<float, Vector3> place) => [.. Enumerable.Range(0, sides).Select(i => place(i * 360f / sides - 180))];
        Vector3[] level(float y) => ring(yaw => point(yaw, MathF.Max(y, edge(yaw)), lift(yaw)));

        return Shape.loft(
            [
                ring(_ => at(0, CROWN, lift(0) * 0.7f)),
                level(0.265f),
                level(0.21f),
                level(WIDEST),
                ring(yaw => point(yaw, edge(yaw), lift(yaw))),
                ring(yaw => at(yaw, MathF.Max(edge(yaw), CHIN), -0.008f)),
            ],
            capped: false
        );
    }

    /// <summary>The two radii, and how far forward the centre lies.</summary>
    private static Vector3 sectionAt(float y)
    {
        int above = Math.Clamp(sections.Count(section => section.y < y), 1, sections.Length - 1);
        var (low, high) = (sections[above - 1], sections[above]);
        float share = Math.Clamp((y - low.y) / (high.y - low.y), 0, 1);
        return Vector3.Lerp(v(low.radiusX, low.radiusZ, low.z), v(high.radiusX, high.radiusZ, high.z), share);
    }
}
