/*
 * Grades the device and signs the player in. detectDeviceGen sets the generation to DEVICE_GEN6 on
 * every device and grades the Tegra level just on Android with a matching graphics name; elsewhere
 * TEGRA_LEVEL keeps its value. initSocial passes ProcessAuthentication as the callback for the
 * result.
 */
namespace Ostral.Framework;

// What the game asks of the device at start-up.
public partial class GameMgr
{
    private const int SMALL_GRAPHICS_MEMORY_MB = 256;

    public static void detectDeviceGen()
    {
        DEVICE_GEN = DEVICE_GEN6;
        if (Device.platform == DevicePlatform.Android && mentions(Device.graphicsName, "TEGRA"))
            TEGRA_LEVEL = gradeTegra();
        Log.info($"Device GEN: {DEVICE_GEN}");
    }

    public void initSocial() => Social.signIn(ProcessAuthentication);

    /// <summary>Takes the result of signing in. A developer's runs report no achievements.</summary>
    public void ProcessAuthentication(bool success)
    {
        if (!success)
        {
            AchievementMgr.isSocialActive = false;
            Log.info("Failed to authenticate");
        }
        else if (!App.isDev)
        {
            Log.info("Social user Authenticated");
            AchievementMgr.isSocialActive = true;
        }
    }

    /// <summary>
    /// The first match wins: with 256 MB or less the level is 3, whatever the version or name says.
    /// </summary>
    private static int gradeTegra() =>
        Device.graphicsMemory <= SMALL_GRAPHICS_MEMORY_MB ? 3
        : mentions(Device.graphicsVersion, "OPENGL ES 2") ? 4
        : mentions(Device.graphicsName, "SHIELD TABLET") ? 5
        : 6;

    private static bool mentions(string text, string words) => text.Contains(words, StringComparison.OrdinalIgnoreCase);
}
