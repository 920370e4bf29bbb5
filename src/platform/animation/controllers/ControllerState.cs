namespace Ostral.Platform;

/// <summary>A state of a controller, shared by every animator that uses it.</summary>
internal sealed class ControllerState
{
    public required NameHash name { get; init; }
    public required NameHash path { get; init; }
    public required NameHash fullName { get; init; }
    public required NameHash tag { get; init; }

    /// <summary>Null for a state that shows the rest pose.</summary>
    public required Motion? motion { get; init; }
    public required ClipMotion[] leaves { get; init; }
    public required bool loops { get; init; }

    /// <summary>The parameter that multiplies the state's speed, if any.</summary>
    public required int? speedParameter { get; init; }

    /// <summary>Seconds in which a blend follows a jump of its parameters.</summary>
    public required float smoothing { get; init; }

    /// <summary>Values that parameters have in this state, where the clip has no curve for them.</summary>
    public required Dictionary<int, float> settings { get; init; }

    /// <summary>In order of priority.</summary>
    public List<Transition> transitions { get; } = [];
}
