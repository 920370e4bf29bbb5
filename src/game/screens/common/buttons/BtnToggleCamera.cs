/*
 * Each press flips the camera between first and third person and sets the distance that goes with
 * the new mode. In any other mode a press changes nothing.
 */
namespace Ostral.Screens;

/// <summary>Switches between the first- and third-person views.</summary>
public sealed class BtnToggleCamera : SimpleEventHandler
{
    private const float THIRD_PERSON_DISTANCE = 1.5f;
    private const float FIRST_PERSON_DISTANCE = 0.1f;

    public override void onEvent(SimpleGUIElement elem)
    {
        // A missing player fails this pattern as well, so the press is also ignored when there is
        // none.
        if (Hud.player is not { isDead: false, isRiding: false })
            return;

        if (CameraMgr.instance.cameraModeId == CameraMgr.Mode.First)
            switchTo(CameraMgr.Mode.Third, THIRD_PERSON_DISTANCE);
        else if (CameraMgr.instance.cameraModeId == CameraMgr.Mode.Third)
            switchTo(CameraMgr.Mode.First, FIRST_PERSON_DISTANCE);
    }

    private static void switchTo(CameraMgr.Mode mode, float distance)
    {
        PlayerInterface.instance.targetCameraDistance = distance;
        PlayerInterface.instance.cameraDistance = distance;
        CameraMgr.instance.cameraModeId = mode;
    }
}
