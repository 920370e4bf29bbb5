/*
 * Checks which targets and states the state managers choose for enemies, companions and animals.
 * Each test places characters at measured distances from the player, who starts at the origin,
 * then lets time run or calls the manager directly. Characters spawned with thinks: false serve as
 * passive obstacles or victims.
 */
using static Ostral.Behaviour.ActorState;

namespace Ostral.Game.Tests;

public sealed class ManagerTests : BehaviourTest
{
    /// <summary>
    /// The rows change one thing at a time: 8 units is near enough and 12 is not, sneaking hides
    /// the player even at 8, and the Thalos manager does not pick a target by nearness.
    /// </summary>
    [Theory]
    [InlineData("ActorMeleeEnemyStateMgr", 8, false, true)]
    [InlineData("ActorMeleeEnemyStateMgr", 12, false, false)]
    [InlineData("ActorMeleeEnemyStateMgr", 8, true, false)]
    [InlineData("ActorRangedEnemyStateMgr", 8, false, true)]
    [InlineData("ActorThalosStateMgr", 8, false, false)]
    public void anEnemyNoticesANearPlayerWhoIsNotSneaking(string manager, float away, bool sneaks, bool notices)
    {
        newGame();
        player.isSneaking = sneaks;
        GameActorNpc enemy = spawnWith($"<{manager} />", new(0, 0, away));

        runSeconds(2);

        Assert.Equal(notices, enemy.actorTarget == player);
    }

    [Fact]
    public void aCallForHelpReachesNeighboursAndTheLeashEndsTheChase()
    {
        newGame();
        GameActorNpc caller = spawn("Brute", new(0, 0, 16));
        GameActorNpc near = spawn("Brute", new(0, 0, 22));
        GameActorNpc far = spawn("Brute", new(0, 0, 36));

        mindOf(caller).onHit(player, 1);
        // No time has passed since the hit, so the call spreads within onHit itself. The neighbour
        // 6 units from the caller answers, the one 20 units away does not.
        Assert.Equal([player, player, null], new[] { caller, near, far }.Select(npc => npc.actorTarget));

        // This puts the player over 60 units from both pursuers, who must then give up their
        // target.
        teleport(player, new(-35, 0, -35));
        runUntil(() => caller.actorTarget is null && near.actorTarget is null);
    }

    [Fact]
    public void anEnemyClosesInAndTakesTheFreeFlank()
    {
        newGame();
        spawn("Neighbour", new(2, 0, 0), thinks: false);
        GameActorNpc brute = spawn("Brute", new(0, 0, 8));

        // The neighbour stands at X 2 beside the player, so the place offered is the opposite one
        // at X -2.
        Assert.Equal(new Vector3(-2, 0, 0), mindOf(brute).getBaseAttackPosition(player).flat);
        runUntil(() => player.currentHealth < player.getMaxHealth());
    }

    [Fact]
    public void aFaultyAbilityIsPassedOver()
    {
        newGame();
        // One entry lacks an id and the other names an unknown ability. A chance of 100 and no
        // interval rule out luck and waiting as reasons for skipping them, so the plain melee
        // state is left.
        GameActorNpc enemy = spawnWith(
            """
            <ActorMeleeEnemyStateMgr>
              <listCombatAbilityInfo>
                <Item percentChance="100" interval="0" />
                <Item abilityId="Unknown" abilityRank="0" percentChance="100" interval="0" />
              </listCombatAbilityInfo>
            </ActorMeleeEnemyStateMgr>
            """,
            new(0, 0, 20)
        );

        Assert.Equal(StateId.CLOSE_MELEE, mindOf(enemy).selectCombatState());
    }

    [Theory]
    [InlineData("<ActorAllyStateMgr />")]
    [InlineData("""<ActorPetStateMgr aidPlayerInCombat="true" autoEquipWeapon="true" />""")]
    public void aCompanionWoundsThePlayersFoe(string manager)
    {
        newGame();
        GameActorNpc foe = spawn("Brute", new(0, 0, 8), thinks: false);
        spawnWith(manager, new(3, 0, 0), "PLAYER");
        player.actorTarget = foe;

        runUntil(() => foe.currentHealth < foe.getMaxHealth());
    }

    [Fact]
    public void aDisarmedEnemyFleesFromThePlayer()
    {
        newGame();
        GameActorNpc brute = spawn("Brute", new(0, 0, 5));
        // The weapon must be gone before the hit, since the hit makes the brute choose between
        // fighting and fleeing.
        brute.inventory.clearItems();

        mindOf(brute).onHit(player, 1);

        runUntil(() => mindOf(brute).currentStateId == StateId.FLEE, seconds: 1);
        runUntil(() => distance(brute, player.transform.position) > 12, seconds: 10);
        Assert.Equal(player.getMaxHealth(), player.currentHealth);
    }

    [Fact]
    public void anAnimalRunsFromThePlayer()
    {
        newGame();
        GameActorNpc animal = spawnWith("<ActorAnimalStateMgr />", new(0, 0, 4), "NONE");

        // The default vector is the origin, where the player stands; no blow is needed to start
        // the flight.
        runUntil(() => distance(animal, default) > 10);
    }
}
