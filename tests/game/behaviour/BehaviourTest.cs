/*
 * Gives behaviour tests access to a character's state manager, distances over the ground, and
 * characters built around a chosen manager.
 */
using Ostral.Behaviour;

namespace Ostral.Game.Tests;

/// <summary>What the tests of non-player behaviour share.</summary>
public abstract class BehaviourTest : CharacterTest
{
    protected static ActorStateMgr mindOf(GameActor actor) => actor.getComponent<ActorStateMgr>()!;

    /// <summary>
    /// Height is dropped, so a slope or a step does not count.
    /// </summary>
    protected static float distance(GameActor actor, Vector3 point) => (actor.transform.position - point).flat.Length();

    /// <summary>Spawns an armed character with that state manager element.</summary>
    protected GameActorNpc spawnWith(string manager, Vector3 position, string faction = "ENEMY")
    {
        // The number of living entries makes the name, such as Made1 with one character listed; it
        // stays unique while none leaves the list between calls.
        string id = $"Made{GameActorNpc.listAllNpc.Count}";
        writeResource(
            $"npcs/{id}.xml",
            $"""
            <Object layer="Actor">
              <CapsuleController radius="0.25" height="1.8" />
              <GameActorNpc npcId="Brute" defaultModelId="bandit" primaryFaction="{faction}" />
              <ActorControllerDefault />
              {manager}
            </Object>
            """
        );
        return spawn(id, position);
    }
}
