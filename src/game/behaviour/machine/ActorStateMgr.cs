using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>
/// Decides what a non-player character does. Each state is one frame task, its routine. Others never move the character
/// themselves: they hand a state its data and request it, and the switch happens at the machine's next update.
/// </summary>
public abstract partial class ActorStateMgr : GameBehaviour
{
    /// <summary>What the character does when it has nothing better to do. Spawners overwrite it.</summary>
    public StateId defaultStateId = StateId.ROAM;

    /// <summary>How far from home it strolls while roaming, in units; 0 stays in place.</summary>
    public float roamRange;

    /// <summary>How quickly it turns towards a target or heading, per second.</summary>
    public float turnRateMultiplier = 10;

    /// <summary>Shortest and longest burst of attacks, in seconds.</summary>
    public float meleeTimeMin = 2,
        meleeTimeMax = 4;

    /// <summary>Shortest and longest pause after a burst, in seconds.</summary>
    public float meleeIntervalMin = 0.5f,
        meleeIntervalMax = 1;

    /// <summary>Data for its states. Spawners overwrite it.</summary>
    public List<BasicStateData?> basicStateData = [];

    /// <summary>The abilities it may use in a fight, the preferred ones first.</summary>
    public List<UseAbilityInfo?> listCombatAbilityInfo = [];

    private const float UPDATE_INTERVAL = 0.25f;

    private readonly Dictionary<StateId, ActorState> dictStateRoutine = [];
    private readonly HashSet<string> reportedFaults = [];
    private ActorController actorController = null!;
    private CapsuleController cc = null!;

    /// <summary>Handed to the states at initialisation, after <see cref="basicStateData"/>.</summary>
    public List<CustomStateData> listCustomStateData { get; } = [];

    public StateId currentStateId { get; private set; } = StateId.GUARD;

    /// <summary>A switch to <see cref="nextStateId"/> is pending.</summary>
    public bool readyNextState { get; private set; }

    /// <summary>NONE leaves the choice to <see cref="getNextState"/>.</summary>
    public StateId nextStateId { get; private set; }

    /// <summary>Where the character began: the centre of its roaming.</summary>
    public Vector3 homePos { get; private set; }

    public StateWeightInfoMgr? meleeStateWeightInfoMgr { get; protected set; }

    protected static GameActor player => PlayerInterface.instance.currentActor;

    protected GameActor m_actor { get; private set; } = null!;

    protected GameActor? target
    {
        get => m_actor.actorTarget;
        set => m_actor.actorTarget = value;
    }

    public GameActor getActor() => m_actor;

    public ActorController getActorController() => actorController;

    public StateId getCurrentStateId() => currentStateId;

    /// <summary>Picks the state that a character not yet initialised will begin in.</summary>
    public void setCurrentStateId(StateId stateId) => currentStateId = stateId;

    /// <summary>Requests a state, in place of any earlier request.</summary>
    public void readyState(StateId targetStateId) => (nextStateId, readyNextState) = (targetStateId, true);

    /// <summary>Requests a fresh decision, unless a switch is already pending.</summary>
    public void readyState()
    {
        if (!readyNextState)
            readyState(StateId.NONE);
    }

    /// <summary>Performs the pending switch. The new routine's first step runs inside this call.</summary>
    public void processStates()
    {
        if (!readyNextState || dictStateRoutine.Count == 0)
            return;

        stopAllTasks();
        readyNextState = false;
        findState(currentStateId)?.onLeave(this);
        currentStateId = resolveRequest();
        nextStateId = StateId.NONE;
        if (findState(currentStateId) is not { } state)
            return;

        state.timeLastEnter = Time.now;
        state.onEnter(this);
        startTask(state.createRoutine());
    }

    /// <summary>Takes effect when the routine next starts. Lost before initialisation, and for a state without a routine.</summary>
    public void setStateData(StateId stateId, ActorStateData? data) => findState(stateId)?.stateData = data;

    /// <summary>Hands each entry to its state; of two for one state the later wins.</summary>
    public void setStateData(List<BasicStateData?> entries)
    {
        foreach (var entry in entries)
        {
            if (entry is not null)
                setStateData(entry.id, entry.dataSimple);
        }
    }

    public ActorStateData? getStateData(StateId stateId) => findState(stateId)?.stateData;

