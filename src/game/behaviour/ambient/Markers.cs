namespace Ostral.Behaviour;

/// <summary>Where a player who falls out of the world is put back.</summary>
public sealed class SafeSpot : Component;

/// <summary>Marks a part of a body that can be hit. It has no behaviour.</summary>
public sealed class HitZone : Component;

/// <summary>Marks an animal that forages. It has no behaviour.</summary>
public sealed class AnimalForage : Component;
