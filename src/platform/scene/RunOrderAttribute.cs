namespace Ostral.Platform;

/// <summary>
/// Places a component class in the order of waking and of the frame hooks, lowest first. Without it the game's
/// components have 0 and the platform's <see cref="PLATFORM"/>, so colliders and renderers are ready when the game wakes.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public const int PLATFORM = -1000;

    /// <summary>For what must see the poses that everything else has left.</summary>
    public const int LAST = 10_000;

    public int order { get; } = order;
}
