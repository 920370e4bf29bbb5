using System.Diagnostics;
using System.Globalization;
using Ostral.Desktop;
using Silk.NET.OpenGL;

namespace Ostral.Benchmarks;

/// <summary>
/// Where a frame's time goes: the work before the drawing, and for each target drawn into, the time spent inside the
/// driver's calls and the time waiting for its picture to be finished. Waiting at every target change slows the whole
/// frame a little, so the parts add up to a little more than a frame. With OSTRAL_PROFILE_PICTURE set to a file name,
/// the last frame is written there as raw RGBA rows from the bottom up, to compare pictures before and after a change.
/// With "weigh" before the features, it tells instead what they cost: frames with and without them take turns in one
/// process, so that a busy machine slows both alike.
/// </summary>
internal static class FrameProfile
{
    public const string COMMAND = "--profile-frame";

    private const int FRAMES = 60;
    private const string WEIGH = "weigh";
    private const int WEIGHED_PAIRS = 200;

    public static bool runIfAsked(string[] args)
    {
        if (args is not [COMMAND, string place, .. string[] without])
            return false;

        using Stage stage =
            place == "country"
                ? GameBenchmarks.at("ostral_continent", new(-749.5f, 7.8f, 178.5f), facing: 132)
                : GameBenchmarks.at("harlow_ridge", new(0, 0.1f, -12), facing: 0);
        if (without is [WEIGH, .. string[] weighed])
        {
            weigh(stage, weighed);
            return true;
        }
        switchFeatures(without, on: false);
        double frame = Measure.milliseconds(stage.drawFrame, FRAMES);
        double reference = Measure.milliseconds(stage.reference.draw, FRAMES);
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"unprobed frame {frame:0.00} ms, bare loop {reference:0.00} ms"
            )
        );
        var probe = new Probe(stage.device, stage.gl);
        stage.frameRunner = probe.runFrame;
        stage.runFrames(FRAMES / 2);
        probe.clear();
        stage.runFrames(FRAMES);
        probe.print(FRAMES);
        if (Environment.GetEnvironmentVariable("OSTRAL_PROFILE_PICTURE") is { } shot)
        {
            byte[] pixels = new byte[Screen.width * Screen.height * 4];
            stage.device.readPixels(null, pixels);
            File.WriteAllBytes(shot, pixels);
        }
        return true;
    }

    /// <summary>
    /// How many times longer a frame takes with the features than without them: the median over pairs of frames, each
    /// timed after one frame that settles the change, with the quartiles beside it.
    /// </summary>
    private static void weigh(Stage stage, string[] features)
    {
        float shadowDistance = Quality.shadowDistance;
        double timedFrame(bool on)
        {
            switchFeatures(features, on, shadowDistance);
            stage.drawFrame();
            long start = Stopwatch.GetTimestamp();
            stage.drawFrame();
            return Stopwatch.GetTimestamp() - start;
        }
        for (int i = 0; i < FRAMES / 2; i++)
            timedFrame(i % 2 == 0);
        double[] ratios =
        [
            .. Enumerable.Range(0, WEIGHED_PAIRS).Select(_ => timedFrame(true) / timedFrame(false)).Order(),
        ];
        switchFeatures(features, on: true, shadowDistance);
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"with/without {string.Join(' ', features)}: {ratios[WEIGHED_PAIRS / 2]:0.000} (quartiles {ratios[WEIGHED_PAIRS / 4]:0.000} to {ratios[WEIGHED_PAIRS * 3 / 4]:0.000})"
            )
        );
    }

    /// <summary>Switches features off or back on: "shadows", "bloom", "caster" (the player's own shadow).</summary>
    private static void switchFeatures(string[] features, bool on, float shadowDistance = 0)
    {
        if (features.Contains("shadows"))
            Quality.shadowDistance = on ? shadowDistance : 0;
        if (features.Contains("bloom"))
            ((Framework.MyGameMgr)Framework.GameMgr.instance).bloomEffect!.enabled = on;
        if (features.Contains("caster"))
        {
            foreach (Camera camera in Camera.all.Where(camera => camera.target is not null).ToList())
                camera.enabled = on;
        }
    }

    /// <summary>Stands between the engine and the device, timing each stretch of drawing into one target.</summary>
    private sealed class Probe(GlDevice device, GL gl) : GraphicsDevice
    {
        private readonly Dictionary<string, Stretch> stretches = [];
        private readonly List<string> order = [];
        private readonly Dictionary<string, double> slowest = [];
        private readonly Dictionary<string, long> trianglesOf = [];
        private readonly Dictionary<string, Stretch> kinds = [];
        private double copyMs;
        private readonly Dictionary<RenderTexture, int> numbers = new(ReferenceEqualityComparer.Instance);
        private Stretch? current;
        private long mark;
        private double updateMs;
        private double frameMs;

        public void runFrame(float seconds)
        {
            Graphics.device = this;
            long start = Stopwatch.GetTimestamp();
            device.beginFrame((0, 0, Screen.width, Screen.height));
            mark = start;
            current = null;
            Engine.runFrame(seconds);
            finishStretch();
            device.endFrame();
            gl.Finish();
            frameMs += since(start);
        }

        public void clear()
        {
            stretches.Clear();
            order.Clear();
            slowest.Clear();
            trianglesOf.Clear();
            kinds.Clear();
            updateMs = frameMs = copyMs = 0;
        }

        public void print(int frames)
        {
            var invariant = CultureInfo.InvariantCulture;
            Console.WriteLine(
                string.Create(
                    invariant,
                    $"frame {frameMs / frames:0.00} ms, before drawing {updateMs / frames:0.00} ms, copying {copyMs / frames:0.00} ms"
                )
            );
            Console.WriteLine("target                 times  draws  triangles  cpu-ms  in-draw-ms  wait-ms");
            foreach ((string key, double ms) in slowest.OrderByDescending(pair => pair.Value).Take(25))
                Console.WriteLine(
                    string.Create(invariant, $"  {ms / frames, 6:0.00} ms {trianglesOf[key] / frames, 7} tris  {key}")
                );
            Console.WriteLine("drawings by kind and distance      draws  triangles  in-draw-ms");
            foreach ((string kind, Stretch s) in kinds.OrderBy(pair => pair.Key))
                Console.WriteLine(
                    string.Create(
                        invariant,
                        $"  {kind, -32} {s.draws / (double)frames, 6:0} {s.triangles / (double)frames, 10:0} {s.drawMs / frames, 11:0.00}"
                    )
                );
            foreach (string name in order)
            {
                Stretch s = stretches[name];
                Console.WriteLine(
                    string.Create(
                        invariant,
                        $"{name, -22} {s.count / (double)frames, 5:0.0} {s.draws / (double)frames, 6:0} {s.triangles / (double)frames, 10:0} {s.cpuMs / frames, 7:0.00} {s.drawMs / frames, 11:0.00} {s.waitMs / frames, 8:0.00}"
                    )
                );
            }
        }

        public void setTarget(RenderTexture? target, Color? clearColor, bool clearDepth)
        {
            string name =
                target is null ? "screen"
                : target.isShadowMap ? $"shadow map {target.width}"
                : $"texture {target.width}x{target.height} #{numberOf(target)}";
            if (current is null)
                updateMs += since(mark);
            if (current?.name != name)
            {
                finishStretch();
                if (!stretches.TryGetValue(name, out current))
                {
                    stretches[name] = current = new Stretch(name);
                    order.Add(name);
                }
                current.count++;
            }
            device.setTarget(target, clearColor, clearDepth);
        }

        /// <summary>
        /// Tells apart targets of one size, such as the two buffers that a blur draws into by turns, so that each
        /// one's wait is its own: numbered in the order first drawn into.
        /// </summary>
        private int numberOf(RenderTexture target)
        {
            if (!numbers.TryGetValue(target, out int number))
                numbers[target] = number = numbers.Count + 1;
            return number;
        }

        public void draw(in DrawCall call)
        {
            long start = Stopwatch.GetTimestamp();
            int triangles = device.triangleCount;
            device.draw(call);
            if (current is null)
                return;
            double ms = since(start);
            current.drawMs += ms;
            string key =
                $"{current.name} {call.material.shader?.name} pass {call.pass} bones {call.features.influences} {call.features.depthOnly}";
            slowest[key] = slowest.GetValueOrDefault(key) + ms;
            trianglesOf[key] = trianglesOf.GetValueOrDefault(key) + device.triangleCount - triangles;
            current.draws++;
            current.triangles += device.triangleCount - triangles;
            count(kindOf(call), device.triangleCount - triangles, ms);
        }

        /// <summary>The target, skinned or not, and how far from the camera, in world units.</summary>
        private string kindOf(in DrawCall call)
        {
            Vector3 at =
                call.bones.Length >= 3
                    ? new Vector3(call.bones[0].W, call.bones[1].W, call.bones[2].W)
                    : call.transforms[0].Translation;
            float distance = Vector3.Distance(at, Camera.main?.transform.position ?? at);
            string band =
                distance < 15 ? "0-15"
                : distance < 30 ? "15-30"
                : distance < 60 ? "30-60"
                : "60+";
            string shape =
                call.features.influences > 0 ? "skinned"
                : call.transforms.Length > 1 ? "instanced"
                : "rigid";
            return $"{current!.name} {shape} {band}";
        }

        private void count(string kind, int triangles, double ms)
        {
            if (!kinds.TryGetValue(kind, out Stretch? s))
                kinds[kind] = s = new Stretch(kind);
            s.draws++;
            s.triangles += triangles;
            s.drawMs += ms;
        }

        public void copy(RenderTexture source, RenderTexture destination)
        {
            long start = Stopwatch.GetTimestamp();
            device.copy(source, destination);
            copyMs += since(start);
        }

        public void copy(RenderTexture source, RenderTexture destination, ReadOnlySpan<PixelArea> areas)
        {
            long start = Stopwatch.GetTimestamp();
            device.copy(source, destination, areas);
            copyMs += since(start);
        }

        public void readPixels(RenderTexture? source, Span<byte> pixels) => device.readPixels(source, pixels);

        public void release(RenderTexture texture) => device.release(texture);

        public void releaseUnused() => device.releaseUnused();

        private void finishStretch()
        {
            if (current is null)
                return;
            long beforeWait = Stopwatch.GetTimestamp();
            current.cpuMs += (beforeWait - mark) * 1000.0 / Stopwatch.Frequency;
            gl.Finish();
            current.waitMs += since(beforeWait);
            mark = Stopwatch.GetTimestamp();
        }

        private static double since(long start) => (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
    }

    private sealed class Stretch(string name)
    {
        public string name { get; } = name;
        public int count;
        public long draws;
        public long triangles;
        public double cpuMs;
        public double drawMs;
        public double waitMs;
    }
}
