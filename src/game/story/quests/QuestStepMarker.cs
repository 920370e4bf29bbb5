namespace Ostral.Story;

/// <summary>A scene object that the compass and the map point to during a quest step.</summary>
/// <param name="sceneName">Null means any scene.</param>
public sealed record QuestStepMarker(string? sceneName, string? objName);
