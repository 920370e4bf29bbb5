namespace Ostral.World;

/// <summary>A switch that sets bodies loose and shakes the camera. Where the bodies end up is not saved.</summary>
public sealed class PhysicsObjectSwitch : WorldSwitch
{
    /// <summary>The strength of the shake.</summary>
    public float camShakePower = 1;

    /// <summary>Seconds that the shake lasts.</summary>
    public float camShakeDuration = 1;

    /// <summary>Active only while it is on, from the start of the change.</summary>
    public List<SceneObject> objActivate = [];

    /// <summary>Their rigid bodies wake when it is on, and sleep where they are when it is off.</summary>
    public List<SceneObject> objWake = [];

    protected override void notifyStartStateChange()
    {
        CameraMgr.instance.shakeCamera(transform.position, camShakePower, camShakeDuration);
        forEach(objActivate, obj => obj.active = state);
        forEach(objWake, wakeOrSleep);
    }

    private void wakeOrSleep(SceneObject obj)
    {
        if (obj.getComponent<RigidBody>() is not { } body)
            this.reportMissing($"a rigid body on {obj.name}");
        else if (state)
            body.wake();
        else
            body.sleep();
    }
}
