/*
 * Lists by reflection what content may set on a class, and keeps the list for each type. The list
 * of a class extends that of its base class. FieldReader looks a name up with find, then uses the
 * member's get and set on the object it fills.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ostral.Platform;

/// <summary>A field or property that content may set.</summary>
[ProcessWide]
public sealed record AuthoredMember(string name, Type type, Func<object, object?> get, Action<object, object?> set)
{
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> known = new();

    /// <summary>The members of a class, those of its base classes first.</summary>
    public static AuthoredMember[] allOf(Type owner) =>
        known.GetOrAdd(
            owner,
            static owner => [.. owner.BaseType is { } parent ? allOf(parent) : [], .. declaredBy(owner)]
        );

    /// <summary>
    /// Base members come first, so searching from the end lets a derived member win over a base one
    /// of the same name.
    /// </summary>
    public static AuthoredMember? find(Type owner, string name) =>
        Array.FindLast(allOf(owner), member => member.name == name);

    private static IEnumerable<AuthoredMember> declaredBy(Type owner)
    {
        foreach (FieldInfo field in owner.GetFields(DECLARED))
        {
            // A readonly array or list still counts, as reflection can set the field; a readonly
            // int needs the attribute.
            bool isWritable = !field.IsInitOnly || ContentTypes.itemTypeOf(field.FieldType) is not null;
            if (isMarked(field) || (field.IsPublic && isWritable && ContentTypes.isAuthorable(field.FieldType)))
                yield return new(field.Name, field.FieldType, field.GetValue, field.SetValue);
        }
        foreach (PropertyInfo property in owner.GetProperties(DECLARED).Where(isMarked))
            yield return new(property.Name, property.PropertyType, property.GetValue, property.SetValue);
    }

    private static bool isMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute));
}
