using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>A state that a character takes while some conditions of the story hold.</summary>
[Authored]
public sealed class ActorStateConfig
{
    /// <summary>All must hold; with none the entry always applies.</summary>
    public List<ConditionDef?> conditions = [];

    /// <summary>The state to put the character in.</summary>
    public StateId stateId = StateId.GUARD;

    /// <summary>Handed to the states first.</summary>
    public List<BasicStateData?> basicStateData = [];

    /// <summary>When false, the entry waits until the player has not been hit for five seconds.</summary>
    public bool overrideCombat = true;

    private const float PEACE_SECONDS = 5;

    private ConditionalDataDef condDataDef = null!;
    private ActorStateMgr stateMgr = null!;

    public void init(ActorStateMgr manager)
    {
        stateMgr = manager;
        condDataDef = ConditionalDataDef.from(conditions);
    }

    public bool isConditionsMet() =>
        (overrideCombat || PlayerInterface.instance.currentActor.timeSinceHit() > PEACE_SECONDS)
        && condDataDef.isConditionsMet();

    public void configure()
    {
        stateMgr.setStateData(basicStateData);
        if (stateMgr.currentStateId != stateId)
            stateMgr.readyState(stateId);
    }
}
