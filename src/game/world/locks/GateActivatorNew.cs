namespace Ostral.World;

/// <summary>A lever or bell that passes its activation on to a gate.</summary>
public sealed class GateActivatorNew : Component
{
    /// <summary>The gate to activate.</summary>
    public Gate? gate;

    public void onActivate()
    {
        if (gate.exists())
            gate.onActivate();
        else
            this.reportMissing(nameof(gate));
    }
}
