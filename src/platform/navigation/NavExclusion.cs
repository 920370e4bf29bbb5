namespace Ostral.Platform;

/// <summary>Leaves an object and all below it out of the navigation bake: for doors, gates and whatever else moves.</summary>
public sealed class NavExclusion : Component;
