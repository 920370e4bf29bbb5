namespace Ostral.Framework;

/// <summary>The first scene's component: grades the device and opens the start-up scene.</summary>
public sealed class LogoInit : Component
{
    private const int WEAKEST_TEGRA = 3;

    private static readonly QualityLevel standard = new(3, "Standard", shadowDistance: 30, pixelLights: 0);
    private static readonly QualityLevel high = new(4, "High", shadowDistance: 40, pixelLights: 1);

    /// <summary>Sets the quality that holds until the player's options are applied.</summary>
    public void configureQualitySettings()
    {
        QualityLevel level = GameMgr.TEGRA_LEVEL > WEAKEST_TEGRA ? high : standard;
        Log.info($"Setting quality level to index: {level.index}, {level.name}");
        (Quality.shadowDistance, Quality.pixelLights) = (level.shadowDistance, level.pixelLights);
    }

    protected override void onStart()
    {
        GameMgr.detectDeviceGen();
        configureQualitySettings();
        Scenes.load(MyGameMgr.SCENE_START);
    }

    private sealed record QualityLevel(int index, string name, float shadowDistance, int pixelLights);
}
