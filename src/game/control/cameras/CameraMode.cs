namespace Ostral.Control;

/// <summary>
/// A way of driving the main camera; this one leaves it alone. The rig stands where the camera orbits or looks from,
/// and its rotation is the player's view direction.
/// </summary>
public class CameraMode(Camera cam, Transform tCamControl)
{
    protected static PlayerInterface control => PlayerInterface.instance;
    protected static GameActor player => control.currentActor;
    protected static GameModel? playerModel => player.gameModel.orNull();

    protected Camera cam { get; } = cam;
    protected Transform tCam => cam.transform;
    protected Transform tCamControl { get; } = tCamControl;

    /// <summary>Once a frame, after look input has turned the rig.</summary>
    public virtual void update() { }

    public virtual void onEnter() { }

    public virtual void onLeave() { }

    public virtual void shakeCamera(Vector3 sourcePos, float power, float duration)
    {
        if (CameraShakeHandler.instance.exists())
            CameraShakeHandler.instance.shake(sourcePos, power, duration);
        else
            Log.warning("No CameraShakeHandler to shake the camera");
    }

    public virtual void shakeCameraFinished() { }

    public virtual void onLanded(float landPower)
    {
        if (!CutScene.cutSceneIsRunning)
            playerModel?.onLanded();
    }

    /// <summary>The player was placed or turned: take up position at once.</summary>
    public virtual void onReset() { }

    protected void attachToRig()
    {
        tCam.parent = tCamControl;
        tCam.localRotation = Quaternion.Identity;
    }

    protected void detachFromRig() => tCam.parent = null;

    /// <summary>Eases the camera round to the rig, on real time so that it works in paused screens.</summary>
    protected void slerpLookAtPlayer() =>
        tCam.rotation = tCam.rotation.slerp(
            Quaternion.looking(tCamControl.position - tCam.position),
            control.rotationalDamping * SimpleGUI.instance.timeDeltaReal
        );
}
