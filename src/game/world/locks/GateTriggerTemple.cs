namespace Ostral.World;

/// <summary>A pressure plate, which holds a gate open while the player or something heavy is in its trigger volume.</summary>
public sealed class GateTriggerTemple : Component
{
    /// <summary>The gate that it holds open.</summary>
    public Gate? gate;

    private const float MIN_MASS = 15;

    private readonly HashSet<Collider> weights = [];

    protected override void onTriggerEnter(Collider other)
    {
        if (!isHeavyEnough(other))
            return;

        weights.Add(other);
        if (gate.exists())
            gate.openIfClosed();
        else
            this.reportMissing(nameof(gate));
    }

    protected override void onTriggerExit(Collider other)
    {
        if (!weights.Remove(other))
            return;

        // A weight that was destroyed or switched off never reports its leaving.
        weights.RemoveWhere(static weight => !weight.exists() || !weight.isLive);
        if (weights.Count == 0 && gate.exists() && gate.isOpen)
            gate.close(true);
    }

    private static bool isHeavyEnough(Collider other) =>
        other.belongsToPlayer()
        || (
            other.sceneObject.layer == MyGameMgr.LAYER_WORLD_OBJECT && other.getComponent<RigidBody>()?.mass >= MIN_MASS
        );
}
