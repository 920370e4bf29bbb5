namespace Ostral.Control;

/// <summary>Shakes its object, the main camera; one shake at a time.</summary>
public sealed class CameraShakeHandler : Component
{
    /// <summary>Above 1, so that a shake keeps its full power for the first stretch of distance.</summary>
    private const float POWER_AT_SOURCE = 1.2f;

    public static CameraShakeHandler? instance { get; private set; }

    public bool isCameraShaking { get; private set; }

    public void shake(Vector3 sourcePos, float power, float duration)
    {
        float distance = Vector3.Distance(sourcePos, transform.position);
        float factor = POWER_AT_SOURCE - distance / CameraMgr.MAX_CAMERA_SHAKE_DISTANCE;
        if (isCameraShaking || factor < 0)
            return;

        isCameraShaking = true;
        PositionPunch.start(sceneObject, Rng.inUnitSphere() * power * MathF.Min(factor, 1), duration, onShakeComplete);
    }

    protected override void onWake() => instance = this;

    private void onShakeComplete()
    {
        isCameraShaking = false;

        // A detached camera is framing a shot of its own.
        Transform rig = PlayerInterface.instance.getCamControlTransform();
        if (transform.parent == rig)
            transform.rotation = rig.rotation;
        CameraMgr.instance.cameraMode.shakeCameraFinished();
    }
}
