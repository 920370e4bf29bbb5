namespace Ostral.Platform;

/// <summary>The states, transitions and parameters that animators share: a ".controller" file (docs/animation.md).</summary>
public sealed class AnimatorController : Asset
{
    /// <summary>What every state's full name begins with.</summary>
    internal const string LAYER_PREFIX = "Base Layer.";

    private readonly Dictionary<NameHash, ControllerState> statesByName = [];
    private readonly Dictionary<NameHash, int> parameterIndices = [];

    internal AnimatorController() { }

    /// <summary>The files that it was read from, its bases first.</summary>
    internal ControllerSource[] sources { get; init; } = [];
    internal TargetTable targets { get; } = new();
    internal List<(NameHash name, float initial)> parameters { get; } = [];
    internal ControllerState defaultState { get; set; } = null!;

    /// <summary>The parameters that some state or clip writes.</summary>
    internal int[] drivenParameters { get; private set; } = [];

    /// <summary>The most clips that one state blends.</summary>
    internal int maxLeaves { get; private set; }

    internal ControllerState? findState(NameHash state) => statesByName.GetValueOrDefault(state);

    internal int? findParameter(NameHash parameter) =>
        parameterIndices.TryGetValue(parameter, out int index) ? index : null;

    internal void setParameter(NameHash parameter, float initial)
    {
        if (parameterIndices.TryAdd(parameter, parameters.Count))
            parameters.Add(default);
        parameters[parameterIndices[parameter]] = (parameter, initial);
    }

    /// <summary>A short name that two states share means the one outside any sub-machine, or else the first.</summary>
    internal void addState(ControllerState state)
    {
        statesByName[state.fullName] = statesByName[state.path] = state;
        statesByName.TryAdd(state.name, state);
        maxLeaves = Math.Max(maxLeaves, state.leaves.Length);

        IEnumerable<int> curved = state
            .leaves.SelectMany(leaf => leaf.clip.parameterCurves.Keys)
            .Select(findParameter)
            .OfType<int>();
        drivenParameters = [.. drivenParameters.Union(state.settings.Keys).Union(curved)];
    }
}
