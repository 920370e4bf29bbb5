namespace Ostral.World;

/// <summary>A trigger volume that activates a closed gate when any actor walks in.</summary>
public class GateTrigger : Component
{
    /// <summary>The gate to activate.</summary>
    public Gate? gate;

    /// <summary>Seconds from the entry to the activation.</summary>
    public float delay;

    protected override void onTriggerEnter(Collider other)
    {
        if (other.sceneObject.layer != MyGameMgr.LAYER_ACTOR)
            return;

        this.playOwnSound();
        if (!gate.exists())
            this.reportMissing(nameof(gate));
        else if (!gate.isOpen)
            startTask(activateGate(other.belongsToPlayer()));
    }

    private IEnumerator<Wait> activateGate(bool byPlayer)
    {
        if (delay > 0)
            yield return Wait.seconds(delay);
        if (!gate.exists() || gate.isOpen)
            yield break;

        // A lock answers with the player's keys and picks, which a passer-by must not spend.
        if (byPlayer || gate.getComponent<KeyLock>()?.isLocked() != true)
            gate.onActivate();
    }
}

/// <summary>A <see cref="GateTrigger"/> by another name.</summary>
public sealed class GateActivator : GateTrigger;
