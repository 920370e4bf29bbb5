namespace Ostral.Actors;

/// <summary>Marks the volume of a cell. Leaving it has no consequence: only the lock holds the prisoner.</summary>
public sealed class JailCell : Component;
