/*
 * Generates a small skeleton model and its controller, then spawns 200 walkers on a flat ground.
 * Every benchmark builds its own town, and crowd size is varied by switching walkers on and off
 * rather than by spawning. Clip data drives the walkers: its velocity arrives as root motion and
 * its event calls the footstep method by name.
 */
using Ostral.Harness;
using Gltf = SharpGLTF.Schema2;

namespace Ostral.Benchmarks;

/// <summary>Animated capsules that walk by root motion, and now and then stop to strike.</summary>
internal sealed class CrowdBenchmarks : PlatformTest
{
    private const int SMALL_CROWD = 50;
    private const int LARGE_CROWD = 200;
    private const int LIMBS = 5;
    private const int BONES_PER_LIMB = 4;
    private const int KEYS = 31;
    private const float SPACING = 5;

    /// <summary>
    /// Speed 0.5 lies between Walk at 0 and Run at 1, so two clips are blended. A strike plays once
    /// and leads back to moving.
    /// </summary>
    private const string CONTROLLER = """
        <Controller clips="walker">
          <Parameters Speed="0.5" Random="0" TurnSpeed="1" />
          <State name="Move" by="Speed" clip="Walk 0, Run 1"><Transition to="Strike" when="Random is 1" /></State>
          <State name="Strike" next="Move" loop="false" set="TurnSpeed 0" />
        </Controller>
        """;

    private readonly List<SceneObject> crowd = [];

    private CrowdBenchmarks()
    {
        // The resources must be written before the loop below loads them by name.
        writeResource("walker.glb", makeModel());
        writeResource("walker.controller", CONTROLLER);
        loadScene("""<Object name="Ground" position="0 -0.5 0"><BoxCollider size="400 1 400" /></Object>""");
        for (int i = 0; i < LARGE_CROWD; i++)
        {
            // Ten to a row, 5 units apart: walker 199 starts at (45, 0, 95), well inside a ground
            // that reaches 200 units each way with its top at height 0.
            Vector3 place = new Vector3(i % 10, 0, i / 10) * SPACING;
            SceneObject walker = Resources.load<SceneObject>("walker")!.instantiate(place, Quaternion.Identity);
            walker.addComponent<CapsuleController>();
            walker.addComponent<Animator>().controller = Resources.load<AnimatorController>("walker");
            walker.addComponent<Walker>();
            crowd.Add(walker);
        }
    }

    [Benchmark("crowd-scaling", 4.6)]
    private static double scaling()
    {
        const int ROUNDS = 21;
        using var town = new CrowdBenchmarks();
        // Large and small crowds are timed in turn, so a slow spell of the machine tends to hit
        // both halves of a ratio. Linear cost would give 4.
        return Measure.median(
            Enumerable.Range(0, ROUNDS).Select(_ => town.frameTime(LARGE_CROWD) / town.frameTime(SMALL_CROWD))
        );
    }

    [Benchmark("crowd-ms", 2)]
    private static double milliseconds()
    {
        using var town = new CrowdBenchmarks();
        return town.frameTime(LARGE_CROWD);
    }

    [Benchmark("crowd-bytes", 0)]
    private static double bytes()
    {
        using var town = new CrowdBenchmarks();
        // Ten seconds of running come first, so that one-time allocations of starting up are not
        // counted against a budget of 0.
        town.runSeconds(10);
        return Measure.allocatedBytes(() => town.runFrames(1));
    }

    private static byte[] makeModel()
    {
        var model = Gltf.ModelRoot.CreateModel();
        Gltf.Node hips = model.UseScene(0).CreateNode("Hips");
        for (int limb = 0; limb < LIMBS; limb++)
        {
            Gltf.Node bone = hips;
            // Each bone hangs from the one before, making chains of 4; with the hips that is 21
            // nodes.
            for (int i = 0; i < BONES_PER_LIMB; i++)
                (bone = bone.CreateNode($"Bone{limb}{i}")).LocalMatrix = Matrix4x4.CreateTranslation(0, 0.2f, 0);
        }

        // Times run from 0 to 1 in steps of 1/30, and the key at step i turns i degrees about x,
        // ending at 30.
        var swing = Enumerable.Range(0, KEYS).ToDictionary(i => i / (KEYS - 1f), i => Quaternion.euler(i, 0, 0));
        foreach (string name in (string[])["Walk", "Run", "Strike"])
        {
            Gltf.Animation clip = model.CreateAnimation(name);
            clip.Extras = System.Text.Json.Nodes.JsonNode.Parse(
                """{"loop": true, "velocity": [0, 0, 1.5], "events": [{"time": 0.5, "name": "onFootstep"}]}"""
            );
            foreach (Gltf.Node bone in model.LogicalNodes)
                clip.CreateRotationChannel(bone, swing);
        }
        return [.. model.WriteGLB()];
    }

    private double frameTime(int size)
    {
        // Switches off the walkers beyond the size and switches them back on for a larger one, so
        // calls may come in any order.
        for (int i = 0; i < crowd.Count; i++)
            crowd[i].active = i < size;
        return Measure.milliseconds(() => runFrames(1), runs: 40);
    }

    private sealed class Walker : Component
    {
        private const float TURN_PER_STEP = 60;
        private const float FALL_SPEED = 3;
        private const int FRAMES_BETWEEN_STRIKES = 200;

        /// <summary>
        /// Six footsteps of 60 degrees make a full turn, so walkers circle instead of leaving the
        /// ground.
        /// </summary>
        public void onFootstep() => transform.turnLocal(Vector3.up * TURN_PER_STEP);

        protected override void onEachFrame() =>
            getComponent<Animator>()!.setInt("Random", Rng.range(0, FRAMES_BETWEEN_STRIKES));

        /// <summary>
        /// Root motion has no downward part here, so a steady fall is added to press the capsule
        /// onto the ground.
        /// </summary>
        protected override void onRootMotion(Vector3 delta) =>
            getComponent<CapsuleController>()!.move(delta + Vector3.down * FALL_SPEED * Time.delta);
    }
}
