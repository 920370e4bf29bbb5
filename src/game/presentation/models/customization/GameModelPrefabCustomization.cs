namespace Ostral.Presentation;

/// <summary>A choice of objects for one place on a model, such as its hair styles.</summary>
[Authored]
public sealed class GameModelPrefabCustomization
{
    /// <summary>The option shown, as a position in <see cref="prefabNames"/>; -1 for none.</summary>
    public int currentOption;

    /// <summary>Whether a random choice may be none.</summary>
    public bool allowNone;

    /// <summary>Where the option hangs.</summary>
    public GameModel.MountPointID mountPoint = GameModel.MountPointID.Head;

    /// <summary>The options: templates under "characters/customize/", each with its renderer on its root.</summary>
    public List<string> prefabNames = [];

    /// <summary>The tint of the option.</summary>
    public Color color = Color.white;

    /// <summary>The slot whose colour a random model copies for this one; -1 to draw its own.</summary>
    public int randomMatchColorIndex = -1;

    /// <summary>The colours that a random model draws from.</summary>
    public List<Color> possibleColors = [];

    public List<SceneObject> listCurrent { get; } = [];

    private IEnumerable<Renderer> renderers =>
        listCurrent.Select(obj => obj.orNull()?.getComponent<Renderer>()).OfType<Renderer>();

    public void setColor(Color tint)
    {
        color = tint;
        foreach (Renderer renderer in renderers)
            ShaderConfig.getNormalMaterial(renderer, 0)?.color = tint;
    }

    public void setHidden(bool isHidden)
    {
        foreach (Renderer renderer in renderers)
            renderer.enabled = !isHidden;
    }

    internal void clear()
    {
        foreach (SceneObject obj in listCurrent)
            obj.orNull()?.destroy();
        listCurrent.Clear();
    }
}
