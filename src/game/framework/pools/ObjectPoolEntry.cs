namespace Ostral.Framework;

/// <summary>One instance of a pool, free or handed out.</summary>
public sealed record ObjectPoolEntry(SceneObject obj, PoolObject? poolable);
