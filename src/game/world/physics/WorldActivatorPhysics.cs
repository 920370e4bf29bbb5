namespace Ostral.World;

/// <summary>A trigger volume that lets go of a held rock or log, once.</summary>
public sealed class WorldActivatorPhysics : Component
{
    /// <summary>Carries the kinematic rigid body to release.</summary>
    public SceneObject? objTarget;

    /// <summary>The layers whose objects set it off.</summary>
    public List<int> triggerLayers = [MyGameMgr.LAYER_ACTOR];

    protected override void onTriggerEnter(Collider other)
    {
        if (!triggerLayers.Contains(other.sceneObject.layer))
            return;

        if (objTarget.orNull()?.getComponent<RigidBody>() is not { } body)
        {
            this.reportMissing("a rigid body on objTarget");
        }
        else if (body.isKinematic)
        {
            body.isKinematic = false;
            body.wake();
            this.playOwnSound();
        }
    }
}
