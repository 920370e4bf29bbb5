namespace Ostral.World;

/// <summary>A trigger volume that activates another object each time the player walks in.</summary>
public sealed class AutoActivator : Component
{
    /// <summary>Receives "onActivate", as if the player had used it.</summary>
    public SceneObject? targetToActivate;

    protected override void onTriggerEnter(Collider other)
    {
        if (!other.belongsToPlayer())
            return;

        if (targetToActivate.exists())
            targetToActivate.sendMessage("onActivate");
        else
            this.reportMissing(nameof(targetToActivate));
    }
}
