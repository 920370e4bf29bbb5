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

    public void Dispose()
    {
        Engine.stop();
        Resources.sought -= onFileSought;
        scratch.Delete(recursive: true);
    }
}
