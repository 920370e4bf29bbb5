/*
 * Checks how spawners fill, refill and restore their characters across saving and loading. The
 * tests build small scenes, let the spawner work, then remove or kill a character or load a save,
 * and compare the ids in the list of characters. An id that survives loading shows the same
 * character, a new id a fresh one.
 */
using Ostral.Behaviour;

namespace Ostral.Game.Tests;

public sealed class SpawnTests : BehaviourTest
{
    private static string[] ids => [.. GameActorNpc.listAllNpc.Select(npc => npc.ID)];

    [Fact]
    public void anAreaFillsUpKeepsItsCharactersAcrossLoadingAndRefillsOnTime()
    {
        newGameWith(
            """
            <Object name="A" position="20 0 20" />
            <Object name="B" position="25 0 20" />
            <Object name="Camp" position="20 0 25">
              <SpawnArea spawns="npcs/Brute" tSpawnPositions="#A, #B" maxActiveSpawns="2" spawnIntervalSeconds="8" />
            </Object>
            """
        );
        runSeconds(8);
        string[] before = ids;
        Assert.Equal(2, before.Length);

        save();
        load();
        Assert.Equal(before, ids);

        runSeconds(2.5f);
        GameActorNpc.listAllNpc[0].removeFromWorld();
        runSeconds(4);
        // Four seconds after the removal the interval of 8 has not passed; the 7 added below make
        // 11, enough for a replacement.
        Assert.Single(ids);
        runSeconds(7);
        Assert.Equal(2, ids.Length);
    }

    [Fact]
    public void aDamagedCountRestoresOnlyTheSavedCharacters()
    {
        newGameWith(
            """
            <Object name="A" position="20 0 20" />
            <Object name="Camp"><SpawnArea spawns="npcs/Brute" tSpawnPositions="#A" /></Object>
            """
        );
        runUntil(() => ids.Length == 1);
        SpawnArea area = find<SpawnArea>("Camp");
        // The area writes its data now so that the count can be altered, and it is unregistered
        // below so that save() does not have it write the true count over the 5.
        area.onGameSave();
        area.getDataTable().setInt(SpawnArea.PROP_SPAWN_COUNT, 5);
        GameMgr.unregisterGameBehaviour(area);
        save();

        load();

        Assert.Single(ids);
    }

    /// <summary>
    /// With -1 the character never returns. With 3 it is still absent 2.5 seconds after its removal
    /// and back after 8.5.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(3, true)]
    public void aScheduledCharacterSurvivesLoadingAndReturnsByItsRule(int respawnTicks, bool returns)
    {
        newGameWith(
            $"""<Object position="0 0 20"><SpawnNpc spawns="npcs/Brute" respawnTicks="{respawnTicks}" /></Object>"""
        );
        string id = Assert.Single(ids);
        save();
        load();
        Assert.Equal([id], ids);

        runSeconds(2.5f);
        GameActorNpc.listAllNpc[0].removeFromWorld();
        runSeconds(2.5f);
        Assert.Empty(ids);
        runSeconds(6);
        Assert.Equal(returns, ids.Length == 1);
    }

    private const string SPAWNER = """<SpawnNpc spawns="npcs/Brute" />""";
    /// <summary>
    /// The area refers to #A, so a scene that uses it must contain an object of that name.
    /// </summary>
    private const string AREA = """<SpawnArea spawns="npcs/Brute" tSpawnPositions="#A" />""";

    /// <summary>An area makes a new character after loading, but the killed one never comes back.</summary>
    [Theory]
    [InlineData(SPAWNER, false, false)]
    [InlineData(SPAWNER, true, false)]
    [InlineData(SPAWNER, true, true)]
    [InlineData(AREA, true, false)]
    public void aCharacterKilledBeforeTheSaveIsNotAliveAfterLoading(string spawner, bool isLooted, bool isGone)
    {
        newGameWith($"""<Object name="A" position="0 0 20" /><Object position="0 0 20">{spawner}</Object>""");
        runUntil(() => ids.Length == 1);
        GameActorNpc brute = GameActorNpc.listAllNpc[0];
        brute.applyHealthChange(-100, player);
        runSeconds(4);
        if (isLooted)
        {
            brute.inventory.clear();
            // An emptied corpse takes a while to be removed, and saving before the flag is set
            // would test the case of a corpse still lying there.
            runUntil(() => brute.getDataTable().getBool("DeadRemoved"));
        }
        if (isGone)
            runUntil(() => GameMgr.findPersistentById(brute.ID) is null);
        save();

        load();
        runSeconds(3);

        // The id is compared because an area may already have made another brute. An unlooted one
        // must come back exactly once, and dead.
        var same = GameActorNpc.listAllNpc.Where(npc => npc.ID == brute.ID).ToList();
        Assert.Equal(isLooted ? 0 : 1, same.Count);
        Assert.All(same, npc => Assert.True(npc.isDead));
    }

    [Fact]
    public void aWatchmanWalksHisRoundAndLeavesWhenHisHoursEnd()
    {
        newGameWith(
            """
            <Object name="A" position="0 0 20" />
            <Object name="B" position="5 0 20" />
            <Object name="Watch" position="0 0 20">
              <SpawnNpc spawns="npcs/Neighbour" startingStateId="PATROL" defaultStateId="PATROL" />
              <SpawnInitPatrol><patrol tRoutePoints="#A, #B" delayAtEnd="1" /></SpawnInitPatrol>
            </Object>
            """
        );
        SpawnNpc spawner = find<SpawnNpc>("Watch");
        GameActor watchman = spawner.getSpawnedActor()!;
        // He starts at A, so B has to be reached first for the return to prove a round.
        runUntil(() => distance(watchman, new(5, 0, 20)) < 1);
        runUntil(() => distance(watchman, new(0, 0, 20)) < 1);

        // Thirty ticks make an hour. At tick 600 it is hour 20, and 20 + 6 wraps to 2, so the
        // window from 2 to 3 excludes the present hour and the spawner must withdraw him.
        int later = (MyGameMgr.gameTick / 30 + 6) % 24;
        spawner.timeWindow = new() { startHour = later, endHour = (later + 1) % 24 };

        runUntil(() => !spawner.isSpawned);
    }
}
