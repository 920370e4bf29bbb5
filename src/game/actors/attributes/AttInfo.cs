namespace Ostral.Actors;

/// <summary>How screens show an attribute.</summary>
public sealed record AttInfo(string name, string desc, bool isPercentage = false);
