using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>Makes characters from templates, and remembers them so that a loaded game has the same ones.</summary>
public abstract class Spawner : GameBehaviourPersistent
{
    /// <summary>Character templates, each with a state manager; every spawn picks one at random.</summary>
    public List<SceneObject?> spawns = [];

    /// <summary>All must hold for a spawn.</summary>
    public List<ConditionDef?> spawnConditions = [];

    /// <summary>The state that a new character begins in.</summary>
    public StateId startingStateId = StateId.GUARD;

    /// <summary>Replaces the template's default state.</summary>
    public StateId defaultStateId = StateId.GUARD;

    /// <summary>Replaces the template's state data.</summary>
    public List<BasicStateData?> basicStateData = [];

    protected static GameActor player => PlayerInterface.instance.currentActor;

    protected ConditionalDataDef condDataDef { get; private set; } = null!;

    /// <summary>Makes a character from the template at that index; without an id it is a new one.</summary>
    public abstract void createSpawn(string? id, int index);

    protected override void onWake()
    {
        condDataDef = ConditionalDataDef.from(spawnConditions);
        if (!MyGameMgr.getInstance().exists())
            return;
        GameMgr.registerGameBehaviour(this);
        if (MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY)
            return;

        // Leaving the scene marks the table to be dropped, and travel can lead back here before any save has done so.
        var table = getDataTable();
        table.persistent = true;
        restoreSpawns(table);
    }

    protected abstract void restoreSpawns(DataTable table);

    /// <summary>The id of a new character whose definition is not unique.</summary>
    protected virtual string createCommonId(GameActorNpc npc) => npc.createRandomID();

    protected void createRandomSpawn() => createSpawn(null, Rng.range(0, spawns.Count));

    /// <summary>Null, with a developer line, when the template is not a character that can behave.</summary>
    protected SpawnInfo? instantiateCharacter(SceneObject template, Vector3 position, string? id, int index)
    {
        if (template.getComponent<GameActorNpc>() is null || template.getComponent<ActorStateMgr>() is null)
        {
            Log.warning($"create spawn failed, template lacks a character or a state manager: {template.name}");
            return null;
        }

        var character = template.instantiate(position, transform.rotation);
        character.name = template.name;

        // The character takes up its definition only when it is initialised.
        var npc = character.getComponent<GameActorNpc>()!;
        npc.ID =
            id ?? (NpcDefMgr.getNpcDef(npc.npcId) is { isUnique: true } ? npc.getUniqueNpcId() : createCommonId(npc));

        var stateMgr = character.getComponent<ActorStateMgr>()!;
        stateMgr.defaultStateId = defaultStateId;
        stateMgr.basicStateData = basicStateData;
        stateMgr.setCurrentStateId(startingStateId);
        return new SpawnInfo(npc.ID, index, npc);
    }

    protected void dropRecord()
    {
        var table = getDataTable();
        table.persistent = false;
        table.clear();
    }
}
