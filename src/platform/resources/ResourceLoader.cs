/*
 * Finds by reflection the platform's static methods marked with ResourceLoaderAttribute and lists
 * one entry per extension, which Resources.read tries in turn.
 */
using System.Reflection;

namespace Ostral.Platform;

/// <summary>One way of turning files with one extension into one kind of resource.</summary>
[ProcessWide]
public sealed record ResourceLoader(Type kind, string extension, Func<ResourceFile, Entity?> load)
{
    private const BindingFlags STATIC = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// False sorts before true, so .xml loaders come first and Resources.read tries an .xml file
    /// before others at the same path.
    /// </summary>
    public static IReadOnlyList<ResourceLoader> all { get; } =
    [
        .. from type in typeof(ResourceLoader).Assembly.GetTypes()
        from method in type.GetMethods(STATIC)
        from extension in method.GetCustomAttribute<ResourceLoaderAttribute>()?.extensions ?? []
        orderby extension != ".xml"
        select new ResourceLoader(method.ReturnType, extension, method.CreateDelegate<Func<ResourceFile, Entity?>>()),
    ];
}
