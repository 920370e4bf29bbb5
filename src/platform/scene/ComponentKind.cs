/*
 * Reflects over a component class once and keeps which hooks it overrides, its run order and the
 * methods that can be called by name. Callers go through of, which builds an entry on first use
 * and shares it afterwards. SceneObject.sendMessage asks findReceiver for a Receiver, then hands
 * the same argument to its call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ostral.Platform;

/// <summary>What reflection tells about one component class, worked out once.</summary>
[ProcessWide]
internal sealed class ComponentKind
{
    private const BindingFlags DECLARED =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentKind> known = new();

    private readonly Dictionary<string, Receiver[]> receivers;

    private ComponentKind(Type type)
    {
        List<MethodInfo> methods = [];
        // Climbs from the class itself up to, but not including, Component, so type must derive
        // from Component. Going level by level also finds the private methods of base classes, and
        // lists derived methods first.
        for (Type level = type; level != typeof(Component); level = level.BaseType!)
            methods.AddRange(level.GetMethods(DECLARED));

        foreach (MethodInfo method in methods)
        {
            // An override of onEachFrame leaves "EachFrame", which adds 1 << 3. A method that
            // merely hides one of Component's has a different base definition and does not count.
            bool isHook = method.GetBaseDefinition().DeclaringType == typeof(Component) && method.Name.StartsWith("on");
            if (isHook && Enum.TryParse(method.Name[2..], out Hook hook))
                hooks |= hook;
        }

        receivers = methods
            .Where(method => !method.IsSpecialName && !method.IsGenericMethod && method.GetParameters().Length <= 1)
            .GroupBy(method => method.Name)
            .ToDictionary(group => group.Key, group => group.Select(method => new Receiver(method)).ToArray());

        bool isPlatform = type.Assembly == typeof(Component).Assembly;
        runOrder = type.GetCustomAttribute<RunOrderAttribute>()?.order ?? (isPlatform ? RunOrderAttribute.PLATFORM : 0);
    }

    public Hook hooks { get; }

    public int runOrder { get; }

    public static ComponentKind of(Type type) => known.GetOrAdd(type, static type => new ComponentKind(type));

    /// <summary>The method of that name which takes <paramref name="argument"/>, or else the one that takes nothing.</summary>
    public Receiver? findReceiver(string name, object? argument)
    {
        if (!receivers.TryGetValue(name, out Receiver[]? candidates))
            return null;
        Receiver? plain = null;
        foreach (Receiver candidate in candidates)
        {
            // The first fit wins, not the closest: an int goes to a float overload that is listed
            // before the int one. Null is an instance of no type, so it reaches only the
            // parameterless method.
            if (candidate.parameter is null)
                plain ??= candidate;
            else if (candidate.parameter.IsInstanceOfType(argument) || candidate.convertsNumber(argument))
                return candidate;
        }
        return plain;
    }

    internal sealed class Receiver(MethodInfo method)
    {
        private MethodInvoker? invoker;

        public Type? parameter { get; } = method.GetParameters().FirstOrDefault()?.ParameterType;

        /// <summary>Content writes a number without saying whether the receiver takes an int or a float.</summary>
        public bool convertsNumber(object? argument) =>
            (argument is int && parameter == typeof(float)) || (argument is float && parameter == typeof(int));

        public void call(Component target, object? argument)
        {
            // Float to int rounds halves to even, so 2.5 becomes 2 and 3.5 becomes 4; a value
            // outside the range of int throws.
            if (convertsNumber(argument))
                argument = Convert.ChangeType(argument, parameter!);
            invoker ??= MethodInvoker.Create(method);
            _ = parameter is null ? invoker.Invoke(target) : invoker.Invoke(target, argument);
        }
    }
}
