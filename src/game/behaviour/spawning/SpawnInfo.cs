namespace Ostral.Behaviour;

/// <summary>One spawned character, with what a save needs to bring it back.</summary>
/// <param name="id">Its persistent id.</param>
/// <param name="spawnIndex">Which of the spawner's templates it was made from.</param>
public sealed record SpawnInfo(string id, int spawnIndex, GameActorNpc npc)
{
    public bool isRegistered => GameMgr.findPersistentById(id) is not null;

    /// <summary>Whether a save brings it back. A body that is fading away has lost its own record to the same save.</summary>
    public bool isSaved => isRegistered && !npc.isBodyRemoved;
}
