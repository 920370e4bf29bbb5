using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ostral.Harness;

/// <summary>
/// The base of a test that runs the real platform without a window: a manual clock, a fixed seed and temporary
/// folders. An exception that the platform caught fails the test, and so does an error line that it did not take.
/// </summary>
public abstract partial class PlatformTest : IDisposable
{
    public const float FRAME = 1 / 60f;

    private static readonly Assembly game = Assembly.Load("Ostral.Game");
    private static readonly StaticState statics = new(typeof(Engine).Assembly, game);

    /// <summary>The test's own folder, with its pack, data and cache; deleted at the end.</summary>
    protected string folder { get; } = Directory.CreateTempSubdirectory("ostral-").FullName;
    private readonly List<string> problems = [];

    /// <param name="packs">Folders that supply the resources which the test does not write itself.</param>
    protected PlatformTest(params string[] packs)
    {
        settings = new EngineSettings
        {
            packFolders = [Path.Combine(folder, "pack"), .. packs],
            componentAssemblies = [game, GetType().Assembly],
            dataFolder = Path.Combine(folder, "data"),
            cacheFolder = Path.Combine(folder, "cache"),
            isRepeatable = true,
            seed = 1,
        };
        input = new ScriptedInput(() => runFrames(1));
        boot();
    }

    /// <summary>What the next <see cref="restart"/> launches with.</summary>
    public EngineSettings settings { get; set; }

    public ScriptedInput input { get; }

    /// <summary>Runs one frame of the given length. A host that draws puts its own in place.</summary>
    public Action<float> frameRunner { get; set; } = Engine.runFrame;

    /// <summary>Every developer line so far, of any kind.</summary>
    public List<string> logLines { get; } = [];

    /// <summary>Puts a file, named with its extension, into the test's own pack.</summary>
    public void writeResource(string fileName, string text) => File.WriteAllText(prepare(fileName), text);

    public void writeResource(string fileName, byte[] bytes) => File.WriteAllBytes(prepare(fileName), bytes);

    /// <summary>Replaces the scene by one with these elements, and runs its first frame.</summary>
    public void loadScene(string elements, string name = "Test")
    {
        writeResource($"scenes/{name}.xml", $"<Scene>{elements}</Scene>");
        Scenes.load(name);
        runFrames(1);
    }

    public void runFrames(int count, float frameSeconds = FRAME)
    {
        for (int i = 0; i < count; i++)
            frameRunner(frameSeconds);
    }

    public void runSeconds(float seconds, float frameSeconds = FRAME) =>
        runFrames(Maths.ceilToInt(seconds / frameSeconds - 1e-3f), frameSeconds);

    /// <summary>Runs frames until the condition holds, and fails if that takes more than the given time.</summary>
    public void runUntil(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (float left = seconds; !condition(); left -= FRAME)
        {
            if (left < 0)
                throw new TimeoutException($"Not within {seconds} s: {what}\n{string.Join('\n', problems)}");
            runFrames(1);
        }
    }

    /// <summary>The error and exception lines so far. Taking them says that the test expected them.</summary>
    public List<string> takeErrors()
    {
        List<string> taken = [.. problems];
        problems.Clear();
        return taken;
    }

    /// <summary>Starts again as a new process would, with the same folders.</summary>
    public void restart()
    {
        Engine.stop();
        boot();
    }

    public virtual void Dispose()
    {
        Engine.stop();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
        if (problems.Count > 0)
            throw new InvalidOperationException(
                $"Unexpected errors:\n{string.Join('\n', problems.Distinct().Take(20))}"
            );
    }

    private void boot()
    {
        statics.reset();
        Log.written += record;
        Engine.start(settings);
    }

    private void record(LogKind kind, string line)
    {
        logLines.Add(line);
        if (kind >= LogKind.Error)
            problems.Add(line);
    }

    private string prepare(string fileName)
    {
        string path = Path.Combine(settings.packFolders[0], fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
