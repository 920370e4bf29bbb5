using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ostral.Harness;

/// <summary>
/// Puts the static fields of whole assemblies back to how a new process has them, by clearing them and running the
/// classes' static initialisers again. Classes marked <see cref="ProcessWideAttribute"/> are spared.
/// </summary>
public sealed class StaticState(params Assembly[] assemblies)
{
    private const BindingFlags STATIC = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Type[] classes = [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(holdsState)];
    private FieldInfo[]? variables;

    public unsafe void reset()
    {
        variables ??= [.. classes.SelectMany(fieldsOf).Where(field => !field.IsInitOnly)];
        foreach (FieldInfo field in variables)
            field.SetValue(null, null);

        foreach (Type type in classes)
        {
            if (type.TypeInitializer is not { } initialiser)
                continue;
            // Reflection refuses to run an initialiser twice, but its code can be called like any other.
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            ((delegate* <void>)initialiser.MethodHandle.GetFunctionPointer())();
        }
    }

    private static bool holdsState(Type type) =>
        !type.ContainsGenericParameters
        && !type.FullName!.Contains('<')
        && !type.IsDefined(typeof(ProcessWideAttribute))
        && fieldsOf(type)
            .Any(field => !field.IsInitOnly || !(field.FieldType.IsValueType || field.FieldType == typeof(string)));

    private static IEnumerable<FieldInfo> fieldsOf(Type type) =>
        type.GetFields(STATIC).Where(field => !field.IsLiteral);
}
