using Ostral.Actors;
using Ostral.Behaviour;

namespace Ostral.Game.Tests;

public sealed class ShippedBehaviourTests() : GameTest(shipped: true)
{
    [Fact]
    public void theProvingGroundsWatchmanPatrolsAndItsAllyFightsTheDen()
    {
        newGame("ProvingGround", new(-4, 0.1f, -38));
        GameActor watchman = find<SpawnNpc>("Watchman").getSpawnedActor()!;
        GameActor ally = SceneObject.findComponent<ActorAllyStateMgr>()!.getActor();

        runUntil(() => ally.actorTarget is not null);
        runUntil(() => watchman.transform.position.X > 9);
    }
}
