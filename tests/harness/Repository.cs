namespace Ostral.Harness;

/// <summary>Folders of the checkout that the tests were built in.</summary>
public static class Repository
{
    // Tests run from artifacts/bin/PROJECT/CONFIGURATION.
    public static string root { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    public static string shippedPack => Path.Combine(root, "artifacts/pack");

    public static string fixturePack => Path.Combine(root, "tests/game/fixtures");
}
