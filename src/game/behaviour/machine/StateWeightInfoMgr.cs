using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <param name="minInterval">Least seconds between two entries into the state.</param>
public readonly record struct StateWeightInfo(StateId stateId, int weight, float minInterval = 0);

/// <summary>A table of states with their relative weights.</summary>
public sealed class StateWeightInfoMgr(params IEnumerable<StateWeightInfo> candidates)
{
    public IReadOnlyList<StateWeightInfo> entries { get; } = [.. candidates.Where(entry => entry.weight > 0)];
}
