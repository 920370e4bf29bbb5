namespace Ostral.Platform;

/// <summary>
/// Marks a static method of the platform that makes its return type from a <see cref="ResourceFile"/> with one of
/// these extensions. It returns null for a file of another kind, and throws for a broken one.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceLoaderAttribute(params string[] extensions) : Attribute
{
    public IReadOnlyList<string> extensions { get; } = extensions;
}
