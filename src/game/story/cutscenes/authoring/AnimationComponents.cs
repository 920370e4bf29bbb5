namespace Ostral.Story;

/// <summary>Eases an object without a parent to the pose of another.</summary>
public sealed class EventCreateAnimation : CutSceneEventSimple
{
    /// <summary>Names the clip. A name used before on that object replays the earlier path.</summary>
    public string? animName;

    /// <summary>Seconds that the move takes; the cut-scene does not wait.</summary>
    public float duration = 2;

    /// <summary>The object to move, looked up when the cut-scene begins.</summary>
    public string? objNameToAnimate;

    /// <summary>Where it ends.</summary>
    public SceneObject? objDestination;

    /// <summary>Plays the clip as soon as it is built.</summary>
    public bool autoPlay = true;

    public override CutSceneEvent createEvent() =>
        EvtCreateAnimation.create(animName, duration, findOrReport(objNameToAnimate), objDestination, autoPlay);
}

/// <summary>Carries an object without a parent through timed poses.</summary>
public sealed class EventCreateMultiAnimation : CutSceneEventSimple
{
    /// <summary>Names the clip. A name used before on that object replays the earlier path.</summary>
    public string? animName;

    /// <summary>The object to move, looked up when the cut-scene begins.</summary>
    public string? objNameToAnimate;

    /// <summary>The poses, in order.</summary>
    public List<SceneObject?> objDestination = [];

    /// <summary>For each pose, the seconds from the start at which it is reached.</summary>
    public List<float> objDestinationTime = [];

    /// <summary>Plays the clip as soon as it is built.</summary>
    public bool autoPlay = true;

    /// <summary>Holds the cut-scene until the clip ends.</summary>
    public bool waitTilComplete;

    public override CutSceneEvent createEvent()
    {
        if (objDestinationTime.Count < objDestination.Count)
            Log.warning($"{this} leaves out the destinations that have no time");

        var path = EvtCreateMultiAnimation.create(animName, findOrReport(objNameToAnimate), autoPlay, waitTilComplete);
        foreach ((SceneObject? destination, float time) in objDestination.Zip(objDestinationTime))
            path.addDestKey(destination, time);
        return path;
    }
}

/// <summary>Fades an animator to a state.</summary>
public sealed class EventCrossFade : CutSceneEventSimple
{
    /// <summary>The state to fade to.</summary>
    public string? stateName;

    /// <summary>The name of the object to animate; empty for the player.</summary>
    public string? actorNameToAnimate;

    /// <summary>Used instead of the name when set.</summary>
    public SceneObject? objToAnimate;

    /// <summary>For an actor, uses the animator of its model.</summary>
    public bool useGameModelIfFound = true;

    /// <summary>Seconds before the fade, which the cut-scene does not wait for. Ignored when the object is set.</summary>
    public float delay;

    public override CutSceneEvent createEvent() =>
        objToAnimate.exists()
            ? EvtCrossFade.create(stateName, objToAnimate, useGameModelIfFound)
            : EvtCrossFade.create(stateName, actorNameToAnimate, useGameModelIfFound, delay);
}

/// <summary>Plays a clip of an object's clip player.</summary>
public sealed class EventPlayAnimation : CutSceneEventSimple
{
    /// <summary>The name of the clip.</summary>
    public string? animName;

    /// <summary>The name of the object to animate.</summary>
    public string? actorNameToAnimate;

    /// <summary>Used instead of the name when set.</summary>
    public SceneObject? objToAnimate;

    /// <summary>Holds the cut-scene until the clip ends.</summary>
    public bool waitTilFinished = true;

    /// <summary>The clip player's layer to play it on.</summary>
    public int animLayer = 1;

    /// <summary>1 plays it as made.</summary>
    public float animSpeed = 1;

    /// <summary>What happens at the clip's end.</summary>
    public ClipWrap animWrapMode = ClipWrap.Once;

    /// <summary>For an actor, uses the clip player of its model.</summary>
    public bool useActorModelIfFound;

    public override CutSceneEvent createEvent() =>
        objToAnimate.exists()
            ? EvtPlayAnimation.create(
                animName,
                objToAnimate,
                waitTilFinished,
                animLayer,
                animSpeed,
                animWrapMode,
                useActorModelIfFound
            )
            : EvtPlayAnimation.create(
                animName,
                actorNameToAnimate,
                waitTilFinished,
                animLayer,
                animSpeed,
                animWrapMode,
                useActorModelIfFound
            );
}

/// <summary>Plays an action of an actor, or a state of a prop. With neither name nor spawner, the player acts.</summary>
public sealed class EventPlayAnimatorState : CutSceneEventSimple
{
    /// <summary>The name of the action or the state.</summary>
    public string? animName;

    /// <summary>The actor or prop, looked up when the cut-scene begins.</summary>
    public string? actorNameToAnimate;

    /// <summary>Without a name, the spawner whose character acts.</summary>
    public SpawnNpc? spawnNpcLink;

    public override CutSceneEvent? createEvent()
    {
        if (Util.isValid(actorNameToAnimate))
        {
            if (findOrReport(actorNameToAnimate) is not { } named)
                return null;
            return named.getComponent<GameActor>() is { } actor
                ? EvtPlayAnimatorState.create(actor, animName)
                : EvtPlayAnimatorState.create(named, animName);
        }

        return spawnNpcLink.exists()
            ? EvtPlayAnimatorState.create(spawnNpcLink.sceneObject, animName)
            : EvtPlayAnimatorState.create(PlayerDataMgr.instance.mainActor, animName);
    }
}

/// <summary>Walks an object along a path.</summary>
public sealed class EventTransformMoverAnimator : CutSceneEventSimple
{
    /// <summary>The name of the object.</summary>
    public string? objName;

    /// <summary>The points of the path, in order.</summary>
    public List<Transform?> tDestPos = [];

    /// <summary>Turns towards each point before moving.</summary>
    public bool faceDirFirst;

    /// <summary>Units a second.</summary>
    public float speed;

    /// <summary>The animator parameter that plays the walk.</summary>
    public string? paramMove;

    /// <summary>Holds the cut-scene until it arrives.</summary>
    public bool waitTilFinished;

    public override CutSceneEvent createEvent() =>
        EvtTransformMoverAnimator.create(objName, tDestPos, speed, faceDirFirst, paramMove, waitTilFinished);
}

/// <summary>Shakes an object, without waiting.</summary>
public sealed class EventTransformShaker : CutSceneEventSimple
{
    /// <summary>The name of the object.</summary>
    public string? objName = "MainCamera";

    /// <summary>How many times it shakes.</summary>
    public int numPulses = 3;

    /// <summary>The strength of each shake.</summary>
    public float pulsePower = 0.5f;

    /// <summary>Seconds that each lasts.</summary>
    public float pulseDuration = 1;

    public override CutSceneEvent createEvent() =>
        EvtTransformShaker.create(objName, numPulses, pulsePower, pulseDuration);
}
