namespace Ostral.Story;

/// <summary>A scene object that the compass and the map point to during a quest step.</summary>
public sealed class QuestStepMarker
{
    /// <summary>Null means any scene.</summary>
    public string? sceneName { get; set; }

    public string? objName { get; set; }
}
