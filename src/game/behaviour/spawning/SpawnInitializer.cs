namespace Ostral.Behaviour;

/// <summary>Stands beside a <see cref="SpawnNpc"/> and prepares each character it makes, before that is initialised.</summary>
public class SpawnInitializer : Component
{
    public virtual void onSpawn(GameActorNpc actorNpc) { }
}
