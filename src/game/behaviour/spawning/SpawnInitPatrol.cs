using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>Gives each spawned character a route. The spawner's states must still ask for PATROL.</summary>
public sealed class SpawnInitPatrol : SpawnInitializer
{
    /// <summary>The route, its gait and its rests.</summary>
    public ActorStateDataPatrol patrol = new();

    public override void onSpawn(GameActorNpc actorNpc) =>
        actorNpc.getComponent<ActorStateMgr>()?.listCustomStateData.Add(new CustomStateData(StateId.PATROL, patrol));
}
