/*
 * Builds the figure that the animation tests play and the means to read it. The constructor writes
 * the model before each test, since xUnit makes a new instance per test; spawnFigure then loads
 * it, heightOf reads the pose from its hips, and a Listener added to it records the events and
 * root motion that playback sends.
 */
namespace Ostral.Platform.Tests;

/// <summary>A figure with one leg, and clips that only raise its hips, so that one number tells the pose.</summary>
public abstract class AnimationTest : PlatformTest
{
    /// <summary>
    /// The hips stand at 1 and shin and foot each hang 0.5 lower, so the leg is 1 long and the foot
    /// rests at height 0.
    /// </summary>
    private const string SKELETON = """
        {"nodes": [{"name": "Hips", "translation": [0, 1, 0], "children": [1]}, {"name": "Thigh", "children": [2]},
          {"name": "Shin", "translation": [0, -0.5, 0], "children": [3]}, {"name": "LeftFoot", "translation": [0, -0.5, 0]}]}
        """;

    protected AnimationTest()
    {
        const string WALK =
            """{"loop": true, "velocity": [0, 0, 2], "events": [{"time": 0, "name": "onMark", "argument": "left"}, {"time": 0.5, "name": "onMark", "argument": "right"}]}""";
        const string STRIKE =
            """{"parameters": {"Turn": [[0, 0], [1, 0]]}, "events": [{"time": 0.5, "name": "onMark", "argument": "hit"}, {"time": 1, "name": "onAmount", "argument": 3}]}""";
        // Idle, Walk and Run hold different heights, so a blend shows its weights: half Idle and
        // half Walk give 1.5. Strike climbs 10 in one second, so its height also tells its time.
        GltfFixture figure = new GltfFixture(SKELETON)
            .clip("Idle", 2, 0, "translation", [0, 1, 0, 0, 1, 0], """{"loop": true}""")
            .clip("Walk", 1, 0, "translation", [0, 2, 0, 0, 2, 0], WALK)
            .clip("Run", 0.5f, 0, "translation", [0, 4, 0, 0, 4, 0], """{"loop": true, "velocity": [0, 0, 6]}""")
            .clip("Strike", 1, 0, "translation", [0, 1, 0, 0, 11, 0], STRIKE)
            .clip("Leap", 1, 0, "translation", [0, 1, 0, 0, 2, 3], """{"rootMotion": "Hips"}""");
        writeResource("models/figure.gltf", figure.text());
    }

    protected static void assertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, found {actual}");

    protected static float heightOf(Component model) => model.transform.findChild("Hips")!.localPosition.Y;

    protected static SceneObject spawnFigure() => Resources.load<SceneObject>("models/figure")!.instantiate();

    protected sealed class Listener : Component
    {
        public List<string> heard { get; } = [];
        public Vector3 travelled { get; private set; }
        public int rootMotionCalls { get; private set; }
        public Action? steer { get; set; }

        public void onMark(string mark) => heard.Add(mark);

        public void onAmount(float amount) => heard.Add($"{amount}");

        /// <summary>
        /// The 3 units per second downwards keep a capsule on the ground. Without a controller the
        /// figure stays in place and only the sum grows.
        /// </summary>
        protected override void onRootMotion(Vector3 delta)
        {
            travelled += delta;
            rootMotionCalls++;
            getComponent<CapsuleController>()?.move(delta + Vector3.down * 3 * Time.delta);
        }

        protected override void onAnimatorIK() => steer?.Invoke();
    }
}
