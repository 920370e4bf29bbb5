namespace Ostral.Content;

/// <summary>
/// The ball that the main camera carries with it, for the sky to be painted on. It is large, so that the camera stays
/// inside it however far the camera is from the player.
/// </summary>
internal static class Sky
{
    [Recipe]
    private static void dome(Pack pack) => pack.add("models/nature/SkyBall", Shape.sphere(1000, 12, 6));
}
