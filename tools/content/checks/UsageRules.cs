using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Ostral.Content;

/// <summary>Lists the components that nothing uses. They are no fault, but no play of the game has tried them.</summary>
internal static class UsageRules
{
    [Check]
    private static void listUnusedComponents(Checker checker)
    {
        HashSet<Type> used =
        [
            .. checker.components<Component>().Select(found => found.component.GetType()),
            .. ContentTypes.componentTypes.Select(type => type.Module).Distinct().SelectMany(componentsAddedBy),
        ];
        string[] unused =
        [
            .. ContentTypes
                .componentTypes.Where(type => !used.Any(type.IsAssignableFrom))
                .Select(type => type.Name)
                .Order(StringComparer.Ordinal),
        ];
        if (unused.Length > 0)
            checker.remark($"{unused.Length} components are used by no content and no code: {string.Join(", ", unused)}");
    }

    // A module has one row of metadata for each way in which it calls a generic method, such as addComponent<Light>.
    private static IEnumerable<Type> componentsAddedBy(Module module)
    {
        using var image = new PEReader(File.OpenRead(module.FullyQualifiedName));
        int calls = image.GetMetadataReader().GetTableRowCount(TableIndex.MethodSpec);
        return Enumerable
            .Range(1, calls)
            .Select(row => resolve(module, MetadataTokens.GetToken(MetadataTokens.MethodSpecificationHandle(row))))
            .Where(method => method?.Name.EndsWith("addComponent", StringComparison.OrdinalIgnoreCase) == true)
            .SelectMany(method => method!.GetGenericArguments());
    }

    /// <summary>Null for a call that passes on a type parameter of its caller.</summary>
    private static MethodBase? resolve(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
