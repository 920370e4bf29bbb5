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
/// </summary>
internal static class FrameProfile
{
    public const string COMMAND = "--profile-frame";

    private const int FRAMES = 60;

    public static bool runIfAsked(string[] args)
    {
        if (args is not [COMMAND, string place, .. string[] without])
            return false;

        using Stage stage =
            place == "country"
                ? GameBenchmarks.at("ostral_continent", new(-749.5f, 7.8f, 178.5f), facing: 132)
                : GameBenchmarks.at("harlow_ridge", new(0, 0.1f, -12), facing: 0);
        leaveOut(without);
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

    /// <summary>Switches features off, to show their weight: "shadows", "bloom", "caster" (the player's own shadow).</summary>
    private static void leaveOut(string[] features)
    {
        if (features.Contains("shadows"))
            Quality.shadowDistance = 0;
        if (features.Contains("bloom"))
            ((Framework.MyGameMgr)Framework.GameMgr.instance).bloomEffect!.enabled = false;
        if (features.Contains("caster"))
        {
            foreach (Camera camera in Camera.all.Where(camera => camera.target is not null).ToList())
                camera.enabled = false;
        }
    }

    /// <summary>Stands between the engine and the device, timing each stretch of drawing into one target.</summary>
    private sealed class Probe(GlDevice device, GL gl) : GraphicsDevice
    {
        private readonly Dictionary<string, Stretch> stretches = [];
        private readonly List<string> order = [];
        private readonly Dictionary<string, double> slowest = [];
        private readonly Dictionary<string, long> trianglesOf = [];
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
            updateMs = frameMs = 0;
        }

        public void print(int frames)
        {
            var invariant = CultureInfo.InvariantCulture;
            Console.WriteLine(
                string.Create(
                    invariant,
                    $"frame {frameMs / frames:0.00} ms, before drawing {updateMs / frames:0.00} ms"
                )
            );
            Console.WriteLine("target                 times  draws  triangles  cpu-ms  in-draw-ms  wait-ms");
            foreach ((string key, double ms) in slowest.OrderByDescending(pair => pair.Value).Take(25))
                Console.WriteLine(
                    string.Create(invariant, $"  {ms / frames, 6:0.00} ms {trianglesOf[key] / frames, 7} tris  {key}")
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
                : $"texture {target.width}x{target.height}";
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
        }

        public void copy(RenderTexture source, RenderTexture destination) => device.copy(source, destination);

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
