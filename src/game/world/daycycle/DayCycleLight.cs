namespace Ostral.World;

/// <summary>
/// Drives lights through the day, and puts the sun out indoors. A light on its own object gives the values for noon;
/// without one the first keys do.
/// </summary>
public sealed class DayCycleLight : DayCycleMember, WorldLightListener
{
    private const float INTENSITY_DAMPING = 20;

    /// <summary>Multiplies the intensity keys. Weather changes it.</summary>
    public float intensityFactor = 1;

    /// <summary>The lights driven.</summary>
    public List<Light?> lights = [];

    /// <summary>The colour keys.</summary>
    public List<Color> lightColors = [];

    /// <summary>The intensity keys. Without them no light is switched on or off.</summary>
    public List<float> lightIntensities = [];

    /// <summary>The shadow-strength keys, 0 to 1.</summary>
    public List<float> shadowStrength = [];

    /// <summary>A light no brighter than this is switched off.</summary>
    public float disableAtIntensity;

    private List<Color> colorSet = [];
    private List<float> intensitySet = [];
    private List<float> strengthSet = [];

    public void notifyLightMode(WorldLightMgr.LightMode mode) => updateCycle();

    public override void onFrame()
    {
        // The game does not tick at these times.
        if (CutScene.cutSceneIsRunning || MyGameMgr.globalState == MyGameMgr.GlobalState.MAIN_MENU)
            updateCycle();
    }

    protected override void prepare()
    {
        createSets();
        reportEmptyEntries(lights, nameof(lights));
        updateFrame = true;
        if (WorldLightMgr.instance.exists())
            WorldLightMgr.instance.addListener(this);
        else
            this.reportMissing("the world light manager");
    }

    protected override void apply(float tDay)
    {
        foreach (Light? light in lights)
        {
            if (!light.exists())
                continue;

            if (colorSet.Count > 0)
                light.color = DayCycleUtil.calcColor(tDay, colorSet);
            if (intensitySet.Count > 0)
                approachIntensity(light, DayCycleUtil.calcFloat(tDay, intensitySet) * intensityFactor);
            if (strengthSet.Count > 0)
                light.shadowStrength = DayCycleUtil.calcFloat(tDay, strengthSet);
        }
    }

    protected override void onDestroy()
    {
        base.onDestroy();
        WorldLightMgr.instance.orNull()?.removeListener(this);
    }

    private void createSets()
    {
        if (getComponent<Light>() is { } noon)
        {
            colorSet = DayCycleUtil.createColorSet(noon.color, lightColors);
            intensitySet = DayCycleUtil.createFloatSet(noon.intensity, lightIntensities);
            strengthSet = DayCycleUtil.createFloatSet(noon.shadowStrength, shadowStrength);
        }
        else
        {
            colorSet = DayCycleUtil.createColorSet(lightColors);
            intensitySet = DayCycleUtil.createFloatSet(lightIntensities);
            strengthSet = DayCycleUtil.createFloatSet(shadowStrength);
        }
    }

    private void approachIntensity(Light light, float intensity)
    {
        bool isIndoors = WorldLightMgr.instance.orNull()?.worldLightMode == WorldLightMgr.LightMode.INDOOR;
        light.intensity = Maths.lerp(light.intensity, intensity, Time.delta * INTENSITY_DAMPING);
        light.enabled = light.intensity > disableAtIntensity && !(isIndoors && light.type == LightType.Directional);
    }
}
