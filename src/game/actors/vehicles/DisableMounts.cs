namespace Ostral.Actors;

/// <summary>Marks a scene that is no place for riding. Only the camera changes: a rider stays mounted.</summary>
public sealed class DisableMounts : Component
{
    public static DisableMounts? instance
    {
        get => field.orNull();
        private set;
    }

    protected override void onWake() => instance = this;

    protected override void onStart()
    {
        if (CameraMgr.instance is not { cameraModeId: CameraMgr.Mode.Ride } cameras)
            return;

        cameras.cameraModeId = CameraMgr.Mode.Third;
        GameEventLog.instance.orNull()?.onGameEvent("You can't ride here.");
    }
}
