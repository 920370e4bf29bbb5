/*
 * The camera stays a child of the rig, whose rotation gives the view, while its position is eased
 * separately. Each frame the rig goes to one unit over the seat, then a target is found back along
 * the rig's forward from the head, and the camera moves part of the way there. Entering leaves the
 * camera to ease into place; a reset puts it on the target at once.
 */
namespace Ostral.Control;

/// <summary>Chases a mounted player, orbiting <paramref name="camOffsetBase"/> away from the rider's head.</summary>
public sealed class CameraModeRide(Camera cam, Transform tCamControl, Vector3 camOffsetBase)
    : CameraMode(cam, tCamControl)
{
    private const float CLEARANCE = 0.75f;
    private const float BOB_HEIGHT = 0.1f;
    private const float BOB_RATE = 5;
    private const float MOUNTING_DISTANCE = 5;

    private Vector3 targetCamPos;

    private static Vector3 seat => (playerModel?.transform ?? player.transform).position;

    public override void onEnter()
    {
        attachToRig();
        placeRig();
    }

    public override void update()
    {
        placeRig();
        updateTargetCamPos();
        tCam.position = tCam.position.lerp(targetCamPos, Time.delta * control.positionDamping);
    }

    public override void onReset()
    {
        // The camera hangs from the rig, and would be carried off when that caught up with a teleported player.
        placeRig();
        updateTargetCamPos();
        tCam.position = targetCamPos;
        tCam.localRotation = Quaternion.Identity;
    }

    /// <summary>Shows the mounting or dismounting from the player's left, then swings round behind.</summary>
    public void rideViewAnimate()
    {
        Transform body = player.transform;
        Vector3 chest = body.position + Vector3.up;
        // This position lasts only until the next placeRig. The rotation outlives it, and puts the
        // camera's target on the player's left too.
        tCamControl.position = chest - body.right * MOUNTING_DISTANCE;
        tCamControl.lookAt(chest);
        control.targetCameraDistance = MOUNTING_DISTANCE;
        SwipeLook.instance.orNull()?.rotateView(body.forward);
    }

    private void placeRig() => tCamControl.position = seat + Vector3.up;

    private void updateTargetCamPos()
    {
        Transform? head = playerModel?.getMountPoint(GameModel.MountPointID.Head);
        // With no head mount point, the seat plus the control's offset stands in; camOffsetBase is
        // added in both cases.
        Vector3 basePos = (head?.position ?? seat + control.cameraOffset) + camOffsetBase;
        if (player.moveDir != Vector3.Zero)
            basePos.Y += BOB_HEIGHT * MathF.Sin(BOB_RATE * Time.now);

        Vector3 back = -tCamControl.forward;
        float distance = control.cameraDistance;
        // A hit after 3 units cuts a wanted distance of 5 to 3, and no least distance is kept.
        if (
            Physics.castSphere(
                basePos,
                CLEARANCE,
                back,
                out CastHit hit,
                distance,
                MyGameMgr.layerMaskWorldWithDefaultAndPlayerModel
            )
        )
            distance = hit.distance;
        targetCamPos = basePos + back * distance;
    }
}
