namespace Ostral.Control;

public sealed partial class PlayerInterface
{
    private const float WHEEL_SECONDS = 10;
    private const float CLIMB_ICON_HEIGHT = 1.75f;
    private const float CLIMB_ICON_FIRST_PERSON_DISTANCE = 3;

    /// <summary>Shows the action wheel, or keeps it up for a while longer.</summary>
    public void readyActionWheel()
    {
        if (!actionWheel.exists())
            return;

        actionWheel.timeHideActionWheel = Time.now + WHEEL_SECONDS;
        if (!GameMgr.isGamePaused() && !CutScene.cutSceneIsRunning)
            setShown(actionWheel, true);
    }

    /// <summary>Hides the controls that do not apply, after the whole HUD has been shown.</summary>
    public void updateGuiIcons(bool updateVisibilityNow)
    {
        if (!updateVisibilityNow)
            return;

        // A gamepad walks, attacks and dodges through these three, and only while they are shown.
        if (!MyGameMgr.optionVirtualButtons && !InputHandler.hasController)
        {
            actionBtn.orNull()?.hide(true);
            stick.orNull()?.hide(true);
            btnDodge.orNull()?.hide(true);
        }
        setShown(btnAscend, canChangeHeight);
        setShown(btnDescend, canChangeHeight);
    }

    /// <summary>
    /// Whether the buttons that raise and lower a swimmer or a flyer are wanted: not over a paused game's screens,
    /// nor over a cut-scene, where the rest of the display of play is hidden too.
    /// </summary>
    private bool canChangeHeight =>
        (currentActor.isFlying || currentActor.isSwimming)
        && !currentActor.isDead
        && !GameMgr.isGamePaused()
        && !CutScene.cutSceneIsRunning;

    /// <summary>Shows or hides at once; true when that changed anything.</summary>
    private static bool setShown(SimpleGUIElement? elem, bool isShown)
    {
        if (!elem.exists() || elem.isEnabled == isShown)
            return false;

        if (isShown)
            elem.show(true);
        else
            elem.hide(true);
        return true;
    }

    private void updateActions()
    {
        if (MyGameMgr.optionVirtualButtons && Time.now - timeLastAttackAction > timeAttackDelay)
            currentActor.isAttacking = false;
        if (isWeaponInHand)
            readyActionWheel();
        // A wheel still fading out would lie over the scene's text box.
        if (CutScene.cutSceneIsRunning && actionWheel.exists() && actionWheel.isDrawn)
            actionWheel.hide(true);

        setShown(btnAscend, canChangeHeight);
        setShown(btnDescend, canChangeHeight);
    }

    private void updateBreathDisplay()
    {
        bool isDiving = currentActor.isSwimming && currentActor.isUnderwater;
        setShown(elemBreathBackground, isDiving);
        if (breathStatus.exists() && setShown(breathStatus.getQuad(), isDiving) && isDiving)
            breathStatus.updateStatusImmediate();
    }

    private void updateClimbIcon()
    {
        if (!climbIcon.exists())
            return;

        Collider? ledge = currentActor.isClimbing
            ? null
            : currentActor.objClimbTarget.orNull()?.getComponent<Collider>();
        climbIcon.sceneObject.active = ledge is not null;
        if (ledge is null)
            return;

        Transform camera = cameraMgr.tCamMain;
        climbIcon.setInfo("Climb");
        climbIcon.transform.position =
            cameraMgr.cameraModeId == CameraMgr.Mode.First
                ? camera.position + camera.forward * CLIMB_ICON_FIRST_PERSON_DISTANCE
                : ledge.bounds.nearestPoint(currentActor.transform.position + Vector3.up * CLIMB_ICON_HEIGHT);
    }
}
