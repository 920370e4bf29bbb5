/*
 * Gives orders to characters through their state managers. EvtNpcMoveToPlayer orders an approach
 * and can stay open while onUpdate watches the character's state; EvtNpcAttack gives its order and
 * completes at once.
 */
namespace Ostral.Story;

/// <summary>Sends a character towards the player, and may wait until it stands waiting.</summary>
public sealed class EvtNpcMoveToPlayer : CutSceneEvent
{
    private string? gameObjectName;
    private float range;
    private bool waitTilComplete;
    private float speedFactor;
    private GameActorNpc? actorNpc;

    public static EvtNpcMoveToPlayer create(string? name, float range, bool waitTilComplete, float speedFactor) =>
        new()
        {
            gameObjectName = name,
            range = range,
            waitTilComplete = waitTilComplete,
            speedFactor = speedFactor,
        };

    public override void onActivate(CutScene cs)
    {
        actorNpc = findOrReport(gameObjectName)?.getComponent<GameActorNpc>();
        // Without a character or a state manager no order is given, and a waiting event ends on
        // its next update.
        if (actorNpc?.stateMgr is { } states)
        {
            actorNpc.speedFactor = speedFactor;
            // The range is stored before the state is readied, so that it is in place when the
            // approach begins.
            states.setStateData(ActorState.StateId.APPROACH, new ActorStateDataSimple { fData = range });
            states.readyState(ActorState.StateId.APPROACH);
        }
        if (!waitTilComplete)
            setComplete();
    }

    public override void onUpdate(CutScene cs)
    {
        // Waiting also ends when the character is gone, dead, inactive or without a state manager,
        // since it might then never reach WAIT and the cut-scene would hang.
        bool isOnTheWay =
            actorNpc.orNull() is { isDead: false, sceneObject.activeInHierarchy: true, stateMgr: { } states }
            && states.getCurrentStateId() != ActorState.StateId.WAIT;
        if (!isOnTheWay)
            setComplete();
    }
}

/// <summary>Turns a named character, or all with a tag, against the player.</summary>
public sealed class EvtNpcAttack : CutSceneEvent
{
    private string? gameObjectName;
    private bool nameIsTag;

    public static EvtNpcAttack create(string? name, bool nameIsTag) =>
        new() { gameObjectName = name, nameIsTag = nameIsTag };

    public override void onActivate(CutScene cs)
    {
        // Characters without a state manager are passed over, and finding no character simply
        // completes the event.
        foreach (GameActorNpc npc in CutSceneTargets.findAll<GameActorNpc>(gameObjectName, nameIsTag))
            npc.stateMgr?.attackGameActor(player);
        setComplete();
    }
}
