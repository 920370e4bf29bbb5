namespace Ostral.Story;

/// <summary>Sends a character towards the player.</summary>
public sealed class EventNpcMoveToPlayer : CutSceneEventSimple
{
    /// <summary>The name of the character's object.</summary>
    public string? npcName;

    /// <summary>How far from the player it stops, in units.</summary>
    public float range;

    /// <summary>Holds the cut-scene until it arrives or gives up.</summary>
    public bool waitTilComplete;

    /// <summary>The share of its full speed, 0 to 1.</summary>
    public float speedFactor;

    public override CutSceneEvent createEvent() =>
        EvtNpcMoveToPlayer.create(npcName, range, waitTilComplete, speedFactor);
}

/// <summary>Turns characters against the player.</summary>
public sealed class EventNpcAttack : CutSceneEventSimple
{
    /// <summary>The name of the character's object.</summary>
    public string? npcName;

    /// <summary>Reads the name as a tag, to act on all who bear it.</summary>
    public bool nameIsTag;

    public override CutSceneEvent createEvent() => EvtNpcAttack.create(npcName, nameIsTag);
}

/// <summary>Puts characters into a behaviour state.</summary>
public sealed class EventNpcState : CutSceneEventSimple
{
    /// <summary>The name of the character's object.</summary>
    public string? npcName;

    /// <summary>Reads the name as a tag, to act on all who bear it.</summary>
    public bool nameIsTag;

    /// <summary>Switches now rather than at the character's next update.</summary>
    public bool processImmediately;

    /// <summary>The state to enter.</summary>
    public ActorState.StateId stateId = ActorState.StateId.GUARD;

    /// <summary>What that state needs to know.</summary>
    public ActorStateDataSimple? stateData = new();

    public override CutSceneEvent createEvent() =>
        EvtNpcState.create(npcName, nameIsTag, processImmediately, stateId, stateData);
}

/// <summary>Makes the player walk to a point, or stop, without waiting.</summary>
public sealed class EventPlayerMove : CutSceneEventSimple
{
    /// <summary>False stops the walk.</summary>
    public bool autoMoveState = true;

    /// <summary>Where to walk.</summary>
    public Transform? tDestination;

    public override CutSceneEvent createEvent() => EvtPlayerMove.create(autoMoveState, tDestination);
}

/// <summary>Removes characters for good.</summary>
public sealed class EventRemoveActor : CutSceneEventSimple
{
    /// <summary>The name of the character's object.</summary>
    public string? actorObjName = "";

    /// <summary>Reads the name as a tag, to act on all who bear it.</summary>
    public bool nameIsTag;

    public override CutSceneEvent createEvent() => EvtRemoveActor.create(actorObjName, nameIsTag);
}

/// <summary>Turns an actor at once.</summary>
public sealed class EventSetActorFacing : CutSceneEventSimple
{
    /// <summary>The name of the actor's object.</summary>
    public string? actorObjName = CutSceneTargets.PLAYER;

    /// <summary>The new yaw, in degrees.</summary>
    public float angleY;

    public override CutSceneEvent createEvent() => EvtSetActorFacing.create(actorObjName, angleY, false);
}

/// <summary>Sets the health and energy of actors.</summary>
public sealed class EventSetActorHealthAndEnergy : CutSceneEventSimple
{
    /// <summary>The name of the actor's object.</summary>
    public string? actorObjName = CutSceneTargets.PLAYER;

    /// <summary>Reads the name as a tag, to act on all who bear it.</summary>
    public bool nameIsTag;

    /// <summary>Whether health is set.</summary>
    public bool setHealth;

    /// <summary>Percent of the maximum; 0 kills.</summary>
    public float percentHealth;

    /// <summary>Whether energy is set.</summary>
    public bool setEnergy;

    /// <summary>Percent of the maximum.</summary>
    public float percentEnergy;

    public override CutSceneEvent createEvent() =>
        EvtSetActorHealthAndEnergy.create(actorObjName, nameIsTag, setHealth, percentHealth, setEnergy, percentEnergy);
}

/// <summary>Teleports an actor.</summary>
public sealed class EventSetActorPositionAndFacing : CutSceneEventSimple
{
    /// <summary>The name of the actor's object.</summary>
    public string? actorObjName = CutSceneTargets.PLAYER;

    /// <summary>The new position and heading.</summary>
    public Transform? tPos;

    /// <summary>Keeps a character from walking back to where it was heading.</summary>
    public bool updateSeekPosition;

    /// <summary>After moving the player, shows the characters near the new place.</summary>
    public bool updateNearbyNpcs;

    public override CutSceneEvent createEvent() =>
        EvtSetActorPositionAndFacing.create(actorObjName, tPos, updateSeekPosition, updateNearbyNpcs);
}

/// <summary>Names an actor's weapon to show or hide, but changes nothing.</summary>
public sealed class EventToggleWeaponVisible : CutSceneEventSimple
{
    /// <summary>The name of the actor's object.</summary>
    public string? actorName;

    /// <summary>False asks to hide it.</summary>
    public bool showWeapon;

    public override CutSceneEvent createEvent() => EvtToggleWeaponVisible.create(actorName, showWeapon);
}

/// <summary>Hangs an object on an actor's model.</summary>
public sealed class EventAttachModel : CutSceneEventSimple
{
    /// <summary>The object to hang.</summary>
    public Transform? tObject;

    /// <summary>The actor, looked up when the cut-scene begins; empty for the player.</summary>
    public string? actorName;

    /// <summary>Where on the model it hangs.</summary>
    public GameModel.MountPointID mountPoint = GameModel.MountPointID.Primary;

    public override CutSceneEvent createEvent()
    {
        GameActor? actor = Util.isValid(actorName)
            ? findOrReport(actorName)?.getComponent<GameActor>()
            : PlayerDataMgr.instance.mainActor;
        return EvtAttachModel.create(actor, tObject, mountPoint);
    }
}

/// <summary>Lets go of an object.</summary>
public sealed class EventDetachModel : CutSceneEventSimple
{
    /// <summary>The object, which falls if it has a rigid body.</summary>
    public Transform? tObject;

    public override CutSceneEvent createEvent() => EvtDetachModel.create(tObject);
}

/// <summary>Makes spawners spawn, whatever their conditions say.</summary>
public sealed class EventTriggerSpawn : CutSceneEventSimple
{
    /// <summary>The spawners, in order.</summary>
    public List<SpawnNpc?> spawns = [];

    public override CutSceneEvent createEvent() => EvtTriggerSpawn.create(spawns);
}
