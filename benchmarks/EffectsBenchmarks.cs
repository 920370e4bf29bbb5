/*
 * Runs the scene one step, then asks each renderer for its bounds and its geometry as a camera
 * would need them, without drawing. The constructor repeats this for three simulated seconds, so
 * both benchmarks start with the effects already under way.
 */
using Ostral.Harness;

namespace Ostral.Benchmarks;

/// <summary>A busy fight's worth of particles, trails and changing labels: moved, and built into meshes for a camera.</summary>
internal sealed class EffectsBenchmarks : PlatformTest
{
    private const int COPIES = 40;

    private const string EFFECT = """
        <Object>
          <ParticleEmitter rate="50" speed="1 2" gravity="0 -3 0" turbulence="1" colorOverLife="#ffffff, #ff000000" />
          <TrailRenderer time="0.5" />
          <TextRenderer />
        </Object>
        """;

    private readonly Camera camera;
    private readonly List<Renderer> renderers;

    private EffectsBenchmarks()
    {
        // The camera comes first, followed by 40 copies of the effect side by side in one scene
        // text.
        loadScene("<Object><Camera /></Object>" + string.Concat(Enumerable.Repeat(EFFECT, COPIES)));
        camera = SceneObject.findComponent<Camera>()!;
        renderers = SceneObject.findComponents<Renderer>();
        for (float warmed = 0; warmed < 3; warmed += FRAME)
            runFrame();
    }

    [Benchmark("effects-ms", 1)]
    private static double milliseconds()
    {
        using var fight = new EffectsBenchmarks();
        return Measure.milliseconds(fight.runFrame);
    }

    [Benchmark("effects-bytes", 0)]
    private static double bytes()
    {
        using var fight = new EffectsBenchmarks();
        return Measure.allocatedBytes(fight.runFrame);
    }

    private void runFrame()
    {
        runFrames(1);
        foreach (Renderer renderer in renderers)
        {
            if (renderer is TextRenderer label)
            {
                // The text differs from the last frame's, so a label cannot keep its old mesh.
                // Both strings are literals and allocate nothing themselves.
                label.text = Time.frame % 2 == 0 ? "<b>Critical</b> hit" : "<color=red>-12</color> health";
                // Circles at radius 3, 4 degrees a frame or 90 frames a round; the emitter and
                // trail on the same object move along.
                label.transform.position = Quaternion.euler(0, Time.frame * 4, 0) * Vector3.right * 3;
            }
            _ = renderer.bounds;
            renderer.geometryFor(camera);
        }
    }
}
