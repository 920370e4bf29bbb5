namespace Ostral.Platform;

/// <summary>
/// Content sets, and instantiating copies, the public fields of a component. This opens a property or a private field
/// to the same, and marks a class or struct as a record that content may write inside a component.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute : Attribute;
