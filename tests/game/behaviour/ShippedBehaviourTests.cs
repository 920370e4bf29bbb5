using Ostral.Actors;
using Ostral.Behaviour;

namespace Ostral.Game.Tests;

public sealed class ShippedBehaviourTests() : GameTest(shipped: true)
{
    [Fact]
    public void theProvingGroundsWatchmanAllyAndWandererGoAboutTheirWork()
    {
        newGame("ProvingGround", new(-4, 0.1f, -38));
        GameActor watchman = find<SpawnNpc>("Watchman").getSpawnedActor()!;
        GameActor ally = SceneObject.findComponent<ActorAllyStateMgr>()!.getActor();

        runUntil(() => ally.actorTarget is not null);
        runUntil(() => watchman.transform.position.X > 9);
        Assert.True(Vector3.Distance(find<SimpleAI>("Wanderer").transform.position, new(0, 0, -12)) > 1);
    }
}
