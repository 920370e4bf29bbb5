namespace Ostral.Platform;

/// <summary>What the player trades for speed. These settings outlast scene loads.</summary>
public static class Quality
{
    /// <summary>How far from the camera the sun casts shadows, in world units; 0 for none.</summary>
    public static float shadowDistance { get; set; } = 40;

    /// <summary>How many point lights may shine on one surface beyond the usual four (at most four more).</summary>
    public static int pixelLights { get; set; }
}