    /// <summary>The state's simple record. Data that is absent or of another kind is replaced by an empty one.</summary>
    public ActorStateDataSimple getStateDataSimple(StateId stateId)
    {
        var data = getStateData(stateId) as ActorStateDataSimple ?? new ActorStateDataSimple();
        setStateData(stateId, data);
        return data;
    }

    public void playAttackSound() => m_actor.gameModel?.playSound(SoundPoolCombatSource.EventId.ATTACK);

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.THREE)
            return;

        initStateRoutines();
        stand();
        homePos = transform.position;
        readyState(currentStateId);
        prepareCharacter();
    }

    public override void onUpdate() => processStates();

    /// <summary>The answer to a request for a fresh decision.</summary>
    public virtual StateId getNextState() => defaultStateId;

    /// <summary>An attack hit the character, or the player hurt it by other means (the damage is then negative).</summary>
    public virtual void onHit(GameActor? actorSource, int damage) { }

    /// <summary>An order to fight that actor. Only enemies take it.</summary>
    public virtual void attackGameActor(GameActor actor) { }

    public virtual GameActor? findEnemyInRange(float range) => null;

    /// <summary>Asked once a second while guarding, roaming and patrolling; true breaks them off.</summary>
    public virtual bool isEnemyNearby() => false;

    public virtual void callForHelp() { }

    public virtual void onCallForHelp(GameActorNpc srcActorNpc) { }

    protected override void onWake()
    {
        m_actor = require<GameActor>();
        actorController = require<ActorController>();
        cc = require<CapsuleController>();
        GameMgr.registerGameBehaviour(this, UPDATE_INTERVAL);
    }

    protected override void onEnable() => readyState();

    /// <summary>The last step of initialisation: the layer and weapons of this kind of character.</summary>
    protected virtual void prepareCharacter() { }

    protected virtual void initStateRoutines()
    {
        register(StateId.GUARD, guard);
        dictStateRoutine[StateId.ROAM] = new ActorStateRoam(roam);
        dictStateRoutine[StateId.PATROL] = new ActorStateRoam(patrol);
        register(StateId.APPROACH, approach);
        register(StateId.WORK, work);
        register(StateId.WAIT, wait);
        register(StateId.LEAD, lead);
        register(StateId.JOURNEY, journey);
        register(StateId.FOLLOW, follow);
        register(StateId.TAUNT, taunt);
        register(StateId.CLOSE_MELEE, closeMelee);
        register(StateId.ATTACK_MELEE, attackMelee);
        register(StateId.READY_MELEE, readyMelee);
        register(StateId.READY_RANGED, readyRanged);
        register(StateId.DODGE, dodge);
        register(StateId.RETREAT, retreat);
        register(StateId.FLEE, flee);
        register(StateId.DEAD, dead);
        register(StateId.DEAD_REMOVE, deadRemove);
        register(StateId.GREET, greet);
        register(StateId.TALK, talk);
        register(StateId.FORAGE, forage);
        register(StateId.USE_ABILITY, useAbility);
        register(StateId.EXIT_WORLD, exitWorld);

        if (defaultStateId == StateId.NONE)
            defaultStateId = StateId.GUARD;
        initBasicStateData();
    }

    private void initBasicStateData()
    {
        setStateData(basicStateData);
        foreach (var entry in listCustomStateData)
            setStateData(entry.id, entry.data);
    }

    private void register(StateId stateId, Func<IEnumerator<Wait>> routine) =>
        dictStateRoutine[stateId] = new ActorState(routine);

    private ActorState? findState(StateId stateId) => dictStateRoutine.GetValueOrDefault(stateId);

    private StateId resolveRequest()
    {
        var stateId = dictStateRoutine.ContainsKey(nextStateId) ? nextStateId : getNextState();
        if (m_actor.isDead && stateId != StateId.DEAD_REMOVE)
            return StateId.DEAD;
        return dictStateRoutine.ContainsKey(stateId) ? stateId : StateId.NONE;
    }

    private T require<T>()
        where T : Component =>
        getComponent<T>() ?? throw new InvalidOperationException($"{this} needs a {typeof(T).Name} on its object.");

    /// <summary>Ends a routine that lacks what it needs.</summary>
    private void giveUp(string missing)
    {
        reportFault($"state {currentStateId} has no {missing}");
        stand();
        readyState();
    }

    /// <summary>Says it once: a faulty default state is entered again at every update.</summary>
    private void reportFault(string fault)
    {
        if (reportedFaults.Add(fault))
            Log.warning($"{sceneObject.name}: {fault}");
    }
}
