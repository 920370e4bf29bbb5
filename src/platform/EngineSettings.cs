using System.Reflection;

namespace Ostral.Platform;

/// <summary>What the host decides before the first frame.</summary>
public sealed record EngineSettings
{
    /// <summary>The folders that resources come from. The first that has a file supplies it.</summary>
    public IReadOnlyList<string> packFolders { get; init; } = [];

    /// <summary>The assemblies whose components content may name, besides the platform's own.</summary>
    public IReadOnlyList<Assembly> componentAssemblies { get; init; } = [];

    /// <summary>Where saves and preferences go.</summary>
    public string dataFolder { get; init; } = "";

    /// <summary>Where logs go.</summary>
    public string cacheFolder { get; init; } = "";

    public bool isDev { get; init; }

    public InputScheme inputScheme { get; init; }

    /// <summary>Whether the date follows the frame clock and background work is done at once, so that runs repeat.</summary>
    public bool isRepeatable { get; init; }

    public int seed { get; init; }
}
