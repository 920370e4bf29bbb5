namespace Ostral.World;

/// <summary>Marks a node of a <see cref="PhysicsTrack"/>.</summary>
public sealed class TrackNode : Component;
