namespace Ostral.Platform.Tests;

/// <summary>Writes its hooks into a shared diary, and lets a test act inside one.</summary>
public class Probe : Component
{
    public static readonly List<string> diary = [];

    public Action<string>? during;

    /// <summary>The entries since the last call.</summary>
    public static string takeDiary()
    {
        string entries = string.Join(' ', diary);
        diary.Clear();
        return entries;
    }

    protected override void onWake() => note("wake");

    protected override void onEnable() => note("enable");

    protected override void onStart() => note("start");

    protected override void onEachFrame() => note("frame");

    protected override void onDisable() => note("disable");

    protected override void onDestroy() => note("destroy");

    protected override void onSceneLoaded() => note("loaded");

    private void greet(string who) => note(who);

    private void note(string hook)
    {
        diary.Add($"{sceneObject.name}.{hook}");
        during?.Invoke(hook);
    }
}

[RunOrder(-1)]
public sealed class EarlyProbe : Probe;
