namespace Ostral.Behaviour;

/// <summary>A state in which the character walks rather than runs.</summary>
public sealed class ActorStateRoam(Func<IEnumerator<Wait>> routine) : ActorState(routine)
{
    public const float WALK_SPEED_FACTOR = 0.4f;

    public override void onEnter(ActorStateMgr actorStateMgr) =>
        actorStateMgr.getActor().speedFactor = WALK_SPEED_FACTOR;

    public override void onLeave(ActorStateMgr actorStateMgr) => actorStateMgr.getActor().speedFactor = 0;
}
