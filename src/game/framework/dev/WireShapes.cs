namespace Ostral.Framework;

/// <summary>
/// Outlines that show authoring settings in the world: drawn over the view for one frame, from a component's
/// <c>onDebugGui</c>, and only with <c>--dev</c>.
/// </summary>
public static class WireShapes
{
    private const int CIRCLE_SEGMENTS = 32;

    /// <summary>The twelve edges of a box.</summary>
    public static void cube(Bounds box, Color color)
    {
        if (!App.isDev)
            return;

        for (int from = 0; from < 8; from++)
        for (int axis = 1; axis < 8; axis <<= 1)
        {
            if ((from & axis) == 0)
                DebugGui.line(corner(from), corner(from | axis), color);
        }

        Vector3 corner(int index) =>
            new(
                (index & 1) == 0 ? box.min.X : box.max.X,
                (index & 2) == 0 ? box.min.Y : box.max.Y,
                (index & 4) == 0 ? box.min.Z : box.max.Z
            );
    }

    /// <summary>A ball as three circles, one round each axis.</summary>
    public static void sphere(Vector3 centre, float radius, Color color)
    {
        if (!App.isDev)
            return;

        Vector2 before = new(radius, 0);
        for (int step = 1; step <= CIRCLE_SEGMENTS; step++)
        {
            (float sin, float cos) = MathF.SinCos(2 * MathF.PI * step / CIRCLE_SEGMENTS);
            Vector2 after = new Vector2(cos, sin) * radius;
            DebugGui.line(centre + new Vector3(before, 0), centre + new Vector3(after, 0), color);
            DebugGui.line(
                centre + new Vector3(0, before.X, before.Y),
                centre + new Vector3(0, after.X, after.Y),
                color
            );
            DebugGui.line(
                centre + new Vector3(before.Y, 0, before.X),
                centre + new Vector3(after.Y, 0, after.X),
                color
            );
            before = after;
        }
    }
}
