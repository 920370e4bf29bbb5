namespace Ostral.Control;

/// <summary>Leaves the camera where it is, on the rig or off it.</summary>
public sealed class CameraModeDialog(Camera cam, Transform tCamControl) : CameraMode(cam, tCamControl)
{
    /// <summary>Brings the camera to within a unit of the actor, at its present height, and levels it.</summary>
    public void setDialogTarget(GameActor actor)
    {
        Vector3 atActor = actor.transform.position with { Y = tCam.position.Y };
        tCam.position = atActor + (tCam.position - atActor).normalized;
        tCam.rotation = Quaternion.euler(0, tCam.eulerAngles.Y, 0);
    }
}
