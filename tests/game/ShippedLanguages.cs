namespace Ostral.Game.Tests;

/// <summary>The languages the game ships, for the tests that try each.</summary>
public static class ShippedLanguages
{
    public static TheoryData<string> all => ["en", "de", "es", "fr", "it"];
}
