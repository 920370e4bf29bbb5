/*
 * Each frame eases the detached camera toward a point found from the player's position and the
 * camera's own forward, with no check for scenery in between.
 */
namespace Ostral.Control;

/// <summary>Follows the player from above at a fixed angle.</summary>
public sealed class CameraModeOverview(Camera cam, Transform tCamControl) : CameraModeThird(cam, tCamControl)
{
    private const float HEIGHT = 5;
    private const float SETBACK = 2;

    private static readonly Quaternion VIEW = Quaternion.euler(60, 45, 0);

    public override void onEnter()
    {
        detachFromRig();
        tCam.rotation = VIEW;
    }

    public override void update()
    {
        updateTargetCamPos();
        slerpToTargetCamPos();
    }

    public override void onReset()
    {
        // Must come before the snap, because the target position is worked out from the camera's
        // forward.
        tCam.rotation = VIEW;
        snapToTarget();
    }

    /// <summary>
    /// With the view 60 degrees down, the setback adds about 1.7 to the height, so the camera
    /// stands some 6.7 over the player's position.
    /// </summary>
    protected override void updateTargetCamPos() =>
        targetCamPos = player.transform.position + Vector3.up * HEIGHT - tCam.forward * SETBACK;
}
