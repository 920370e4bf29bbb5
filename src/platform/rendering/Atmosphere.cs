namespace Ostral.Platform;

/// <summary>A scene's own <see cref="Lighting"/>, put in force before any other of its components wakes.</summary>
[RunOrder(RunOrderAttribute.PLATFORM - 1)]
public sealed class Atmosphere : Component
{
    /// <summary>The light in the shade.</summary>
    public Color ambientLight = Lighting.defaultAmbient;

    public bool fog = true;

    /// <summary>The colour of the distance and of the sky at the horizon.</summary>
    public Color fogColor = Lighting.defaultFogColor;

    /// <summary>Where the fog begins, in world units from the camera.</summary>
    public float fogStart = Lighting.DEFAULT_FOG_START;

    /// <summary>Where it hides everything.</summary>
    public float fogEnd = Lighting.DEFAULT_FOG_END;

    /// <summary>A material with the "sky" shader; without one the camera's background colour shows.</summary>
    public Material? sky;

    protected override void onWake()
    {
        Lighting.ambientLight = ambientLight;
        Lighting.fog = fog;
        Lighting.fogColor = fogColor;
        Lighting.fogStart = fogStart;
        Lighting.fogEnd = fogEnd;
        Lighting.sky = sky;
    }
}
