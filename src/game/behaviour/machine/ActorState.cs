namespace Ostral.Behaviour;

/// <summary>One registered state of an <see cref="ActorStateMgr"/>: its routine, and the data that the routine reads.</summary>
public class ActorState(Func<IEnumerator<Wait>> routine)
{
    /// <summary>Not every member has a routine; a request for one that has none asks for a fresh decision.</summary>
    public enum StateId
    {
        NONE = 0,
        GUARD = 1,
        ROAM = 2,
        PATROL = 3,
        WORK = 4,
        CRAFT = 5,
        JOURNEY = 6,
        LEAD = 7,
        FOLLOW = 8,
        GREET = 9,
        TALK = 10,
        APPROACH = 11,
        CUSTOM_ACTION1 = 12,
        CUSTOM_ACTION2 = 13,
        READY_MELEE = 14,
        READY_RANGED = 15,
        CHARGE = 16,
        CLOSE_MELEE = 17,
        CLOSE_RANGED = 18,
        ATTACK_MELEE = 19,
        ATTACK_RANGED = 20,
        USE_ABILITY = 21,
        DODGE = 22,
        RETREAT = 23,
        FLEE = 24,
        WAIT = 25,
        FORAGE = 26,
        SLEEP = 27,
        TAUNT = 28,
        EXIT_WORLD = 29,
        DEAD = 30,
        DEAD_REMOVE = 31,
        LAST = 32,
    }

    /// <summary>Scaled time of the last entry.</summary>
    public float timeLastEnter { get; set; }

    /// <summary>Outlasts switches; the routine reads it afresh each time it starts.</summary>
    public ActorStateData? stateData { get; set; }

    public IEnumerator<Wait> createRoutine() => routine();

    public virtual void onEnter(ActorStateMgr actorStateMgr) { }

    public virtual void onLeave(ActorStateMgr actorStateMgr) { }
}
