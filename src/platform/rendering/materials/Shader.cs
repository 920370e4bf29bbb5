namespace Ostral.Platform;

/// <summary>A GLSL program with its passes and properties, read from a ".shader" file (docs/rendering.md).</summary>
public sealed class Shader : Asset
{
    private const string FOLDER = "shaders/";
    private const int DEFAULT_LEVEL = 500;

    internal Shader() { }

    /// <summary>The values of properties that a material does not set itself.</summary>
    public static ShaderValues globals { get; } = new();

    public int renderQueue { get; internal set; } = RenderQueue.OPAQUE;

    /// <summary>The most elaborate effects it may use; the GLSL sees it as LEVEL.</summary>
    public int maximumLevel { get; set; } = DEFAULT_LEVEL;

    /// <summary>False once the device has failed to compile it; it then draws nothing.</summary>
    public bool isSupported { get; set; } = true;

    public List<ShaderPass> passes { get; } = [];

    /// <summary>The names of its texture properties.</summary>
    public List<string> textures { get; } = [];

    /// <summary>The files that make it up, by the source numbers of its "#line" directives.</summary>
    public List<string> sourceFiles { get; } = [];

    internal ShaderValues defaults { get; } = new();

    internal bool isLit { get; set; }

    internal bool castsShadows { get; set; }

    /// <summary>Its shadow changes by itself from frame to frame, as it sways or dissolves.</summary>
    internal bool isRestless { get; set; }

    /// <summary>Surrounds every camera, and so is never culled.</summary>
    internal bool isBackdrop { get; set; }

    /// <summary>Loads a shader by its path under the pack's "shaders" folder; null if there is none.</summary>
    public static Shader? find(string name) =>
        Resources.load<Shader>(name.StartsWith(FOLDER, StringComparison.Ordinal) ? name : FOLDER + name);
}
