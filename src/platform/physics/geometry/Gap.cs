namespace Ostral.Platform;

/// <summary>The shortest way from a surface to a capsule.</summary>
/// <param name="distance">Negative when the two overlap.</param>
/// <param name="point">On the surface.</param>
/// <param name="normal">The direction in which the capsule gets away fastest.</param>
internal readonly record struct Gap(float distance, Vector3 point, Vector3 normal);
