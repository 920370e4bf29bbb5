namespace Ostral.Platform;

public enum DevicePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}

/// <summary>What the game runs on. The host fills in what only it can know.</summary>
public static class Device
{
    public static DevicePlatform platform { get; set; } =
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : OperatingSystem.IsAndroid() ? DevicePlatform.Android
        : OperatingSystem.IsIOS() ? DevicePlatform.IOS
        : DevicePlatform.Linux;

    public static string graphicsName { get; set; } = "";
    public static string graphicsVersion { get; set; } = "";

    /// <summary>In megabytes; 0 where the driver does not tell, as OpenGL 3.3 does not.</summary>
    public static int graphicsMemory { get; set; }

    /// <summary>Whether real fingers can touch the window; without them the mouse has to stand in.</summary>
    public static bool hasTouchScreen { get; set; }

    /// <summary>Keeps the screen saver off while the game runs.</summary>
    public static bool keepsScreenAwake { get; set; }
}
