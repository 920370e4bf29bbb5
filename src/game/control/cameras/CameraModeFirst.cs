namespace Ostral.Control;

/// <summary>Looks through the character's eyes. Look input turns the body and tilts the model, and the rig follows.</summary>
public sealed class CameraModeFirst(Camera cam, Transform tCamControl) : CameraMode(cam, tCamControl)
{
    private const float NEAR_PLANE_AFTER = 0.2f;
    private const float EYE_HEIGHT_RATE = 5;
    private const float PITCH_PER_MODEL_PITCH = 2;

    /// <summary>Keeps the body out of the view.</summary>
    private static readonly Vector3 MODEL_SETBACK = new(0, 0, -0.5f);

    private Transform? tFollow;

    private static Transform facing => playerModel?.transform ?? player.transform;

    private Vector3 eye => tFollow.orNull()?.position ?? player.transform.position + control.cameraOffset;

    public override void onEnter()
    {
        attachToRig();
        tFollow = playerModel?.getMountPoint(GameModel.MountPointID.FirstPerson);

        // The view pitches twice as far as the model, so the model takes half the view's pitch and the view stays put.
        SwipeLook
            .instance.orNull()
            ?.lookAngleFirstPerson = Maths.angleBetween(0, tCamControl.eulerAngles.X) / PITCH_PER_MODEL_PITCH;
        tCamControl.position = eye;
        tCamControl.rotation = facing.rotation;
        tCam.localPosition = Vector3.Zero;
        cam.nearPlane = CameraMgr.CAM_NEAR_FIRST;
        setHeadHidden(true);
        playerModel?.transform.localPosition = MODEL_SETBACK;
    }

    public override void update()
    {
        float height = Maths.lerp(tCamControl.position.Y, eye.Y, Time.delta * EYE_HEIGHT_RATE);
        tCamControl.position = eye with { Y = height };

        Vector3 angles = facing.eulerAngles;
        tCamControl.rotation = Quaternion.euler(angles.X * PITCH_PER_MODEL_PITCH, angles.Y, angles.Z);
    }

    public override void onLeave()
    {
        cam.nearPlane = NEAR_PLANE_AFTER;
        playerModel?.transform.setLocalPose(Vector3.Zero, Quaternion.Identity);
        setHeadHidden(false);
    }

    private static void setHeadHidden(bool isHidden)
    {
        if (playerModel is not { } model)
            return;

        if (model.indexHead >= 0)
            model.getSkinnedMeshRenderer()?.getComponent<ShaderConfig>()?.setIsHidden(model.indexHead, isHidden);
        model.setCustomizationsHidden(isHidden);
    }
}
