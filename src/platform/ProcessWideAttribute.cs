namespace Ostral.Platform;

/// <summary>Marks a class whose static fields are only caches, and so may outlive one run of the game.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProcessWideAttribute : Attribute;
