namespace Ostral.World;

/// <summary>A trigger volume from inside which some scenery cannot be seen.</summary>
public sealed class CullArea : Component
{
    /// <summary>Switched off while the player is inside.</summary>
    public SceneObject? objRootCull;

    protected override void onTriggerEnter(Collider other)
    {
        if (other.belongsToPlayer())
            GameUtil.setActiveState(objRootCull, false);
    }

    protected override void onTriggerExit(Collider other)
    {
        if (other.belongsToPlayer())
            GameUtil.setActiveState(objRootCull, true);
    }
}
