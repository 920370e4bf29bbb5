namespace Ostral.Story;

/// <summary>Switches the camera to a mode.</summary>
public sealed class EventCameraMode : CutSceneEventSimple
{
    /// <summary>The free mode leaves the camera to the other events.</summary>
    public CameraMgr.Mode mode = CameraMgr.Mode.Free;

    public override CutSceneEvent createEvent() => EvtCameraMode.create(mode);
}

/// <summary>Gives the camera back to the player.</summary>
public sealed class EventCameraModeRestore : CutSceneEventSimple
{
    public override CutSceneEvent createEvent() => EvtCameraModeRestore.create();
}

/// <summary>Gives the camera the pose of an object.</summary>
public sealed class EventCameraPosition : CutSceneEventSimple
{
    /// <summary>The name of that object.</summary>
    public string? objPositionName;

    /// <summary>Used when the name finds nothing.</summary>
    public Transform? tPositionFallback;

    public override CutSceneEvent createEvent() => EvtCameraPosition.create(objPositionName, tPositionFallback);
}

/// <summary>Puts the camera in front of an object, looking back at it.</summary>
public sealed class EventCameraLookAtObject : CutSceneEventSimple
{
    /// <summary>The name of that object.</summary>
    public string? objLookAtName;

    /// <summary>Of the camera and its aim above the object's origin, in units.</summary>
    public float height = EvtCameraLookAtObject.DEFAULT_HEIGHT;

    /// <summary>From the object, in units.</summary>
    public float range = EvtCameraLookAtObject.DEFAULT_RANGE;

    public override CutSceneEvent createEvent() => EvtCameraLookAtObject.create(objLookAtName, height, range);
}

/// <summary>Plays a clip on the camera.</summary>
public sealed class EventCameraAnimation : CutSceneEventSimple
{
    /// <summary>The clip, which moves the camera's own transform.</summary>
    public AnimationClip? clip;

    /// <summary>1 plays it as made.</summary>
    public float clipSpeed = 1;

    /// <summary>Holds the cut-scene until the clip ends.</summary>
    public bool waitForFinish;

    public override CutSceneEvent? createEvent()
    {
        if (clip is null)
            return missing("its clip");

        SceneObject camera = CutSceneTargets.mainCamera;
        var clips = camera.getOrAddComponent<ClipPlayer>();
        clips.playAutomatically = false;
        clips.addClip(clip, clip.name);
        return EvtPlayAnimation.create(clip.name, camera, waitForFinish, 0, clipSpeed, ClipWrap.Once, false);
    }
}
