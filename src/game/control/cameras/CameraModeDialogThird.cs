namespace Ostral.Control;

/// <summary>Takes the camera off the rig and holds it still.</summary>
public sealed class CameraModeDialogThird(Camera cam, Transform tCamControl) : CameraModeThird(cam, tCamControl)
{
    private const float EYE_HEIGHT = 1.5f;
    private const float BEHIND = 0.7f;
    private const float ASIDE = 1.4f;

    public override void onEnter() => detachFromRig();

    public override void update() { }

    public override void onReset() => placeRig();

    /// <summary>Frames the actor from behind the player's left shoulder.</summary>
    public void setDialogTarget(GameActor actor)
    {
        Transform body = player.transform;
        tCam.position = body.position + Vector3.up * EYE_HEIGHT - body.forward * BEHIND - body.right * ASIDE;
        tCam.lookAt(actor.transform.position + Vector3.up * EYE_HEIGHT);
    }
}
