namespace Ostral.Platform;

/// <summary>Marks its object on the <see cref="Minimap"/> while it is enabled.</summary>
public sealed class MapIcon : Component
{
    /// <summary>What kind of thing it marks, such as "npc".</summary>
    public string category = "";

    public Texture? texture;

    public Color color = Color.white;

    /// <summary>Its width as a fraction of the minimap's.</summary>
    public float scale = 0.06f;

    /// <summary>Whether it turns with its object's heading.</summary>
    public bool rotates;

    internal static List<MapIcon> all { get; } = [];

    public static MapIcon add(
        SceneObject target,
        string category,
        Texture? texture,
        Color color,
        float scale,
        bool rotates = false
    )
    {
        var icon = target.addComponent<MapIcon>();
        icon.category = category;
        icon.texture = texture;
        icon.color = color;
        icon.scale = scale;
        icon.rotates = rotates;
        return icon;
    }

    protected override void onEnable() => all.Add(this);

    protected override void onDisable() => all.Remove(this);
}
