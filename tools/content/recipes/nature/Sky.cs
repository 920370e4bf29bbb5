namespace Ostral.Content;

/// <summary>The dome that the main camera carries with it, for the sky to be painted on.</summary>
internal static class Sky
{
    [Recipe]
    private static void dome(Pack pack) => pack.add("models/nature/SkyDome", Shape.sphere(100, 12, 6));
}
