namespace Ostral.Story;

/// <summary>Starts or stops the player's automatic walk, without waiting for the arrival.</summary>
public sealed class EvtPlayerMove : CutSceneEvent
{
    private bool autoMoveState;
    private Transform? tDestination;

    public static EvtPlayerMove create(bool autoMoveState, Transform? tDestination) =>
        new() { autoMoveState = autoMoveState, tDestination = tDestination };

    public override void onActivate(CutScene cs)
    {
        if (!autoMoveState)
            PlayerInterface.instance.clearAutoMove();
        else if (tDestination.exists())
            PlayerInterface.instance.processAutoMoveToPosition(tDestination.position);
        else
            reportMissing("its destination");
        setComplete();
    }
}

/// <summary>Turns an actor to a heading.</summary>
public sealed class EvtSetActorFacing : CutSceneEvent
{
    private string? actorObjName;
    private float angleY;

    /// <param name="lerp">Makes no difference: the actor always turns at once.</param>
    public static EvtSetActorFacing create(string? actorObjName, float angleY, bool lerp) =>
        new() { actorObjName = actorObjName, angleY = angleY };

    public override void onActivate(CutScene cs)
    {
        findOrReport(actorObjName)
            ?.getComponent<GameActor>()
            ?.transform.rotation = Quaternion.euler(new Vector3(0, angleY, 0));
        setComplete();
    }
}

/// <summary>Stands an actor on the ground at a marker, upright and facing its way.</summary>
public sealed class EvtSetActorPositionAndFacing : CutSceneEvent
{
    private string? actorObjName;
    private Transform? tPos;
    private bool updateSeekPosition;
    private bool updateNearbyNpcs;

    /// <param name="actorObjName">Empty means the player.</param>
    /// <param name="updateSeekPosition">Keeps a non-player character from walking back to where it was going.</param>
    /// <param name="updateNearbyNpcs">Shows the characters round the player's new place before the cut-scene ends.</param>
    public static EvtSetActorPositionAndFacing create(
        string? actorObjName,
        Transform? tPos,
        bool updateSeekPosition = false,
        bool updateNearbyNpcs = false
    ) =>
        new()
        {
            actorObjName = actorObjName,
            tPos = tPos,
            updateSeekPosition = updateSeekPosition,
            updateNearbyNpcs = updateNearbyNpcs,
        };

    public override void onActivate(CutScene cs)
    {
        SceneObject? target = Util.isValid(actorObjName) ? findOrReport(actorObjName) : CutSceneTargets.playerObject;
        if (!tPos.exists())
            reportMissing("its position");
        else if (target?.getComponent<GameActor>() is { } actor)
        {
            Quaternion heading = Quaternion.euler(new Vector3(0, tPos.eulerAngles.Y, 0));
            if (actor.isPlayer())
                placePlayer(actor, tPos.position, heading);
            else
                placeOther(actor, tPos.position, heading);
        }
        setComplete();
    }

    private void placePlayer(GameActor actor, Vector3 position, Quaternion heading)
    {
        actor.setWorldPositionAndRotation(position, heading);
        actor.placeMyselfOnGround();
        if (updateNearbyNpcs)
            MyGameMgr.getInstance().updateNearbyNpcs(forceUpdate: true);
    }

    private void placeOther(GameActor actor, Vector3 position, Quaternion heading)
    {
        actor.transform.position = position;
        actor.transform.rotation = heading;
        actor.placeMyselfOnGround();
        if (!updateSeekPosition)
            return;

        if (actor.stateMgr?.getActorController() is { } controller)
        {
            controller.seekPos = actor.transform.position;
            controller.resetPathTimer();
        }
        else
            reportMissing($"the state machine of {actor.sceneObject.name}");
    }
}
