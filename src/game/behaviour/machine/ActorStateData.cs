using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>Tells a state's routine where to go, what to use or how long to wait. Shared by reference.</summary>
[Authored]
public class ActorStateData;

/// <summary>The kind that content writes. What each field means depends on the state.</summary>
[Authored]
public sealed class ActorStateDataSimple : ActorStateData
{
    /// <summary>APPROACH: distance from the player at which to stop. WORK: heading in degrees.</summary>
    public float fData;

    /// <summary>JOURNEY: how far the player may fall behind before the character waits; 0 never waits.</summary>
    public int nData;

    /// <summary>LEAD and JOURNEY: name of the destination object. USE_ABILITY: the talent's id.</summary>
    public string? sData;

    /// <summary>JOURNEY: keeps walking during cut-scenes.</summary>
    public bool bData;

    /// <summary>JOURNEY: the destination when no object has the name.</summary>
    public Component? comp;
}

public sealed class ActorStateDataPos : ActorStateData
{
    /// <summary>EXIT_WORLD: where the character leaves.</summary>
    public Vector3 pos1;
    public Vector3 pos2;
}

public sealed class ActorStateDataComplex : ActorStateData
{
    public float fData;
    public int nData;
    public string? sData;
    public Vector3 pos1;
    public Vector3 pos2;
    public SceneObject? obj1;
    public SceneObject? obj2;
}

/// <summary>Data for one state, as content hands it over.</summary>
[Authored]
public sealed class BasicStateData
{
    /// <summary>The state that gets the data.</summary>
    public StateId id;

    /// <summary>What its routine reads.</summary>
    public ActorStateDataSimple dataSimple = new();
}

/// <summary>Data of any kind for one state, as code hands it over before the machine is initialised.</summary>
public sealed record CustomStateData(StateId id, ActorStateData? data);
