using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ostral.Platform;

/// <summary>The classes that content can name, and the kinds of value it can write.</summary>
[ProcessWide]
public static class ContentTypes
{
    private static readonly HashSet<Assembly> assemblies = [];
    private static readonly Dictionary<string, Type> components = [];
    private static readonly ConcurrentDictionary<Type, bool> records = new();

    static ContentTypes() => register(typeof(Component).Assembly);

    /// <summary>Every component class that content can place.</summary>
    public static IEnumerable<Type> componentTypes => components.Values;

    public static Type? findComponent(string name) => components.GetValueOrDefault(name);

    internal static void register(Assembly assembly)
    {
        if (!assemblies.Add(assembly))
            return;
        foreach (Type type in assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetConstructor([]) is not null)
                components.TryAdd(type.Name, type);
        }
    }

    internal static Type? findRecord(Type baseType, string name) =>
        assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.Name == name && type.IsAssignableTo(baseType));

    internal static bool isRecord(Type type) =>
        records.GetOrAdd(type, static type => type.IsDefined(typeof(AuthoredAttribute), inherit: true));

    /// <summary>Whether a value names something else: an object, a component (perhaps by an interface) or an asset.</summary>
    internal static bool isReference(Type type) =>
        type.IsAssignableTo(typeof(Entity)) || (type.IsInterface && !type.IsGenericType);

    internal static bool isAuthorable(Type type) =>
        itemTypeOf(type) is { } item ? isAuthorable(item) : isReference(type) || isRecord(type) || ValueText.canRead(type);

    internal static Type? itemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    internal static object create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>Makes an array or a list. A null item becomes the item type's default.</summary>
    internal static IList createList(Type listType, ReadOnlySpan<object?> items)
    {
        var array = Array.CreateInstance(itemTypeOf(listType)!, items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(items[i], i);
        if (listType.IsArray)
            return array;
        var list = (IList)create(listType);
        foreach (object? item in array)
            list.Add(item);
        return list;
    }
}
