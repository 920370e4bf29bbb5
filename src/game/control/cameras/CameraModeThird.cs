namespace Ostral.Control;

/// <summary>Orbits the player, and pulls in when scenery would come between.</summary>
public class CameraModeThird(Camera cam, Transform tCamControl) : CameraMode(cam, tCamControl)
{
    private const float CLEARANCE = 0.2f;
    private const float PULL_IN_SPEEDUP = 3;

    private bool hitWorld;

    protected Vector3 targetCamPos { get; set; }

    private static Vector3 basePos => player.transform.position + control.cameraOffset;

    public override void onEnter()
    {
        attachToRig();

        // Were the rig left where another mode had it, its first move would carry the camera off its place.
        snapToTarget();
    }

    public override void update()
    {
        placeRig();
        updateTargetCamPos();
        AutoTurn.follow(tCamControl, tCamControl.eulerAngles.X, player.transform.eulerAngles.Y);
        slerpToTargetCamPos();
    }

    public override void onReset()
    {
        snapToTarget();
        tCam.localRotation = Quaternion.Identity;
    }

    protected virtual void updateTargetCamPos()
    {
        Vector3 back = -tCamControl.forward;
        float distance = control.cameraDistance;
        hitWorld = Physics.castSphere(
            basePos,
            CLEARANCE,
            back,
            out CastHit hit,
            distance,
            MyGameMgr.layerMaskWorldWithDefault
        );
        if (hitWorld)
            distance = MathF.Max(hit.distance, cam.nearPlane + CLEARANCE);
        targetCamPos = basePos + back * distance;
    }

    protected void placeRig() => tCamControl.position = basePos;

    protected void snapToTarget()
    {
        placeRig();
        updateTargetCamPos();
        tCam.position = targetCamPos;
    }

    protected void slerpToTargetCamPos() =>
        tCam.position = tCam.position.lerp(
            targetCamPos,
            Time.delta * control.positionDamping * (hitWorld ? PULL_IN_SPEEDUP : 1)
        );
}
