namespace Ostral.Harness;

/// <summary>A spot on open ground in each world scene of the shipped pack, where a game may start.</summary>
public static class ShippedPlaces
{
    public static IReadOnlyList<(string scene, Vector3 position)> all { get; } =
    [
        ("Intro", new(-28.2f, -41.8f, -25.8f)),
        ("coast_cave", new(5, 0.1f, -4)),
        ("ostral_continent", new(-749.5f, 7.8f, 178.5f)),
        ("harlow_ridge", new(0, 0.1f, -12)),
        ("fox_and_grapes", new(4, 0.1f, -6)),
        ("harlow_shop", new(4, 0.1f, -3)),
        ("harlow_shop2", new(4, 0.1f, -3)),
        ("ithrak_temple", new(12, 0.1f, -61)),
    ];

    public static Vector3 of(string scene) => all.First(place => place.scene == scene).position;
}
