namespace Ostral.Control;

/// <summary>Holds one object for each way of driving the main camera, and switches between them.</summary>
public sealed class CameraMgr
{
    public enum Mode
    {
        None = 0,
        First = 1,
        Third = 2,
        ThirdClose = 3,
        Overview = 4,
        Customize = 5,
        Free = 6,
        Dialog = 7,
        DialogThird = 8,
        Ride = 9,
    }

    public const float CAM_NEAR_FIRST = 0.15f;
    public const float CAM_NEAR_DEFAULT = 0.3f;
    public const float MAX_CAMERA_SHAKE_DISTANCE = 30;

    private readonly Dictionary<Mode, CameraMode> dictMode;

    /// <summary>The camera rig must exist already.</summary>
    public CameraMgr(Camera cam)
    {
        Transform rig =
            SceneObject.find(PlayerInterface.CAMERA_RIG_NAME)?.transform
            ?? throw new InvalidOperationException($"No \"{PlayerInterface.CAMERA_RIG_NAME}\" object");

        instance = this;
        camMain = cam;
        cameraMode = new CameraMode(cam, rig);
        dictMode = new()
        {
            [Mode.None] = cameraMode,
            [Mode.First] = new CameraModeFirst(cam, rig),
            [Mode.Third] = new CameraModeThird(cam, rig),
            [Mode.ThirdClose] = new CameraModeThird(cam, rig),
            [Mode.Free] = new CameraModeFree(cam, rig),
            [Mode.Customize] = new CameraModeCustomize(cam, rig),
            [Mode.Dialog] = new CameraModeDialog(cam, rig),
            [Mode.DialogThird] = new CameraModeDialogThird(cam, rig),
            [Mode.Overview] = new CameraModeOverview(cam, rig),
            [Mode.Ride] = new CameraModeRide(cam, rig, Vector3.Zero),
        };
    }

    public static CameraMgr instance { get; private set; } = null!;

    public Camera camMain { get; }
    public Transform tCamMain => camMain.transform;
    public CameraMode cameraMode { get; private set; }

    /// <summary>Writing another id leaves the active mode and enters that one, without a blend.</summary>
    public Mode cameraModeId
    {
        get;
        set
        {
            if (value == field)
                return;
            if (getCameraModeHandler(value) is not { } next)
            {
                Log.warning($"No camera mode is registered for {value}");
                return;
            }

            cameraMode.onLeave();
            field = value;
            cameraMode = next;
            next.onEnter();
        }
    }

    /// <summary>Takes effect at the next switch to that id.</summary>
    public void setCameraModeHandler(Mode modeId, CameraMode camMode) => dictMode[modeId] = camMode;

    public void removeCameraModeHandler(Mode modeId) => dictMode.Remove(modeId);

    public CameraMode? getCameraModeHandler(Mode modeId) => dictMode.GetValueOrDefault(modeId);

    public void shakeCamera(Vector3 sourcePos, float power, float duration)
    {
        if (power > 0 && duration > 0 && Vector3.Distance(sourcePos, tCamMain.position) <= MAX_CAMERA_SHAKE_DISTANCE)
            cameraMode.shakeCamera(sourcePos, power, duration);
    }

    /// <summary>The world direction of an input whose x is to the camera's right and whose y is to its front.</summary>
    public Vector3 viewToWorld(Vector2 input) => tCamMain.forward * input.Y + tCamMain.right * input.X;
}
