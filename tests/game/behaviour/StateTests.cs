/*
 * Checks how single states run, end and give way to one another. The tests set a default state and
 * any state data first, request a state through readyState, then let time run and look at the
 * current state, position or belongings. WAIT as the default marks the moment a state has finished
 * or given up.
 */
using Ostral.Behaviour;
using static Ostral.Behaviour.ActorState;

namespace Ostral.Game.Tests;

public sealed class StateTests : BehaviourTest
{
    [Theory]
    [InlineData(StateId.ATTACK_RANGED)]
    [InlineData(StateId.PATROL)]
    [InlineData(StateId.LEAD)]
    [InlineData(StateId.JOURNEY)]
    [InlineData(StateId.WORK)]
    [InlineData(StateId.EXIT_WORLD)]
    [InlineData(StateId.USE_ABILITY)]
    [InlineData(StateId.READY_RANGED)]
    public void aStateThatLacksWhatItNeedsGivesWayToTheDefault(StateId state)
    {
        newGame();
        GameActorNpc neighbour = spawn("Neighbour", new(0, 0, 10));
        // Without items, a route or a destination, none of the listed states can do its work. The
        // list is copied first because removing items changes what is being walked through.
        neighbour.inventory.getAllItems().ToList().ForEach(item => neighbour.inventory.removeItemInstance(item));
        ActorStateMgr mind = mindOf(neighbour);
        mind.defaultStateId = StateId.WAIT;

        mind.readyState(state);
        runSeconds(1);

        Assert.Equal(StateId.WAIT, mind.currentStateId);
    }

    [Theory]
    [InlineData(StateId.LEAD, false)]
    [InlineData(StateId.JOURNEY, true)]
    public void aGuideWaitsForThePlayerUnlessToldNotToAndArrives(StateId state, bool goesAlone)
    {
        newGameWith("""<Object name="Well" position="0 0 30" />""");
        GameActorNpc guide = spawn("Neighbour", new(0, 0, 2));
        ActorStateMgr mind = mindOf(guide);
        mind.defaultStateId = StateId.WAIT;
        // The destination is an object's name, and it must be stored before the state is
        // requested.
        mind.getStateDataSimple(state).sData = "Well";
        mind.readyState(state);

        runSeconds(14);
        // The way is 28 units long and the player has stayed at the start: the lone traveller has
        // arrived, while the leader is still held up.
        Assert.Equal(goesAlone, distance(guide, new(0, 0, 30)) < 1);

        // With the player beside the well, the leader has no more reason to wait, and both cases
        // end in the default state.
        teleport(player, new(2, 0, 31));
        runUntil(() => mind.currentStateId == StateId.WAIT);
        Assert.InRange(distance(guide, new(0, 0, 30)), 0, 1);
    }

    [Fact]
    public void aFollowerWalksAfterThePlayerAndCatchesUpFromAfar()
    {
        newGame();
        GameActorNpc follower = spawn("Neighbour", new(0, 0, 15));
        mindOf(follower).readyState(StateId.FOLLOW);
        runUntil(() => distance(follower, default) < 5);

        // Facing 180 the player looks toward negative Z, so Z -25 is 5 units behind. The follower
        // has at least 20 units to cover in 1.1 seconds, which means it is moved there and does
        // not walk.
        teleport(player, new(0, 0, -30), facing: 180);
        runSeconds(1.1f);

        Assert.InRange(distance(follower, new(0, 0, -25)), 0, 1);
    }

    [Fact]
    public void aCorpseHalvesItsGoldOnceAndFadesWhenLooted()
    {
        newGame();
        GameActorNpc brute = spawn("Brute", new(0, 0, 30));
        // The difference brings the gold to exactly 101, an odd sum that shows the rounding: 51
        // remain.
        brute.inventory.modifyGold(101 - brute.inventory.gold);
        brute.applyHealthChange(-1000, null);
        runSeconds(4);
        // A dead character must refuse this request. Entering DEAD a second time would halve the
        // gold again, to about 25.
        mindOf(brute).readyState(StateId.FLEE);
        runSeconds(4);

        Assert.Equal((StateId.DEAD, 51), (mindOf(brute).currentStateId, brute.inventory.gold));
        Assert.Single(SceneObject.findComponents<LootContainer>());
        Assert.DoesNotContain(brute.inventory.getAllItems(), item => item.def.isWeapon());

        // Loot counts as taken only when both gold and items are gone.
        brute.inventory.modifyGold(-51);
        brute.inventory.getAllItems().ToList().ForEach(item => brute.inventory.removeItemInstance(item));
        runUntil(() => !brute.exists());
    }

    [Fact]
    public void theFirstMatchingConfigurationSetsTheStateAndItsData()
    {
        newGame();
        // Neither entry carries a condition, so both match and their order decides: WORK wins over
        // FOLLOW.
        GameActorNpc worker = spawnWith(
            """
            <ActorFriendlyStateMgr />
            <ConditionalStateConfig>
              <stateConfig>
                <Item stateId="WORK">
                  <basicStateData><Item id="WORK"><dataSimple fData="90" /></Item></basicStateData>
                </Item>
                <Item stateId="FOLLOW" />
              </stateConfig>
            </ConditionalStateConfig>
            """,
            new(0, 0, 10),
            "NONE"
        );

        runSeconds(5);

        Assert.Equal(StateId.WORK, mindOf(worker).currentStateId);
        // The 90 in the state's data is a heading in degrees, which points forward along X.
        Assert.InRange(worker.transform.forward.X, 0.99f, 1.01f);
    }
}
