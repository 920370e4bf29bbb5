/*
 * Starts a shipped scene twice for each character: the first game tells where the character stands
 * and faces, the second puts the player 3.5 units in front, looking at it. Holding W must then
 * bring the player closer than 2.5, so anything blocking the way in front of the character makes
 * the test fail.
 */
using Ostral.Behaviour;

namespace Ostral.Game.Tests;

/// <summary>Everyone with something to say can be walked up to, from in front of them, until they can be talked to.</summary>
public sealed class TalkReachTests() : CharacterTest(shipped: true)
{
    private const float TALK_RANGE = 2.5f;

    [Theory]
    [InlineData("harlow_ridge", "Stablemaster")]
    [InlineData("harlow_ridge", "Trainer")]
    [InlineData("harlow_ridge", "Cartographer")]
    [InlineData("harlow_ridge", "Herbalist")]
    [InlineData("harlow_ridge", "Captain")]
    [InlineData("fox_and_grapes", "Innkeeper")]
    [InlineData("fox_and_grapes", "Thief")]
    [InlineData("harlow_shop2", "Smith")]
    public void aPlayerWalkingUpFromTheFrontComesWithinTalkingRange(string scene, string npcId)
    {
        newGame(scene, new(0, 0.1f, 0));
        GameActorNpc npc = findNpc(npcId);
        Vector3 front = npc.transform.position + npc.transform.forward * 3.5f;
        Vector3 toNpc = npc.transform.position - front;
        // Atan2 of X and Z gives the heading from +Z in degrees: a character lying towards +X
        // gives 90. The character is looked up again afterwards, because the one found before
        // belongs to the earlier game.
        newGame(scene, front with { Y = 0.1f }, MathF.Atan2(toNpc.X, toNpc.Z) * 180 / MathF.PI);
        npc = findNpc(npcId);
        input.hold(Key.W);
        runSeconds(3);
        input.release(Key.W);
        runSeconds(0.5f);

        float distance = Vector3.Distance(player.transform.position, npc.transform.position);
        Assert.True(distance < TALK_RANGE, $"{npcId} stays {distance} away, from {front} to {npc.transform.position}");
    }

    /// <summary>
    /// Waits up to 20 seconds for the id to be listed, so callers may ask right after starting a
    /// scene.
    /// </summary>
    private GameActorNpc findNpc(string npcId)
    {
        runUntil(() => GameActorNpc.listAllNpc.Exists(other => other.npcId == npcId), seconds: 20, $"{npcId} is there");
        return GameActorNpc.listAllNpc.Find(other => other.npcId == npcId)!;
    }
}
