using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>Owns one character: brings it when its hours begin and sends it out of the world when they end.</summary>
public sealed class SpawnNpc : Spawner
{
    /// <summary>When set, the way into the zone decides the template.</summary>
    public ZoneData.ZoneTag zoneData = ZoneData.ZoneTag.NONE;

    /// <summary>Spawns only when a cut-scene or a switch fires it.</summary>
    public bool isScriptTriggeredOnly;

    /// <summary>The character keeps its id and its state across scene changes.</summary>
    public bool isGlobalNpc;

    /// <summary>The hours in which the character is present.</summary>
    public TimeWindow timeWindow = new();

    /// <summary>Game ticks before a character that is gone comes back. Negative: never with a window of 0 to 0, else at once.</summary>
    public int respawnTicks = -1;

    private const string PROP_SPAWN_ID = "SpawnID";
    private const string PROP_PREFAB_INDEX = "PrefabIndex";
    private const string PROP_TICK_SPAWNED = "TickSpawned";
    private const int NEVER = -1;

    /// <summary>A character does not set out to leave while the player is closer than this.</summary>
    private const float LINGER_RANGE = 15;

    private SpawnInfo? spawnInfo;

    /// <summary>The last game tick at which the character existed.</summary>
    private int tickSpawned = NEVER;

    public bool isSpawned => getSpawnedActor() is not null;

    private bool mayRespawn =>
        tickSpawned < 0 || (respawnTicks < 0 ? !timeWindow.isUnset : MyGameMgr.gameTick - tickSpawned >= respawnTicks);

    public GameActor? getSpawnedActor() => spawnInfo?.npc.orNull();

    /// <summary>A script's trigger overrides the conditions, but not the respawn rule or the hours.</summary>
    public void checkSpawn(bool isScriptTrigger)
    {
        if (isSpawned)
            return;
        bool isWanted = isScriptTrigger || (!isScriptTriggeredOnly && condDataDef.isConditionsMet());
        if (isWanted && mayRespawn && timeWindow.isActive())
            createRandomSpawn();
    }

    public override void createSpawn(string? id, int index)
    {
        if (index < 0)
            Log.warning($"create spawn failed, index does not exist: {index}");
        if (spawns.ElementAtOrDefault(index) is not { } template)
            return;
        if (instantiateCharacter(template, transform.position, id, index) is not { } spawn)
            return;

        spawn.npc.isGlobalNpc = isGlobalNpc;
        getComponent<SpawnInitializer>()?.onSpawn(spawn.npc);
        spawnInfo = spawn;
    }

    public override void onGameTick()
    {
        if (getSpawnedActor() is { } actor)
        {
            tickSpawned = MyGameMgr.gameTick;
            if (!timeWindow.isActive() && !actor.isInRangePosition(player.transform.position, LINGER_RANGE))
                sendAway(actor);
        }
        else if (timeWindow.isActive())
            checkSpawn(isScriptTrigger: false);
    }

    public override void onGameSave()
    {
        var present = spawnInfo is { isSaved: true } ? spawnInfo : null;
        var table = getDataTable();
        table.setString(PROP_SPAWN_ID, present?.id ?? "");
        table.setInt(PROP_PREFAB_INDEX, present?.spawnIndex ?? 0);
        table.setInt(PROP_TICK_SPAWNED, tickSpawned);
    }

    public override void onSceneChange()
    {
        if (isGlobalNpc)
            getDataTable().persistent = true;
        else
            dropRecord();
    }

    protected override string createCommonId(GameActorNpc npc) =>
        isGlobalNpc ? $"NpcGlobal_{ID}" : base.createCommonId(npc);

    protected override void restoreSpawns(DataTable table)
    {
        if (zoneData != ZoneData.ZoneTag.NONE)
            ZoneData.configZoneData(this);

        string? savedId = table.getString(PROP_SPAWN_ID, "");
        tickSpawned = table.getInt(PROP_TICK_SPAWNED, NEVER);
        if (Util.isValid(savedId))
            createSpawn(savedId, table.getInt(PROP_PREFAB_INDEX, 0));
        else
            checkSpawn(isScriptTrigger: false);
    }

    private void sendAway(GameActor actor)
    {
        if (actor.stateMgr is not { defaultStateId: not StateId.EXIT_WORLD } stateMgr)
            return;
        var exit = timeWindow.tExit.orNull() ?? transform;
        stateMgr.setStateData(StateId.EXIT_WORLD, new ActorStateDataPos { pos1 = exit.position });
        stateMgr.defaultStateId = StateId.EXIT_WORLD;
        stateMgr.readyState(StateId.EXIT_WORLD);
    }
}
