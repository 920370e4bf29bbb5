namespace Ostral.Platform;

/// <summary>
/// The ambient light, linear fog and sky in force. A scene sets them with an <see cref="Atmosphere"/>; a replacing
/// load returns them to their defaults first.
/// </summary>
public static class Lighting
{
    internal const float DEFAULT_FOG_START = 30;
    internal const float DEFAULT_FOG_END = 170;
    internal static readonly Color defaultAmbient = new(0.56f, 0.63f, 0.8f);
    internal static readonly Color defaultFogColor = new(0.76f, 0.85f, 0.92f, 1);

    /// <summary>The light in the shade. It falls fully on faces that look up, less on those that look down.</summary>
    public static Color ambientLight { get; set; } = defaultAmbient;

    public static bool fog { get; set; }

    /// <summary>Also the colour of the sky at the horizon, fog or no fog.</summary>
    public static Color fogColor { get; set; } = defaultFogColor;

    public static float fogStart { get; set; } = DEFAULT_FOG_START;

    public static float fogEnd { get; set; } = DEFAULT_FOG_END;

    /// <summary>Drawn behind everything by cameras that clear to the sky.</summary>
    public static Material? sky { get; set; }

    internal static void reset()
    {
        ambientLight = defaultAmbient;
        fog = false;
        fogColor = defaultFogColor;
        fogStart = DEFAULT_FOG_START;
        fogEnd = DEFAULT_FOG_END;
        sky = null;
    }
}
