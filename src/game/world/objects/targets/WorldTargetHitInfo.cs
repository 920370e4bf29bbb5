namespace Ostral.World;

/// <summary>One hit that a <see cref="WorldTarget"/> has counted.</summary>
public readonly record struct WorldTargetHitInfo(Vector3 pos, GameEventMgr.DamageType damageType);
