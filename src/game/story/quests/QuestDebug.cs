namespace Ostral.Story;

/// <summary>How far along a quest is when a debug game starts.</summary>
[Authored]
public sealed class QuestDebug
{
    /// <summary>The quest to start.</summary>
    public string questId = "";

    /// <summary>The names of the steps reached, in order.</summary>
    public List<string> activeSteps = [];

    /// <summary>Whether it is then completed.</summary>
    public bool isCompleted;
}
