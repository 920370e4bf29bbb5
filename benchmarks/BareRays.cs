/*
 * Builds a bounding-box tree over a generated triangle field, then hands back an action that does
 * nothing but cast rays into it. Building happens before the action is returned, so timing the
 * action leaves it out. Rays and field share one height function.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ostral.Benchmarks;

/// <summary>The yardstick for rays and paths: the physics library's own rays on rolling ground.</summary>
internal static class BareRays
{
    /// <summary>The side of a field of 80,000 triangles.</summary>
    public const int FIELD_SIZE = 400;

    public static Action cast(Ray[] rays)
    {
        DynamicTree tree = new((_, _) => false);
        foreach (TriangleShape shape in TriangleShape.CreateAllShapes(new TriangleMesh(terrain(FIELD_SIZE))))
        {
            // The tree files a shape by its world box, so the box must be computed before the
            // shape is added.
            shape.UpdateWorldBoundingBox();
            tree.AddProxy(shape, false);
        }
        return () =>
        {
            foreach (Ray ray in rays)
                tree.RayCast(ray.origin, ray.direction, null, null, out _, out _, out _);
        };
    }

    /// <summary>Rays that start ten units above random points of the field.</summary>
    public static Ray[] scatter(int count, Vector3 direction)
    {
        // The fixed seed gives the same rays in every run.
        Random random = new(3);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => new Ray(anywhere(FIELD_SIZE, random) + Vector3.up * 10, direction)),
        ];
    }

    public static IEnumerable<JTriangle> terrain(int size)
    {
        // Cells are 2 units wide, so 400 gives 200 x 200 x 2 = 80,000 triangles. An odd size
        // overshoots: 5 reaches to 6.
        for (int z = 0; z < size; z += 2)
        for (int x = 0; x < size; x += 2)
        {
            yield return new(ground(x, z), ground(x, z + 2), ground(x + 2, z + 2));
            yield return new(ground(x, z), ground(x + 2, z + 2), ground(x + 2, z));
        }
    }

    public static Vector3 anywhere(int size, Random random) =>
        ground(random.NextSingle() * size, random.NextSingle() * size);

    private static Vector3 ground(float x, float z) =>
        new(x, 8 * MathF.Sin(x / 50) * MathF.Cos(z / 60) + 0.6f * MathF.Sin(x / 7 + z / 9), z);
}
