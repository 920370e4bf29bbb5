/*
 * Measures rays, sphere queries and walking capsules against mesh colliders made from the terrain
 * of BareRays. fieldMesh builds the mesh, addField puts it into the scene, and each benchmark
 * hands Measure an action to repeat. The shared rays are both the queries and, in walkCrowd, the
 * places where walkers start. Setup stays outside the measurement except in the mesh collider
 * benchmark, where it is the thing measured.
 */
using Jitter2.LinearMath;

namespace Ostral.Benchmarks;

/// <summary>Queries and walking on 80,000 triangles.</summary>
internal static class PhysicsBenchmarks
{
    private const int GROUND_LAYER = 14;

    private static readonly Ray[] rays =
    [
        .. BareRays.scatter(500, Vector3.down),
        .. BareRays.scatter(500, new(1, -0.5f, 0.7f)),
    ];

    [Benchmark("ray-ratio", 1.5)]
    private static double rayRatio()
    {
        addField(fieldMesh());
        return Measure.ratio(castRays, BareRays.cast(rays));
    }

    [Benchmark("query-bytes", 0)]
    private static double queryBytes()
    {
        addField(fieldMesh());
        // The second field lies exactly on the first, so that the queries meet more than one
        // collider.
        addField(fieldMesh());
        List<Collider> found = [];
        return Measure.allocatedBytes(() =>
        {
            castRays();
            Physics.castSphere(rays[0].origin, 0.5f, Vector3.down, out _, 20);
            Physics.overlapSphere(rays[0].origin, 12, found);
        });
    }

    /// <summary>From a mesh never seen before to the first answer.</summary>
    [Benchmark("mesh-collider-ms", 80)]
    private static double meshColliderMilliseconds()
    {
        Mesh mesh = fieldMesh();
        // Each run gets its own copy, because a mesh used before could be answered from work
        // already done. The copying is part of the time.
        return Measure.milliseconds(() => addAndRemove(mesh.copy()), runs: 10);

        static void addAndRemove(Mesh mesh)
        {
            SceneObject field = addField(mesh);
            // The ray is cast inside the timed action, so that work put off until the first query
            // counts too.
            Physics.castRay(rays[0], out _);
            // Switched off, so that the fields of earlier runs do not pile up under the next ray.
            field.active = false;
        }
    }

    [Benchmark("walk-200-capsules-ms", 4)]
    private static double walkMilliseconds() => Measure.milliseconds(walkCrowd());

    [Benchmark("walk-bytes", 0)]
    private static double walkBytes() => Measure.allocatedBytes(walkCrowd());

    private static Action walkCrowd()
    {
        addField(fieldMesh());
        CapsuleController[] crowd = [.. rays.Take(200).Select(ray => addWalker(ray.at(10)))];
        Action frame = () =>
        {
            // The direction turns with game time, and the -1 keeps pressing the walkers down.
            Vector3 motion = new(MathF.Sin(Time.now * 2), -1, MathF.Cos(Time.now * 2));
            foreach (CapsuleController walker in crowd)
                walker.move(motion * 3 / 60);
            Engine.runFrame(1 / 60f);
        };
        // The result is dropped: the 20 + 200 frames, each moving 0.05 down, give the walkers 11
        // units of descent to settle before the real measurement.
        Measure.milliseconds(frame);
        return frame;
    }

    private static CapsuleController addWalker(Vector3 position) =>
        new SceneObject("Walker") { transform = { position = position } }.addComponent<CapsuleController>();

    private static void castRays()
    {
        foreach (Ray ray in rays)
            Physics.castRay(ray, out _, Physics.FAR, 1 << GROUND_LAYER);
    }

    private static SceneObject addField(Mesh mesh)
    {
        var field = new SceneObject("Field") { layer = GROUND_LAYER };
        field.addComponent<MeshCollider>().mesh = mesh;
        return field;
    }

    private static Mesh fieldMesh()
    {
        List<Vector3> corners = [];
        foreach (JTriangle triangle in BareRays.terrain(BareRays.FIELD_SIZE))
            corners.AddRange([triangle.V0, triangle.V1, triangle.V2]);
        var mesh = new Mesh { positions = [.. corners] };
        // Corners are not shared between triangles, so index i is simply position i, three to a
        // triangle.
        mesh.setTriangles([.. Enumerable.Range(0, corners.Count)]);
        return mesh;
    }
}
