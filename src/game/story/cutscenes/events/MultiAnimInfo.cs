namespace Ostral.Story;

/// <summary>One key of a path: the pose of <paramref name="t"/>, reached <paramref name="time"/> seconds in.</summary>
public sealed record MultiAnimInfo(Transform t, float time);
