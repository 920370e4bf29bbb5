namespace Ostral.Control;

/// <summary>Hands the camera to a cut-scene, which is heard from where it is seen.</summary>
public sealed class CameraModeFree(Camera cam, Transform tCamControl) : CameraModeThird(cam, tCamControl)
{
    public override void onEnter()
    {
        detachFromRig();
        listenFrom(tCam);
    }

    public override void onLeave() => listenFrom(player.transform);

    public override void update() { }

    public override void onReset() { }

    private static void listenFrom(Transform place)
    {
        if (MyGameMgr.getInstance().orNull()?.audioListener.orNull() is not { } listener)
            return;

        listener.transform.parent = place;
        listener.transform.setLocalPose(Vector3.Zero, Quaternion.Identity);
    }
}
