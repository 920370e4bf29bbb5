namespace Ostral.Platform;

public enum LightType
{
    Point,
    Directional,
}

/// <summary>
/// A lamp, or a sun that shines along its forward axis. On each layer the brightest directional light is the sun, and
/// the next one a fill light without shadows or cookie.
/// </summary>
public sealed class Light : Component
{
    public LightType type = LightType.Point;

    public Color color = Color.white;

    /// <summary>Multiplies the colour.</summary>
    public float intensity = 1;

    /// <summary>Point lights: the distance at which the light has faded out, in world units.</summary>
    public float range = 10;

    /// <summary>The layers that it lights.</summary>
    public int cullingMask = ~0;

    /// <summary>Whether it casts shadows when it is the sun. Point lights never do.</summary>
    public bool castsShadows = true;

    /// <summary>How much of its light a shadow takes away, 0 to 1.</summary>
    public float shadowStrength = 0.85f;

    /// <summary>A tiling texture that tints the sun's light, such as cloud shadows or ripples.</summary>
    public Texture? cookie;

    /// <summary>The width of one tile of the cookie, in world units.</summary>
    public float cookieSize = 10;

    internal static List<Light> all { get; } = [];

    internal Vector3 radiance => new Vector3(color.r, color.g, color.b) * intensity;

    internal float brightness => (color.r + color.g + color.b) * intensity;

    protected override void onEnable() => all.Add(this);

    protected override void onDisable() => all.Remove(this);
}
