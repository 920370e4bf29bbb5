namespace Ostral.Benchmarks;

internal static class DrawingBenchmarks
{
    private const int IDLE_OBJECTS = 20_000;

    [Benchmark("draw-ratio", 1.3)]
    private static double drawRatio()
    {
        using var stage = new Stage();
        layOutLikeTheBareLoop(stage);
        return stage.frameRatio();
    }

    /// <summary>Both frames are timed against the bare loop, since they cannot take turns with each other.</summary>
    [Benchmark("idle-objects", 1.15)]
    private static double idleObjects()
    {
        using var stage = new Stage();
        layOutLikeTheBareLoop(stage);
        double before = stage.frameRatio();

        Mesh mesh = Shapes.cube();
        for (int i = 0; i < IDLE_OBJECTS; i++)
            show(mesh, new Vector3(i % 200 * 5 - 500, 0, i / 200 * -5 - 5));
        return stage.frameRatio() / before;
    }

    /// <summary>The test scene has terrain, instances, shadows, sky, water, particles, a trail and text.</summary>
    [Benchmark("platform-alloc", 0)]
    private static double allocation()
    {
        using var stage = new Stage();
        Scenes.load("PlatformTest");

        // Until the particles and the trail are as many as they will get.
        for (int i = 0; i < 600; i++)
            stage.drawFrame();
        return Measure.allocatedBytes(stage.drawFrame);
    }

    private static void layOutLikeTheBareLoop(Stage stage)
    {
        new SceneObject("Camera").addComponent<Camera>();
        Light sun = new SceneObject("Sun").addComponent<Light>();
        (sun.type, sun.castsShadows) = (LightType.Directional, false);

        // A mesh for each, or they would be drawn as instances of one.
        for (int i = 0; i < BareLoop.DRAWS; i++)
            show(BareLoop.createMesh(), BareLoop.positionOf(i));

        stage.drawFrame();
        if (stage.device.drawCount != BareLoop.DRAWS)
            throw new InvalidOperationException($"The frame has {stage.device.drawCount} draws.");
    }

    private static void show(Mesh mesh, Vector3 position)
    {
        var renderer = new SceneObject("Shape").addComponent<MeshRenderer>();
        renderer.transform.position = position;
        renderer.sharedMesh = mesh;
        renderer.sharedMaterial = Resources.load<Material>("materials/lit");
    }
}
