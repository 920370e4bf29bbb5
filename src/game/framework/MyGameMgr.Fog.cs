namespace Ostral.Framework;

// The scene's own fog and ambient light, recorded when it loads, and those that water and interiors put in their place.
public partial class MyGameMgr
{
    public bool defaultIsFog { get; private set; }

    /// <summary>The day cycle writes it, so that the default fog follows the sky.</summary>
    public Color defaultFogColor { get; set; }

    public float defaultFogStart { get; private set; }

    public float defaultFogFar { get; private set; }

    /// <summary>The main camera's far plane under the default fog.</summary>
    public float defaultFar { get; set; }

    public bool isCustomFog { get; private set; }

    /// <summary>The day cycle writes it, so that the shade follows the sky.</summary>
    public Color defaultAmbientLight { get; set; }

    /// <summary>An interior's own ambient light is in force, and the day cycle leaves it alone.</summary>
    public bool isCustomAmbient { get; private set; }

    // Not Camera.main, which is absent while a pause has the camera off.
    private Camera? mainCamera => objMainCam.orNull()?.getComponent<Camera>();

    public void applyDefaultFog()
    {
        setFog(defaultIsFog, defaultFogColor, defaultFogStart, defaultFogFar);
        setHorizon(defaultFar, Color.black);
        isCustomFog = false;
    }

    /// <summary>Closes the view in: nothing beyond <paramref name="far"/> is drawn.</summary>
    public void applyCustomFog(Color color, float near, float far)
    {
        setFog(true, color, near, far);
        setHorizon(far, color);
        isCustomFog = true;
    }

    public void applyDefaultAmbient()
    {
        Lighting.ambientLight = defaultAmbientLight;
        isCustomAmbient = false;
    }

    public void applyCustomAmbient(Color color)
    {
        Lighting.ambientLight = color;
        isCustomAmbient = true;
    }

    private static void setFog(bool isOn, Color color, float start, float end) =>
        (Lighting.fog, Lighting.fogColor, Lighting.fogStart, Lighting.fogEnd) = (isOn, color, start, end);

    private void setHorizon(float far, Color background)
    {
        if (mainCamera is { } camera)
            (camera.farPlane, camera.backgroundColor) = (far, background);
    }

    private void recordSceneFog()
    {
        if (lightingQuality == (int)LightingQuality.Very_Low)
            Lighting.fog = false;

        (defaultIsFog, defaultFogColor) = (Lighting.fog, Lighting.fogColor);
        (defaultFogStart, defaultFogFar) = (Lighting.fogStart, Lighting.fogEnd);

        // The camera outlives the scene: after leaving from under water, its far plane is still the water's.
        if (isCustomFog)
            setHorizon(defaultFar, Color.black);
        defaultFar = mainCamera?.farPlane ?? defaultFar;
        isCustomFog = false;
        (defaultAmbientLight, isCustomAmbient) = (Lighting.ambientLight, false);
    }
}
