namespace Ostral.Actors;

/// <summary>The cooldown of talents and of items, counted on the game clock from the last use.</summary>
public static class Cooldown
{
    /// <summary>A last use so long ago that every cooldown is over.</summary>
    public const float NEVER_USED = -9999;

    public static bool isOver(float gameTimeReady) => MyGameMgr.gameTimeSeconds > gameTimeReady;

    /// <summary>From 0, just used, to 1, ready; always 1 without a cooldown.</summary>
    public static float readyFactor(float gameTimeReady, float seconds) =>
        seconds > 0 ? 1 - Maths.clamp01((gameTimeReady - MyGameMgr.gameTimeSeconds) / seconds) : 1;
}
