using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

/// <summary>Changes what the character on its object does as the story advances.</summary>
public sealed class ConditionalStateConfig : GameBehaviour
{
    /// <summary>At every game tick, the first entry whose conditions hold is applied.</summary>
    public List<ActorStateConfig?> stateConfig = [];

    private ActorStateMgr? stateMgr;

    public override void onGameInit(InitLevel level)
    {
        if (level != InitLevel.THREE)
            return;

        stateMgr = getComponent<ActorStateMgr>();
        if (stateMgr is null)
        {
            Log.warning($"{this} has no state manager to configure");
            return;
        }
        foreach (var entry in stateConfig)
            entry?.init(stateMgr);
    }

    public override void onGameTick()
    {
        if (!stateMgr.exists() || stateMgr.getActor().isDead)
            return;
        if (stateMgr.currentStateId is not (StateId.GREET or StateId.TALK))
            stateConfig.Find(static entry => entry?.isConditionsMet() == true)?.configure();
    }

    protected override void onWake()
    {
        if (MyGameMgr.getInstance().exists())
            GameMgr.registerGameBehaviour(this);
    }
}
