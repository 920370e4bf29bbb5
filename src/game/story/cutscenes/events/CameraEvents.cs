namespace Ostral.Story;

// The events that place the camera do so once, so they only last while it is in the free mode.

/// <summary>Switches the camera to a mode.</summary>
public sealed class EvtCameraMode : CutSceneEvent
{
    private CameraMgr.Mode camMode = CameraMgr.Mode.None;

    public static EvtCameraMode create(CameraMgr.Mode camMode) => new() { camMode = camMode };

    public override void onActivate(CutScene cs)
    {
        CameraMgr.instance.cameraModeId = camMode;
        setComplete();
    }
}

/// <summary>Returns the camera to the mode of normal play, without smoothing.</summary>
public sealed class EvtCameraModeRestore : CutSceneEvent
{
    public static EvtCameraModeRestore create() => new();

    public override void onActivate(CutScene cs)
    {
        CutSceneTargets.returnCamera();
        setComplete();
    }
}

/// <summary>Gives the camera the pose of a named object or, failing that, of a transform.</summary>
public sealed class EvtCameraPosition : CutSceneEvent
{
    private string? objName;
    private Transform? t;

    public static EvtCameraPosition create(string? objName, Transform? t = null) => new() { objName = objName, t = t };

    public override void onActivate(CutScene cs)
    {
        if ((CutSceneTargets.find(objName)?.transform ?? t.orNull()) is { } source)
            CutSceneTargets.placeCamera(source.position, source.rotation);
        else
            reportMissing($"the object \"{objName}\"");
        setComplete();
    }
}

/// <summary>Puts the camera in front of a named object, looking back at it.</summary>
public sealed class EvtCameraLookAtObject : CutSceneEvent
{
    public const float DEFAULT_HEIGHT = 1.5f;
    public const float DEFAULT_RANGE = 3;

    private string? objName;
    private float height = DEFAULT_HEIGHT;
    private float range = DEFAULT_RANGE;

    public static EvtCameraLookAtObject create(string? objName, float height, float range) =>
        new()
        {
            objName = objName,
            height = height,
            range = range,
        };

    public override void onActivate(CutScene cs)
    {
        if (findOrReport(objName)?.transform is { } subject)
        {
            Vector3 target = subject.position + Vector3.up * height;
            CutSceneTargets.aimCamera(target + subject.forward * range, target);
        }
        setComplete();
    }
}

/// <summary>Looks at an actor from a world direction, whose length scales the range.</summary>
public sealed class EvtCameraLookAtActor : CutSceneEvent
{
    private Actor? actor;
    private Vector3 dirFromActor;
    private float height = EvtCameraLookAtObject.DEFAULT_HEIGHT;
    private float range = EvtCameraLookAtObject.DEFAULT_RANGE;

    public static EvtCameraLookAtActor create(Actor? actor, Vector3 dirFromActor, float height, float range) =>
        new()
        {
            actor = actor,
            dirFromActor = dirFromActor,
            height = height,
            range = range,
        };

    public override void onActivate(CutScene cs)
    {
        if (actor.exists())
        {
            Vector3 target = actor.transform.position + Vector3.up * height;
            CutSceneTargets.aimCamera(target + dirFromActor * range, target);
        }
        else
            reportMissing("its actor");
        setComplete();
    }
}

/// <summary>Puts the camera at one named object, looking at another.</summary>
public sealed class EvtCameraPositionAndLookAt : CutSceneEvent
{
    private string? objNamePos;
    private string? objNameLookAt;

    public static EvtCameraPositionAndLookAt create(string? objNamePos, string? objNameLookAt) =>
        new() { objNamePos = objNamePos, objNameLookAt = objNameLookAt };

    public override void onActivate(CutScene cs)
    {
        Transform camera = CutSceneTargets.mainCamera.transform;
        if (findOrReport(objNamePos) is { } place)
            camera.position = place.transform.position;
        if (findOrReport(objNameLookAt) is { } subject)
            CutSceneTargets.aimCamera(camera.position, subject.transform.position);
        setComplete();
    }
}
