namespace Ostral.Platform;

/// <summary>
/// Brings a navigation mesh into a scene while it is enabled, and tells the content builder how to bake it from the
/// scene's fixed colliders. The mesh is in world space: this object's pose does not move it.
/// </summary>
public sealed class NavSurface : Component
{
    public const string FOLDER = "navigation/";

    /// <summary>Names the mesh, which is baked to and loaded from "navigation/NAME". Use the scene's name.</summary>
    public string meshName = "";

    /// <summary>Further scenes whose colliders are baked in: those that are streamed in during play.</summary>
    public List<string> scenes = [];

    /// <summary>A mask of layers whose colliders are left out of the bake.</summary>
    public int ignoredLayers;

    /// <summary>A mask of layers whose colliders are water surfaces, which limit how deep the walker goes.</summary>
    public int waterLayers;

    /// <summary>The walker to bake for.</summary>
    public NavSettings settings = new();

    /// <summary>The mesh to walk on: the named one, unless code has supplied another.</summary>
    public NavMesh? mesh { get; set; }

    protected override void onEnable()
    {
        if (mesh is null && meshName != "" && (mesh = Resources.load<NavMesh>(FOLDER + meshName)) is null)
            Log.warning($"{sceneObject.path}: there is no navigation mesh '{FOLDER}{meshName}'");
        Navigation.surfaces.Add(this);
    }

    protected override void onDisable() => Navigation.surfaces.Remove(this);
}
