using System.Reflection;

namespace Ostral.Content;

/// <summary>Finds recipes and rules, so that adding one is adding a file.</summary>
internal static class MarkedMethods
{
    // Instance methods are included so that a forgotten "static" is reported rather than ignored.
    private const BindingFlags ANY =
        BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<MethodInfo> find<TMark>()
        where TMark : Attribute =>
        typeof(MarkedMethods)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(ANY | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(TMark)))
            .OrderBy(nameOf, StringComparer.Ordinal);

    public static string nameOf(MethodInfo method) => $"{method.DeclaringType!.Name}.{method.Name}";
}
