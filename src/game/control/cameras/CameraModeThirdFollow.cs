namespace Ostral.Control;

/// <summary>Watches the player from where it is, and moves only when the distance is wrong. No id has it by default.</summary>
public sealed class CameraModeThirdFollow(Camera cam, Transform tCamControl) : CameraMode(cam, tCamControl)
{
    private const float HEAD_HEIGHT = 1.7f;

    public override void onEnter() => detachFromRig();

    public override void update()
    {
        slerpLookAtPlayer();
        Vector3 head = player.transform.position + Vector3.up * HEAD_HEIGHT;
        float distance = Vector3.Distance(tCam.position, head);
        if (distance > control.targetCameraDistance || distance < control.targetCameraDistance / 2)
            tCam.position = tCam.position.slerp(head, Time.delta * control.positionDamping);
    }
}
