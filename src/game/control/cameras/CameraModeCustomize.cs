namespace Ostral.Control;

/// <summary>Circles the character close up, as look input turns the rig.</summary>
public sealed class CameraModeCustomize(Camera cam, Transform tCamControl) : CameraModeThird(cam, tCamControl)
{
    public override void onEnter() => detachFromRig();

    public override void update()
    {
        slerpLookAtPlayer();
        updateTargetCamPos();
        slerpToTargetCamPos();
    }

    protected override void updateTargetCamPos() => targetCamPos = player.transform.position + tCamControl.forward;
}
