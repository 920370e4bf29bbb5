namespace Ostral.World;

/// <summary>Moves the actors that enter to another place, facing as they did.</summary>
public sealed class EnvironmentEffectTeleport : EnvironmentEffectActor
{
    /// <summary>Where they arrive.</summary>
    public Transform? tDestination;

    protected override void onEffectEnter(GameActor actor)
    {
        base.onEffectEnter(actor);
        if (tDestination.exists())
            actor.transform.position = tDestination.position;
        else
            this.reportMissing(nameof(tDestination));
    }
}
