using System.Reflection;

namespace Ostral.Content;

/// <summary>The platform, without a window, with a pack as its resources and nothing loaded yet. One at a time.</summary>
internal sealed class PlatformRun : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("ostral-");
    private readonly Action<string>? onFileSought;

    public PlatformRun(string packFolder, Action<string>? onFileSought = null)
    {
        this.onFileSought = onFileSought;
        Resources.sought += onFileSought;
        Log.written += record;
        Engine.start(
            new EngineSettings
            {
                packFolders = [packFolder],
                componentAssemblies = [Assembly.Load("Ostral.Game")],
                dataFolder = scratch.FullName,
                cacheFolder = scratch.FullName,
                isRepeatable = true,
            }
        );
    }

    /// <summary>The errors that the platform has logged, without repeats.</summary>
    public List<string> errors { get; } = [];

    public void Dispose()
    {
        Engine.stop();
        Resources.sought -= onFileSought;
        Log.written -= record;
        scratch.Delete(recursive: true);
    }

    private void record(LogKind kind, string line)
    {
        if (kind >= LogKind.Error && !errors.Contains(line))
            errors.Add(line);
    }
}
